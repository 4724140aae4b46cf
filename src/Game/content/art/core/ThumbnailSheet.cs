using Engine;

namespace Game;

/// <summary>
/// Assembles a sheet of thumbnail pictures on the grid the thumbnail templates show
/// (<see cref="ThumbnailTemplates"/>): picture n goes into cell n. Cells never overlap and the sheet
/// starts clear, so pictures are copied byte for byte. The sheet is assembled again when its pixels
/// are wanted after the backend has uploaded them, and the pictures hold none once copied.
/// </summary>
public static class ThumbnailSheet
{
    public const int CellPixels = 128;

    public static Texture2D Assemble(string name, Func<int, Texture2D?> cell)
    {
        int width = ThumbnailTemplates.Columns * CellPixels, height = ThumbnailTemplates.Rows * CellPixels;
        var sheet = new Texture2D(width, height) { name = name };
        var bytes = sheet.GetRawTextureData();
        for (int n = 0; n < ThumbnailTemplates.Columns * ThumbnailTemplates.Rows; n++)
        {
            if (cell(n) is not { } picture) continue;
            var rgba = picture.width == CellPixels && picture.height == CellPixels
                ? picture.GetPixelData()
                : ArtImage.FromRgba(picture.GetPixelData(), picture.width, picture.height).Downscale(CellPixels, CellPixels).ToRgba();
            var (x, y) = ThumbnailTemplates.CellOrigin(n, CellPixels);
            for (int row = 0; row < CellPixels; row++)
                rgba.Slice(row * CellPixels * 4, CellPixels * 4).CopyTo(bytes.AsSpan(((y + row) * width + x) * 4));
            picture.ReleasePixels();
        }
        sheet.Apply();
        sheet.SetPixelSource(() => Assemble(name, cell).GetRawTextureData());
        return sheet;
    }
}
