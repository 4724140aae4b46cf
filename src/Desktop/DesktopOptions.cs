namespace Desktop;

/// <summary>What the command line asks of one run of the desktop program.</summary>
public sealed record DesktopOptions(
    int Width,
    int Height,
    string DataDir,
    string? SettingsFile,
    int? Frames,
    string? ShotPath,
    string? ScriptFile,
    bool Demo = false,
    int StartScene = Game.LoadingScene.BuildIndex,
    int FakeCameras = 0,
    bool Verbose = false,
    string? FrameTimesPath = null);
