namespace SkyRumble.Platform.Services;

/// <summary>Opens an address outside the game: a web page in the system's browser, or an app's own link.</summary>
public interface IBrowser
{
    /// <summary>True when a browser (or the app) took the address; false when nothing here could open it.</summary>
    bool Open(string address);
}
