using System.Numerics;

namespace Engine;

/// <summary>
/// A look for a renderer: a shader kind and named properties (textures with offset and scale,
/// colours, floats). "_MainTex" and "_Color" are the main texture and the colour. A material is
/// shared by every renderer it is given to, until a renderer makes its own copy.
/// </summary>
public sealed class Material : EngineObject
{
    public const string MainTex = "_MainTex";
    public const string ColorProperty = "_Color";

    // Flat materials still carry a decal over their picture, as the colour picker's swatches show a garment's.
    static readonly string[] UnlitProperties = { MainTex, ColorProperty, "_DecalTex", "_DecalColor" };
    static readonly string[] LitProperties = { MainTex, ColorProperty, "_DecalTex", "_DecalColor", "_RimColor", "_SpecColor", "_Shininess" };

    // What a property reads before anything is set; the lit shader has no rim and a soft highlight.
    static readonly (string name, Color value)[] DefaultColors =
    {
        (ColorProperty, Color.white),
        ("_DecalColor", Color.white),
        ("_RimColor", Color.black),
        ("_SpecColor", Color.gray),
    };
    static readonly (string name, float value)[] DefaultFloats = { ("_Shininess", 0.078125f) };

    readonly Dictionary<string, Texture?> textures = new();
    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, (Vector2 offset, Vector2 scale)> placements = new();

    /// <summary>The renderer that made this material as its own copy; such a copy is not copied again by it.</summary>
    internal Renderer? owner;

    public ShaderKind shader { get; set; }
    /// <summary>Drawn blended by alpha, after the opaque geometry of its camera.</summary>
    public bool transparent { get; set; }

    public Material(ShaderKind shader = ShaderKind.Lit)
    {
        this.shader = shader;
    }

    /// <summary>A copy of every property of <paramref name="other"/>, with its name.</summary>
    public Material(Material other)
    {
        name = other.name;
        shader = other.shader;
        transparent = other.transparent;
        textures = new(other.textures);
        colors = new(other.colors);
        floats = new(other.floats);
        placements = new(other.placements);
    }

    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(MainTex);
        set => SetTexture(MainTex, value);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTex);
        set => SetTextureOffset(MainTex, value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(MainTex);
        set => SetTextureScale(MainTex, value);
    }

    /// <summary>Whether the material's shader has a property of that name.</summary>
    public bool HasProperty(string property) =>
        Array.IndexOf(shader == ShaderKind.Lit ? LitProperties : UnlitProperties, property) >= 0;

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);
    public void SetTexture(string property, Texture? texture) => textures[property] = texture;

    public Color GetColor(string property)
    {
        if (colors.TryGetValue(property, out var c)) return c;
        foreach (var (n, value) in DefaultColors)
            if (n == property && HasProperty(n)) return value;
        return Color.clear;
    }

    public void SetColor(string property, Color value) => colors[property] = value;

    public float GetFloat(string property)
    {
        if (floats.TryGetValue(property, out var f)) return f;
        foreach (var (n, value) in DefaultFloats)
            if (n == property && HasProperty(n)) return value;
        return 0f;
    }

    public void SetFloat(string property, float value) => floats[property] = value;

    public Vector2 GetTextureOffset(string property) => placements.TryGetValue(property, out var p) ? p.offset : Vector2.Zero;
    public Vector2 GetTextureScale(string property) => placements.TryGetValue(property, out var p) ? p.scale : Vector2.One;

    public void SetTextureOffset(string property, Vector2 offset) => placements[property] = (offset, GetTextureScale(property));
    public void SetTextureScale(string property, Vector2 scale) => placements[property] = (GetTextureOffset(property), scale);
}
