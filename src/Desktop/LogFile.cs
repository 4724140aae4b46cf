using System.Text;

namespace Desktop;

/// <summary>
/// The game's log in the data folder: this run's in "log.txt", the run before's kept as "log.1.txt".
/// The file stays small: when it outgrows its limit, its older half is dropped, so the newest lines,
/// the ones that tell what went wrong last, are always there.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "log.txt", Previous = "log.1.txt";
    public const long Limit = 1 << 20;
    readonly object gate = new();
    readonly string path;
    FileStream? stream;

    LogFile(string path, FileStream stream)
    {
        this.path = path;
        this.stream = stream;
    }

    /// <summary>Starts this run's log; without a writable data folder the game runs without one.</summary>
    public static LogFile? Open(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            var path = Path.Combine(dataDir, Name);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDir, Previous), overwrite: true);
            return Start(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.WriteLine($"No log file in {dataDir}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A log written straight through to the file at <paramref name="path"/>, which it empties: each line
    /// reaches the system as it is written, so nothing waits in a buffer that a full disk would refuse at close.
    /// </summary>
    internal static LogFile Start(string path) =>
        new(path, new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0));

    public void Write(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            if (stream is null) return;
            try
            {
                if (stream.Length + bytes.Length > Limit) DropOlderHalf(stream);
                stream.Write(bytes);
            }
            catch (IOException e)
            {
                // A full disk stops the log, not the game.
                Console.WriteLine($"Log file {path} not written any more: {e.Message}");
                stream.Dispose();
                stream = null;
            }
        }
    }

    static void DropOlderHalf(FileStream stream)
    {
        var kept = new byte[stream.Length / 2];
        stream.Seek(-kept.Length, SeekOrigin.End);
        stream.ReadExactly(kept);
        int start = Array.IndexOf(kept, (byte)'\n') + 1;
        stream.SetLength(0);
        stream.Write(kept, start, kept.Length - start);
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
