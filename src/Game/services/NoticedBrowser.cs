using SkyRumble.Game.Content;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// The game's way to open a page: through the system's browser, and where none could take it, the address is shown
/// to the player on the screen, so the page can still be reached by hand.
/// </summary>
public sealed class NoticedBrowser(IBrowser browser, SceneManager scenes) : IBrowser
{
    public const string NOTICE = "Open in a browser: ";

    /// <summary>An app's own link that no app took is not shown: the caller falls back to the page's web address.</summary>
    public bool Open(string address)
    {
        if (browser.Open(address)) return true;
        if (IsWebPage(address)) scenes.ActiveScene?.Find(LinkNoticeBuilder.NAME)?.GetComponent<Toast>()?.Show(NOTICE + address);
        return false;
    }

    private static bool IsWebPage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
