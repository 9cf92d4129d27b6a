using SkyRumble.Game.Services;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Missions;

/// <summary>Skip (a running mission for one of another kind) and recharge (a fresh one after collecting), each by a video.</summary>
public sealed partial class Missions
{
    private bool IsShown => IsActiveAndEnabled && !leaving;

    private VideoOffer NewVideoOffer() => new(TheRewardVideoAdapter, videos, () => IsShown,
        starting: () => TheGameManager.DoHaptic(4),
        grant: Grant, showAvailability: ShowAvailability,
        failed: () =>
        {
            ShowAvailability(false);
            ClearAction();
        },
        release: () => buttonPressed = false);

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
        if (!videoOffer.Show()) ClearAction();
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
