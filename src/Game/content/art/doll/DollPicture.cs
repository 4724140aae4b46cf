using System.Numerics;
using Engine;

namespace Game;

/// <summary>Draws a posed doll (every active skinned mesh under it) into a rasterizer, turned about the vertical.</summary>
static class DollPicture
{
    public static IEnumerable<SkinnedMeshRenderer> Shown(GameObject doll) =>
        doll.GetComponentsInChildren<SkinnedMeshRenderer>().Where(r => r.enabled && r.gameObject.activeInHierarchy);

    public static void Draw(Rasterizer r, IEnumerable<SkinnedMeshRenderer> renderers, float turnDegrees = 0, float opacity = 1)
    {
        var turn = Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180);
        foreach (var skin in renderers)
        {
            var mesh = skin.sharedMesh;
            if (mesh is null) continue;
            var world = skin.transform.localToWorldMatrix * turn;
            var p = skin.skinnedVertices.Select(v => Vector3.Transform(v, world)).ToArray();
            var n = skin.skinnedNormals.Select(v => Vector3.Normalize(Vector3.TransformNormal(v, world))).ToArray();
            var materials = skin.sharedMaterials;
            for (int s = 0; s < mesh.subMeshCount && s < materials.Length; s++)
                r.Draw(p, n, mesh.uv, mesh.GetTriangles(s), materials[s], opacity);
        }
    }

    public static Bounds BoundsOf(IEnumerable<SkinnedMeshRenderer> renderers)
    {
        Bounds? box = null;
        foreach (var r in renderers) box = box is null ? r.bounds : box.Value.Encapsulate(r.bounds);
        return box ?? new Bounds(Vector3.Zero, Vector3.One);
    }
}
