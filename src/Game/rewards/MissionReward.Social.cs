/*
 * Share copies the text to the clipboard and shows a note that hides itself after TOAST_TIME;
 * other names go to TheLikeFollow as they are.
 */
using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Rewards;

/// <summary>The share and social-page buttons.</summary>
public sealed partial class MissionReward
{
    public void OnSocialButtonPressed(string name)
    {
        if (name == Buttons.Share)
        {
            Runtime.Services.Get<IClipboard>().SetText(ShareText);
            ShowShareToast();
        }
        else TheLikeFollow.OpenPage(name);
        TheGameManager.DoHaptic(4);
    }

    private void ShowShareToast()
    {
        // Without this, a second press within 2.2 seconds would have its note hidden early by the
        // first press's routine.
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
