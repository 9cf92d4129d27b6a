namespace SkyRumble.Game.Retention;

/// <summary>
/// A spin for a video when no free spin is left. The spin count has grown as the video was asked for, so a video
/// that ends without its reward writes the sector amounts afresh: the wheel always shows what the next stop pays.
/// </summary>
public sealed partial class WheelOfFortune
{
    private bool IsShown => IsOpen && Owner.ActiveInHierarchy && !planeRevenue && !backArrowPressed;

    public void OnVideoClosed(bool rewarded)
    {
        if (!IsShown) return;
        currentRewardVideoOnScreen = false;
        if (videoRequest.Closed(rewarded)) GrantSpin();
        else if (!currentWheeling) WriteSectorAmounts();
    }

    public void OnVideoAdRewarded(bool adClosed)
    {
        if (!IsShown) return;
        currentRewardVideoOnScreen = false;
        if (videoRequest.Rewarded(adClosed)) GrantSpin();
    }

    public void OnAvailabilityChanged(bool available)
    {
        if (IsShown && spinsLeft == 0 && !currentWheeling) ShowVideoLook(available);
    }

    public void OnVideoAdFailed()
    {
        if (!IsShown) return;
        currentRewardVideoOnScreen = false;
        videoRequest.Failed();
        ShowVideoLook(false);
        if (!currentWheeling) WriteSectorAmounts();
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
