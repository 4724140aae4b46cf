namespace Desktop.Tests;

/// <summary>A test on a display with a window manager; it skips, saying why, where one cannot be had.</summary>
public sealed class ManagedDisplayFactAttribute : FactAttribute
{
    public ManagedDisplayFactAttribute()
    {
        if (!ManagedDisplay.CanBeHad) Skip = "No Xvfb, openbox or xdotool to minimise and focus windows with (run scripts/xvfb.sh as root)";
    }
}
