namespace SkyRumble.Platform.Storage;

/// <summary>
/// The player's whole progress: case-sensitive keys holding either an int or a text.
/// Every read names its default, returned when the key was never written with that kind;
/// every write is durable when the call returns, unless <see cref="SaveFailing"/>.
/// </summary>
public interface IProfileStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>
    /// True while some writes could not reach the disk: the values are kept for this run and saved
    /// as soon as the disk takes them again, so the game may tell the player that progress is not saved.
    /// </summary>
    bool SaveFailing => false;

    /// <summary>
    /// Runs <paramref name="writes"/> so that its writes reach the disk together or not at all: a game killed in the
    /// middle leaves none of them, so a value moved from one key to another is never lost nor counted twice.
    /// Groups inside a group join the outer one.
    /// </summary>
    void WriteTogether(Action writes) => writes();
}
