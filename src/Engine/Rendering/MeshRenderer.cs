namespace Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>What this renderer draws, in the object's local space; null when there is nothing.</summary>
    public Mesh? drawnMesh => GetComponent<MeshFilter>()?.sharedMesh;

    public override Bounds bounds
    {
        get
        {
            var mesh = drawnMesh;
            return mesh is null ? new Bounds(transform.position, default) : mesh.bounds.TransformedBy(transform.localToWorldMatrix);
        }
    }
}
