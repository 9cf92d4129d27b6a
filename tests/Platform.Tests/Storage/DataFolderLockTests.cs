/*
 * Checks that a data folder can be locked by one holder at a time and that locks on different
 * folders are independent.
 */
using SkyRumble.Platform.Storage;

namespace SkyRumble.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SecondLockOnTheSameFolderFailsUntilTheFirstIsReleased()
    {
        // Not a using declaration, because it has to be released midway, before the second
        // attempt.
        DataFolderLock first = DataFolderLock.Acquire(folder.Path);

        var error = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));

        Assert.Equal(
            $"Sky Rumble is already running with the data folder {folder.Path}; close it first, or pass another --data-dir.",
            error.Message);
        first.Dispose();
        using DataFolderLock second = DataFolderLock.Acquire(folder.Path);
    }

    [Fact]
    public void LocksOnOtherFoldersDoNotMeet()
    {
        // Lies inside the first folder, so a lock must not extend to subfolders either.
        string other = folder.Combine("other");
        Directory.CreateDirectory(other);

        using DataFolderLock first = DataFolderLock.Acquire(folder.Path);
        using DataFolderLock second = DataFolderLock.Acquire(other);
    }
}
