namespace Engine;

/// <summary>
/// Draws the mesh of its object's <see cref="MeshFilter"/>, or the glyph quads of its
/// <see cref="TextMesh"/>: those take the text font's atlas as texture and their vertex colours
/// times the material's colour.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>What this renderer draws, in the object's local space; null when there is nothing.</summary>
    public Mesh? drawnMesh => GetComponent<TextMesh>()?.mesh ?? GetComponent<MeshFilter>()?.sharedMesh;

    public override Bounds bounds
    {
        get
        {
            var local = GetComponent<TextMesh>()?.localBounds ?? GetComponent<MeshFilter>()?.sharedMesh?.bounds;
            return local is { } b ? b.TransformedBy(transform.localToWorldMatrix) : new Bounds(transform.position, default);
        }
    }
}
