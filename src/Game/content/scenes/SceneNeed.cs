namespace Game;

/// <summary>
/// One thing the wardrobe's code expects of its scene. <paramref name="Owner"/> is a field of the
/// controller ("field:thisCamera"), a tag ("tag:Lutka") or an object name; <paramref name="Path"/>
/// walks from there: a number is a child index ("3=Name" also wants that name), "^" the parent,
/// "~Name" a descendant at any depth, any other text a child by name, "/" between steps, "" the
/// owner itself. The object reached must carry <paramref name="Components"/>.
/// </summary>
public sealed record SceneNeed(string Owner, string Path, params Type[] Components)
{
    public override string ToString() => Path.Length == 0 ? Owner : $"{Owner} -> {Path}";
}
