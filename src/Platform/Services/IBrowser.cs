namespace SkyRumble.Platform.Services;

/// <summary>Opens an address outside the game: a web page in the system's browser, or an app's own link.</summary>
public interface IBrowser
{
    void Open(string address);
}
