namespace Engine;

/// <summary>A host that draws frames: the frame drawn last can be read back, until the next one is drawn.</summary>
public interface IFrameCapture
{
    /// <summary>The last frame as an RGB texture the size of the screen, row 0 at the bottom.</summary>
    Texture2D ReadFrame();

    /// <summary>
    /// The last frame as <see cref="ReadFrame"/> gives it, drawn with smooth edges where the host can
    /// (drawn again finer and averaged down): what photos are made of.
    /// </summary>
    Texture2D ReadSmoothFrame() => ReadFrame();

    /// <summary>Saves the last frame as a PNG file (24-bit RGB), making its folder where needed.</summary>
    void SaveFrame(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, ReadFrame().EncodeToPNG());
    }
}
