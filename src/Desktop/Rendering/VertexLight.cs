using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The light of lit materials, worked out per vertex: a white light from above, ambient light,
/// a highlight and a rim along the silhouette. The material shader does this for most meshes
/// (material.vert, with these numbers as uniforms); for a skinned part bent on the workers, the
/// workers light it too, here, so the drawing thread runs no light for it at all. The two must
/// stay the same sums.
/// </summary>
public static class VertexLight
{
    /// <summary>Towards the light: from above, a little to the right and from the viewer's side.</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(0.35f, 0.75f, -0.55f));
    public const float Ambient = 0.48f, Strength = 0.58f;
    /// <summary>A faint light round every lit silhouette.</summary>
    public static readonly Vector3 SoftRim = new(0.1f, 0.09f, 0.11f);

    /// <summary>The material properties the light takes.</summary>
    internal const string RimColor = "_RimColor", SpecColor = "_SpecColor", Shininess = "_Shininess";

    /// <summary>What lights a draw: where its camera is, and its material's highlight and rim.</summary>
    public readonly record struct Setting(Vector3 Camera, Vector3 Spec, Vector3 Rim, float Exponent)
    {
        public static Setting For(Material m, Vector3 camera)
        {
            var rim = m.GetColor(RimColor);
            var spec = m.GetColor(SpecColor);
            return new(camera, new Vector3(spec.r, spec.g, spec.b) * Strength, new Vector3(rim.r, rim.g, rim.b) + SoftRim,
                MathF.Max(m.GetFloat(Shininess), 0.01f) * 128f);
        }
    }

    /// <summary>What the surface colour is multiplied by, and what is added on top, at a world point with a unit normal.</summary>
    public static (Vector3 scale, Vector3 add) At(Vector3 position, Vector3 normal, in Setting s)
    {
        var v = Vector3.Normalize(s.Camera - position);
        float diffuse = MathF.Max(Vector3.Dot(normal, Direction), 0f);
        var h = Vector3.Normalize(Direction + v);
        float spec = diffuse > 0f ? MathF.Pow(MathF.Max(Vector3.Dot(normal, h), 0f), s.Exponent) : 0f;
        float edge = 1f - Math.Clamp(Vector3.Dot(normal, v), 0f, 1f);
        return (new Vector3(Ambient + Strength * diffuse), s.Spec * spec + s.Rim * (edge * edge * edge));
    }
}
