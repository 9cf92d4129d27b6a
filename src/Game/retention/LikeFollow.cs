using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Retention;

/// <summary>
/// The buttons to the maker's pages, wherever a screen shows them. The social network's button tries the network's
/// own app first and opens the page's web address only when no app took the link (nothing paused the game). A row
/// of its own handles its presses; a screen with other buttons beside them passes the pages' presses on.
/// </summary>
public sealed class LikeFollow : Component, IButtonHandler
{
    private const float APP_LINK_WAIT = 0.5f;

    public GameManager TheGameManager = null!;

    /// <summary>The row's click, when the row handles its own presses.</summary>
    public AudioSource? ClickSound;

    /// <summary>The game was paused since the social network's app link was opened: the app took it.</summary>
    public bool facebookAppOpened;

    public void OnButtonClicked(string buttonName) => OnButtonPressed(buttonName);

    public void OnButtonPressed(string name)
    {
        ClickSound?.Play();
        if (OpenPage(name)) TheGameManager.DoHaptic(4);
    }

    /// <summary>Opens the page of a social button; false for a name that is none of them.</summary>
    public bool OpenPage(string name)
    {
        var settings = Runtime.Services.Get<ServiceSettings>();
        var browser = Runtime.Services.Get<IBrowser>();
        switch (name)
        {
            case Buttons.Facebook:
                facebookAppOpened = false;
                browser.Open(settings.SocialAppLink);
                StartRoutine(OpenSocialPageUnlessAppOpened(browser, settings.SocialPageAddress));
                return true;
            case Buttons.Instagram:
                browser.Open(settings.PhotoPageAddress);
                return true;
            case Buttons.Twitter:
                browser.Open(settings.MicroblogPageAddress);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Any pause while a social link opens means the network's own app took it.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) facebookAppOpened = true;
    }

    private IEnumerator OpenSocialPageUnlessAppOpened(IBrowser browser, string webAddress)
    {
        yield return Wait.Seconds(APP_LINK_WAIT);
        if (facebookAppOpened) facebookAppOpened = false;
        else browser.Open(webAddress);
    }
}
