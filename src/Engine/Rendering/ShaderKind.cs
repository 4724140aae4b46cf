namespace Engine;

/// <summary>How a material is shaded: lit by the scene's light with decal, rim and specular terms, or flat.</summary>
public enum ShaderKind
{
    Lit,
    Unlit,
}
