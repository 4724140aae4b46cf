namespace Game;

/// <summary>
/// One test on an object's name. The meaning of a tap is carried by the tapped object's name, so
/// every chain and table of the dispatcher is a list of these.
/// </summary>
/// <param name="Words">Any one word matching is enough, except for <see cref="NameMatch.ContainsAll"/>.</param>
public sealed record NameTest(NameMatch Match, params string[] Words)
{
    public bool Matches(string name) => Match switch
    {
        NameMatch.Equals => Words.Any(w => name == w),
        NameMatch.BeginsWith => Words.Any(w => name.StartsWith(w, StringComparison.Ordinal)),
        NameMatch.Contains => Words.Any(w => name.Contains(w, StringComparison.Ordinal)),
        _ => Words.All(w => name.Contains(w, StringComparison.Ordinal)),
    };

    public static NameTest Is(params string[] words) => new(NameMatch.Equals, words);
    public static NameTest Begins(params string[] words) => new(NameMatch.BeginsWith, words);
    public static NameTest Has(params string[] words) => new(NameMatch.Contains, words);
    public static NameTest HasAll(params string[] words) => new(NameMatch.ContainsAll, words);
}
