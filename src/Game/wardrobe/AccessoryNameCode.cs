using Engine;

namespace Game;

/// <summary>
/// The name of an accessory thumbnail carries the accessory's look after its mesh name, each part
/// between its markers: "!col" colour "!", "#tex" texture "#", "$dectex" decal "$", "^deccol" decal
/// colour "^". Putting the accessory on reads the look back from the name.
/// </summary>
public static class AccessoryNameCode
{
    public static string Name(string mesh, Color? color, string texture, string decal, Color? decalColor) =>
        mesh
        + (color is { } c ? "!col" + ColorText.Format(c) + "!" : "")
        + (texture != "" ? "#tex" + texture + "#" : "")
        + (decal != "" ? "$dectex" + decal + "$" : "")
        + (decalColor is { } d ? "^deccol" + ColorText.Format(d) + "^" : "");
}
