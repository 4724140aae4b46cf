namespace Engine;

/// <summary>What the engine asks of the program that hosts it; the desktop program and the tests provide one.</summary>
public interface IPlatform
{
    /// <summary>Opens an address with the system; hosts accept only the schemes they trust.</summary>
    void OpenUrl(string url);
}

/// <summary>The headless host: remembers what it was asked to open and opens nothing.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public List<string> OpenedUrls { get; } = new();
    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
