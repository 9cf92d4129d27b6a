namespace SkyRumble.Platform.Storage;

/// <summary>
/// The data folder (or the profile inside it) cannot be used. The message is one line meant
/// for the player: it names the path and the reason, so it can be shown as is.
/// </summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
