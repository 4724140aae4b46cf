using System.Numerics;

namespace Game;

/// <summary>
/// A picture made of equal cells, numbered left to right from the top row down. A quad shows cell i
/// with the texture offset and scale of <see cref="CellRect"/> (uv has v up, so the top row is at the top).
/// </summary>
public sealed record AtlasLayout(int Columns, int Rows, int Cell)
{
    public int Width => Columns * Cell;
    public int Height => Rows * Cell;

    /// <summary>The uv offset and scale that show cell <paramref name="index"/>.</summary>
    public (Vector2 offset, Vector2 scale) CellRect(int index)
    {
        int col = index % Columns, row = index / Columns;
        var scale = new Vector2(1f / Columns, 1f / Rows);
        return (new Vector2(col * scale.X, 1 - (row + 1) * scale.Y), scale);
    }

    /// <summary>The bottom-left pixel of cell <paramref name="index"/>.</summary>
    public (int x, int y) CellOrigin(int index) => (index % Columns * Cell, Height - (index / Columns + 1) * Cell);

    /// <summary>Assembles an atlas from one picture per cell; cells without a picture stay clear.</summary>
    public ArtImage Assemble(Func<int, ArtImage?> cell)
    {
        var atlas = new ArtImage(Width, Height);
        Parallel.For(0, Columns * Rows, i =>
        {
            var picture = cell(i);
            if (picture is null) return;
            if (picture.Width != Cell || picture.Height != Cell) picture = picture.Downscale(Cell, Cell);
            var (x, y) = CellOrigin(i);
            atlas.Blit(picture, x, y);
        });
        return atlas;
    }
}
