namespace Game;

/// <summary>
/// Assembles a sheet of thumbnail pictures on the grid the thumbnail templates show
/// (<see cref="ThumbnailTemplates"/>): picture n goes into cell n.
/// </summary>
public static class ThumbnailSheet
{
    public const int CellPixels = 128;

    public static ArtImage Assemble(Func<int, ArtImage?> cell)
    {
        var sheet = new ArtImage(ThumbnailTemplates.Columns * CellPixels, ThumbnailTemplates.Rows * CellPixels);
        Parallel.For(0, ThumbnailTemplates.Columns * ThumbnailTemplates.Rows, n =>
        {
            var picture = cell(n);
            if (picture is null) return;
            if (picture.Width != CellPixels || picture.Height != CellPixels) picture = picture.Downscale(CellPixels, CellPixels);
            var (x, y) = ThumbnailTemplates.CellOrigin(n, CellPixels);
            sheet.Blit(picture, x, y);
        });
        return sheet;
    }
}
