/*
 * Renders a doll without a window: Shown picks the renderers, BoundsOf measures them for framing,
 * and Draw skins each one, turns it and hands its triangles to the rasterizer.
 */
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
        // The passes below walk the renderers twice, so a lazy query such as the one from Shown is
        // run once here.
        var list = renderers.ToArray();
        // Opaque meshes first, as the window draws them, so see-through ones blend over what is behind.
        foreach (bool blended in new[] { false, true })
            foreach (var skin in list)
            {
                var mesh = skin.sharedMesh;
                var materials = skin.sharedMaterials;
                if (mesh is null || !materials.Any(m => m.transparent == blended)) continue;
                // Vectors are rows, so the turn comes after the move to world space and swings the
                // doll about the world's y axis, not its own.
                var world = skin.transform.localToWorldMatrix * turn;
                var p = skin.skinnedVertices.Select(v => Vector3.Transform(v, world)).ToArray();
                var n = skin.skinnedNormals.Select(v => Vector3.Normalize(Vector3.TransformNormal(v, world))).ToArray();
                // Submesh s takes material s; a surplus of either is left undrawn.
                for (int s = 0; s < mesh.subMeshCount && s < materials.Length; s++)
                    if (materials[s].transparent == blended)
                        r.Draw(p, n, mesh.uv, mesh.GetTriangles(s), materials[s], opacity, colours: mesh.colors);
            }
    }

    public static Bounds BoundsOf(IEnumerable<SkinnedMeshRenderer> renderers)
    {
        // Starting from null keeps the origin out of the union; with no renderers a box at the
        // origin is returned.
        Bounds? box = null;
        foreach (var r in renderers) box = box is null ? r.bounds : box.Value.Encapsulate(r.bounds);
        return box ?? new Bounds(Vector3.Zero, Vector3.One);
    }
}
