namespace Engine;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held while the game runs.
/// It is an advisory lock that the system drops when the process ends, however it ends, so a game
/// that was killed never leaves the folder locked. A second game finds the lock taken and leaves
/// the folder as it is.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // What a taken lock answers: EWOULDBLOCK on Linux, a sharing violation on Windows.
    const int WouldBlock = 11, SharingViolation = unchecked((int)0x80070020);

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the folder for this game, making it when it is missing; null when another game holds it.
    /// A folder where no lock can be kept (read-only, say) is used without one, with a log line.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            if (!File.Exists(path)) Directory.CreateDirectory(dataDir);
            // FileShare.None is the system's whole-file lock (flock on Linux): no one else's open can share it.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The data folder {dataDir} cannot be locked ({e.Message}); nothing keeps a second game off it");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
