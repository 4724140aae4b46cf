using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The picture cells of the thumbnail sheets: template n of the wardrobe's templates shows cell n,
/// counted left to right from the top row. Every sheet (category buttons, item pictures) uses
/// this grid, so one template serves any sheet.
/// </summary>
public static class ThumbnailTemplates
{
    public const int Columns = 6, Rows = 6;
    public const int Count = 31;

    static readonly Dictionary<int, Mesh> meshes = new();

    /// <summary>The bottom-left pixel of cell n on a sheet of cells <paramref name="cellPixels"/> wide.</summary>
    public static (int x, int y) CellOrigin(int n, int cellPixels) =>
        (n % Columns * cellPixels, (Rows - 1 - n / Columns) * cellPixels);

    /// <summary>
    /// A unit quad showing cell n the right way round once it is mirrored in x and z: copies of
    /// the templates get the scale (-1, 1, -1), a half turn about y, so the quad is wound and
    /// mapped for being seen from behind.
    /// </summary>
    public static Mesh CellQuad(int n)
    {
        if (meshes.TryGetValue(n, out var mesh)) return mesh;
        float u0 = n % Columns / (float)Columns, v0 = (Rows - 1 - n / Columns) / (float)Rows;
        float du = 1f / Columns, dv = 1f / Rows;
        mesh = SceneKit.TurnedAbout(Primitives.Quad, "Cell" + n,
            new[] { new Vector2(u0 + du, v0), new Vector2(u0 + du, v0 + dv), new Vector2(u0, v0 + dv), new Vector2(u0, v0) });
        meshes[n] = mesh;
        return mesh;
    }
}
