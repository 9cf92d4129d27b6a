using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Rewards;

/// <summary>The share and social-page buttons.</summary>
public sealed partial class MissionReward
{
    public void OnSocialButtonPressed(string name)
    {
        var settings = Runtime.Services.Get<ServiceSettings>();
        var browser = Runtime.Services.Get<IBrowser>();
        switch (name)
        {
            case Buttons.Facebook:
                facebookAppOpened = false;
                browser.Open(settings.SocialAppLink);
                StartRoutine(OpenSocialPageUnlessAppOpened(browser, settings.SocialPageAddress));
                break;
            case Buttons.Instagram:
                browser.Open(settings.PhotoPageAddress);
                break;
            case Buttons.Twitter:
                browser.Open(settings.MicroblogPageAddress);
                break;
            case Buttons.Share:
                Runtime.Services.Get<IClipboard>().SetText(ShareText);
                ShowShareToast();
                break;
        }
        TheGameManager.DoHaptic(4);
    }

    /// <summary>The network's app may take the link and pause the game; if nothing paused it, the web page opens.</summary>
    private IEnumerator OpenSocialPageUnlessAppOpened(IBrowser browser, string webAddress)
    {
        yield return Wait.Seconds(APP_LINK_WAIT);
        if (facebookAppOpened) facebookAppOpened = false;
        else browser.Open(webAddress);
    }

    private void ShowShareToast()
    {
        StopRoutine(toast);
        ShareToast.Owner.SetActive(true);
        ShareToast.SetTrigger(Triggers.Show);
        toast = StartRoutine(HideShareToast());
    }

    private IEnumerator HideShareToast()
    {
        yield return Wait.Seconds(TOAST_TIME);
        ShareToast.Owner.SetActive(false);
    }
}
