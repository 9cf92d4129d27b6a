namespace SkyRumble.Platform.Storage;

/// <summary>
/// Keeps a second copy of the game off the same data folder: two copies would write over each
/// other's log and progress. The lock is an exclusive lock on <see cref="FileName"/>, held while
/// this object lives; the system drops it when the process ends, however it ends, so a killed
/// game never locks the player out. The file itself stays: deleting it could let two copies lock
/// two different files of the same name.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "sky-rumble.lock";

    // What the runtime reports when another handle holds the file exclusively: on Linux the
    // errno of the refused lock (EWOULDBLOCK), elsewhere the sharing violation.
    private const int LockRefused = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <exception cref="DataFolderInUseException">Another game holds the lock.</exception>
    /// <exception cref="DataFolderException">The lock file cannot be made.</exception>
    public static DataFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is LockRefused or SharingViolation)
        {
            throw new DataFolderInUseException(
                $"Sky Rumble is already running with the data folder {folder}; close it first, or pass another --data-dir.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot lock the data folder {folder}: {e.Message.ReplaceLineEndings(" ").TrimEnd('.')}.", e);
        }
    }

    public void Dispose() => file.Dispose();
}
