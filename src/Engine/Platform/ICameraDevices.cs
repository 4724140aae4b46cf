namespace Engine;

/// <summary>The device's cameras as the platform offers them, in a fixed order.</summary>
public interface ICameraDevices
{
    /// <summary>The cameras' names; null when the platform gives no list.</summary>
    string[]? Names { get; }

    /// <summary>Opens a camera by name, asking for a frame size and rate; null when there is no such camera.</summary>
    ICameraFeed? Open(string name, int width, int height, int fps);
}

/// <summary>An open camera: its newest frame, once one has come.</summary>
public interface ICameraFeed
{
    /// <summary>The frame that came since the last read, RGBA rows from the bottom; false when none came.</summary>
    bool TryRead(out int width, out int height, out byte[] rgba);
}

/// <summary>A device without cameras.</summary>
public sealed class NoCameras : ICameraDevices
{
    public string[]? Names => Array.Empty<string>();
    public ICameraFeed? Open(string name, int width, int height, int fps) => null;
}
