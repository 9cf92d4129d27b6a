using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Retention;

/// <summary>
/// A spin for a video when no free spin is left. The spin count has grown as the video was asked for, so a video
/// that ends without its reward writes the sector amounts afresh: the wheel always shows what the next stop pays.
/// </summary>
public sealed partial class WheelOfFortune
{
    private bool IsShown => IsOpen && Owner.ActiveInHierarchy && !planeRevenue && !backArrowPressed;

    private VideoOffer NewVideoOffer() => new(TheRewardVideoAdapter, videos, () => IsShown,
        starting: () =>
        {
            currentRewardVideoOnScreen = true;
            TheGameManager.DoHaptic(4);
            numberOfSpin++;
            Runtime.Store.SetInt(StoreKeys.SpinNumber, numberOfSpin);
        },
        grant: GrantSpin, showAvailability: ShowAvailability,
        failed: () =>
        {
            ShowVideoLook(false);
            if (!currentWheeling) WriteSectorAmounts();
        },
        release: () => currentRewardVideoOnScreen = false,
        closed: granted =>
        {
            if (!granted && !currentWheeling) WriteSectorAmounts();
        });

    /// <summary>The spin button wears the video's look only while a spin needs a video.</summary>
    private void ShowAvailability(bool available)
    {
        if (spinsLeft == 0 && !currentWheeling) ShowVideoLook(available);
    }

    private void GrantSpin()
    {
        if (currentWheeling) return;
        freeSpin = false;
        StartWheel();
        SpinButtonImage.Color = ButtonColors[1];
    }

    private void ShowVideoLook(bool available)
    {
        SpinButtonImage.Color = ButtonColors[available ? 1 : 0];
        ExtraSpinShiny.SetActive(available);
    }
}
