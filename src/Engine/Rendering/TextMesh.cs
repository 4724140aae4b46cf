using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine;

/// <summary>
/// Text laid out as glyph quads in the object's local space, facing -z (towards a camera that
/// looks along +z). The layout and its box are known as soon as the text is set; its object's
/// <see cref="MeshRenderer"/> draws <see cref="mesh"/> with the font's atlas.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>A font pixel is a tenth of a world unit at character size 1.</summary>
    public const float WorldUnitsPerFontPixel = 0.1f;
    /// <summary>The font size used while <see cref="fontSize"/> is 0.</summary>
    public const int DefaultFontSize = 16;

    string content = "";
    float size = 1f;
    int pixels;
    TextAnchor anchorPoint = TextAnchor.UpperLeft;
    TextAlignment align = TextAlignment.Left;
    float spacing = 1f;
    int tab = 4;
    float depthOffset;
    Color tint = Color.white;
    Font? face;

    Mesh built = new();
    Bounds box;
    bool dirty = true;
    int builtOn;

    public string text
    {
        get => content;
        set => Set(ref content, value ?? "");
    }

    /// <summary>Scales the whole text.</summary>
    public float characterSize
    {
        get => size;
        set => Set(ref size, value);
    }

    /// <summary>The font size in font pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int fontSize
    {
        get => pixels;
        set => Set(ref pixels, value);
    }

    public TextAnchor anchor
    {
        get => anchorPoint;
        set => Set(ref anchorPoint, value);
    }

    public TextAlignment alignment
    {
        get => align;
        set => Set(ref align, value);
    }

    /// <summary>The distance between baselines as a multiple of the font's line height.</summary>
    public float lineSpacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>A tab's width in spaces.</summary>
    public int tabSize
    {
        get => tab;
        set => Set(ref tab, value);
    }

    /// <summary>How far the quads sit from the object's origin along its local z.</summary>
    public float offsetZ
    {
        get => depthOffset;
        set => Set(ref depthOffset, value);
    }

    /// <summary>The colour of every glyph, carried in the mesh's vertex colours.</summary>
    public Color color
    {
        get => tint;
        set => Set(ref tint, value);
    }

    /// <summary>The font; null gives back the engine's bundled one.</summary>
    [AllowNull]
    public Font font
    {
        get => face ?? Font.Default;
        set => Set(ref face, value);
    }

    /// <summary>The glyph quads: four vertices each with atlas uvs and the text's colour; its version changes with every change of layout.</summary>
    public Mesh mesh
    {
        get
        {
            Rebuild();
            return built;
        }
    }

    /// <summary>The laid-out box in local space: every line's full advance, from the top line's ascent to the last line's descent.</summary>
    public Bounds localBounds
    {
        get
        {
            Rebuild();
            return box;
        }
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }

    void Rebuild()
    {
        var font = this.font;
        if (!dirty && builtOn == font.version) return;
        dirty = false;
        builtOn = font.version;
        float unit = (pixels > 0 ? pixels : DefaultFontSize) * size * WorldUnitsPerFontPixel;
        var layout = TextLayout.Lay(content, font, align, spacing, tab);

        // The anchor picks a point of the box: columns left, centre, right; rows upper, middle, lower.
        int index = (int)anchorPoint;
        var shift = new Vector2(-layout.width * (index % 3) / 2f, layout.height * (index / 3) / 2f);
        int quads = layout.quads.Count;
        var vertices = new Vector3[quads * 4];
        var uv = new Vector2[quads * 4];
        var colors = new Color[quads * 4];
        var triangles = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            var (min, max, uvMin, uvMax) = layout.quads[q];
            var lo = (min + shift) * unit;
            var hi = (max + shift) * unit;
            int v = q * 4;
            vertices[v] = new Vector3(lo.X, hi.Y, depthOffset);
            vertices[v + 1] = new Vector3(hi.X, hi.Y, depthOffset);
            vertices[v + 2] = new Vector3(hi.X, lo.Y, depthOffset);
            vertices[v + 3] = new Vector3(lo.X, lo.Y, depthOffset);
            uv[v] = new Vector2(uvMin.X, uvMax.Y);
            uv[v + 1] = uvMax;
            uv[v + 2] = new Vector2(uvMax.X, uvMin.Y);
            uv[v + 3] = uvMin;
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = tint;
            // Clockwise seen from -z: upper left, upper right, lower right, then lower left.
            int t = q * 6;
            triangles[t] = v; triangles[t + 1] = v + 1; triangles[t + 2] = v + 2;
            triangles[t + 3] = v; triangles[t + 4] = v + 2; triangles[t + 5] = v + 3;
        }
        built.uv = uv;
        built.colors = colors;
        built.vertices = vertices;
        built.triangles = triangles;

        var centre = new Vector2(layout.width / 2f, -layout.height / 2f) + shift;
        box = new Bounds(new Vector3(centre * unit, depthOffset), new Vector3(layout.width * unit, layout.height * unit, 0f));
    }

    /// <summary>A copy lays its text out into a mesh of its own.</summary>
    protected internal override void OnCloned(Component original)
    {
        built = new Mesh();
        dirty = true;
    }
}
