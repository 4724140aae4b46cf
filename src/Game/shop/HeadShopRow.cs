namespace Game;

/// <summary>
/// One row of the head shop: the panel child that holds it, the saved list its buys extend, where the
/// two-character code stands in an entry's name, and how many children after the entries are not entries.
/// </summary>
public sealed record HeadShopRow(int Child, string ListKey, int CodeAt, int TrailingChildren, string[] EntryNames)
{
    public const int CodeLength = 2;

    public string Code(string entryName) => entryName.Substring(CodeAt, CodeLength);
}
