namespace Game;

/// <summary>
/// One thumbnail of an item list. Its name (category word + index) is also the name of the doll mesh
/// or texture it puts on, so the same text finds the thumbnail, the mesh and the saved purchase.
/// </summary>
/// <param name="Template">Child of the thumbnail templates the entry is copied from; it picks the picture cell.</param>
public sealed record CatalogueRow(string Word, string Index, string Condition, int Template)
{
    public string Name => Word + Index;
}
