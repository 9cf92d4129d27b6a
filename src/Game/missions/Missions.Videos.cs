using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Missions;

/// <summary>Skip (a running mission for one of another kind) and recharge (a fresh one after collecting), each by a video.</summary>
public sealed partial class Missions
{
    public void OnVideoClosed(bool rewarded)
    {
        if (!IsShown) return;
        if (videoRequest.Closed(rewarded)) Grant();
        buttonPressed = false;
    }

    public void OnVideoAdRewarded(bool adClosed)
    {
        if (!IsShown) return;
        if (videoRequest.Rewarded(adClosed)) Grant();
        buttonPressed = false;
    }

    public void OnAvailabilityChanged(bool available)
    {
        if (IsShown) ShowAvailability(available);
    }

    public void OnVideoAdFailed()
    {
        if (!IsShown) return;
        videoRequest.Failed();
        ShowAvailability(false);
        ClearAction();
        buttonPressed = false;
    }

    private bool IsShown => IsActiveAndEnabled && !leaving;

    private void AskForVideo(int slot, bool skip)
    {
        if (buttonPressed || leaving) return;
        // A skip is for a running mission, a recharge for a collected one: a button not on show does nothing.
        var button = skip ? SkipButtons[slot] : RechargeButtons[slot].Owner;
        if (!button.ActiveInHierarchy) return;
        buttonPressed = true;
        skipPressed = skip;
        rechargePressed = !skip;
        skipButtonNumber = skip ? slot : -1;
        rechargeButtonNumber = skip ? -1 : slot;
        TheRewardVideoAdapter.ResetState();
        if (!videos.IsRewardedVideoAvailable)
        {
            ShowAvailability(false);
            ClearAction();
            buttonPressed = false;
            return;
        }
        TheGameManager.DoHaptic(4);
        videoRequest.Ask(TheRewardVideoAdapter);
        videos.ShowRewardedVideo();
    }

    private void Grant()
    {
        Span<bool> chosen = stackalloc bool[4];
        if (skipPressed && skipButtonNumber >= 0) chosen[skipButtonNumber] = true;
        if (rechargePressed && rechargeButtonNumber >= 0) chosen[rechargeButtonNumber] = true;
        bool recharge = rechargePressed;
        ClearAction();
        SetNewMissions(chosen[0], chosen[1], chosen[2], chosen[3], false, forceChangeMission: !recharge);
        if (recharge) RechargeSound.Play();
        UpdateMissions(true, false);
    }

    private void ClearAction()
    {
        skipPressed = rechargePressed = false;
        skipButtonNumber = rechargeButtonNumber = -1;
    }
}
