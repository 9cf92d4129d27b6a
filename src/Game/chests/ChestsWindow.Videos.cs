using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Chests;

/// <summary>The free-key video: with no key left, a watched video sets the keys to two.</summary>
public sealed partial class ChestsWindow : MyVideoRewardListener
{
    public const int FREE_KEYS = 2;

    private readonly RewardedVideoRequest videoRequest = new();
    private IRewardedVideos videos = null!;

    private bool IsShown => IsActiveAndEnabled;

    public void OnVideoClosed(bool rewarded)
    {
        if (!IsShown) return;
        if (videoRequest.Closed(rewarded)) GrantFreeKeys();
        buttonPressed = false;
    }

    public void OnVideoAdRewarded(bool adClosed)
    {
        if (!IsShown) return;
        if (videoRequest.Rewarded(adClosed)) GrantFreeKeys();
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
        buttonPressed = false;
    }

    private void AskForFreeKeys()
    {
        buttonPressed = true;
        TheRewardVideoAdapter.ResetState();
        if (!videos.IsRewardedVideoAvailable)
        {
            ShowAvailability(false);
            buttonPressed = false;
            return;
        }
        SoftClick.Play();
        TheGameManager.DoHaptic(4);
        videoRequest.Ask(TheRewardVideoAdapter);
        videos.ShowRewardedVideo();
    }

    /// <summary>The keys are set to two, not raised by two, however many there were.</summary>
    private void GrantFreeKeys()
    {
        Store.SetInt(StoreKeys.AvailableKeys, FREE_KEYS);
        Runtime.Log.Info("chests: free keys");
        ShowKeys(FREE_KEYS);
    }

    private void ShowAvailability(bool available)
    {
        FreeKeyShiny.SetActive(available);
        FreeKeyButtonImage.Color = FreeKeyButtonColors[available ? 1 : 0];
    }
}
