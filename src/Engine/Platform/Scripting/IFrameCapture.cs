namespace Engine;

/// <summary>A host that draws frames and can save the last one as a PNG file for a script's <c>shot</c>.</summary>
public interface IFrameCapture
{
    void SaveFrame(string path);
}
