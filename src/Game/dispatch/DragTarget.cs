namespace Game;

/// <summary>A drag-target rule: the pointer over a name any of the tests match drags list <see cref="Index"/>.</summary>
public sealed record DragTarget(NameTest[] AnyOf, int Index)
{
    public bool Matches(string name) => AnyOf.Any(t => t.Matches(name));
}
