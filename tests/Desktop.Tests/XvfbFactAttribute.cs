namespace Desktop.Tests;

/// <summary>A test that starts an X server of its own; it skips, saying why, where there is no Xvfb.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!Display.HasXvfb) Skip = "No Xvfb to start an X server with (run scripts/xvfb.sh as root)";
    }
}
