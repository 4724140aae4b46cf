namespace Engine;

/// <summary>
/// Replaces a file whole: the new bytes are written to a temporary file beside it and renamed over
/// it, so a crash leaves the old file or the new one, never half of one. Every write takes a
/// temporary name of its own, so whatever stands under an earlier one (the file of a run killed
/// while it wrote, a folder someone made) is never in the way.
/// </summary>
public static class FileReplace
{
    const string Suffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> as the file at <paramref name="path"/>. When <paramref name="durable"/>,
    /// the bytes are flushed to the disk before the rename and the folder is synced after it, so the
    /// new file outlives a power cut. A failure leaves no temporary file and is thrown.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool durable)
    {
        var temporary = $"{path}.{Guid.NewGuid():N}{Suffix}";
        try
        {
            // A new file only: never into something that stands under that name.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                if (durable) stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
        if (durable) FolderSync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="path"/> left behind when their run
    /// ended mid-write, with a log line each. Call it only while no write of that file can be under way.
    /// A folder under such a name is not a write's and is left alone.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return;
        try
        {
            // Earlier builds wrote under the file's name and the suffix alone.
            foreach (var leftover in Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(path) + ".*"))
            {
                if (!leftover.EndsWith(Suffix, StringComparison.Ordinal)) continue;
                if (Directory.Exists(leftover))
                {
                    Debug.Log($"{leftover} is a folder, not a write's temporary file; left as it is (writes never use that name)");
                    continue;
                }
                try
                {
                    File.Delete(leftover);
                    Debug.Log($"Removed {leftover}, left by a write that did not finish");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.Log($"{leftover}, left by a write that did not finish, could not be removed ({e.Message})");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"The folder {folder} could not be looked through for unfinished writes ({e.Message})");
        }
    }
}
