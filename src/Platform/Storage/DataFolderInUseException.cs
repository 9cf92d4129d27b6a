namespace SkyRumble.Platform.Storage;

/// <summary>Another copy of the game is using the data folder. The message is one line for the player.</summary>
public sealed class DataFolderInUseException : Exception
{
    public DataFolderInUseException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
