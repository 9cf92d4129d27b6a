using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Shops;

public abstract partial class ItemShop
{
    /// <summary>Coins a watched coin video pays.</summary>
    public const int VIDEO_COINS = 5000;

    // What the press asked for: taken up only once a video is on its way, since a trial flag set for no video would
    // turn the next purchase into a free loan.
    private bool trialAsked;

    private VideoOffer NewVideoOffer() => new(TheRewardVideoAdapter, videos, () => IsTabShown,
        starting: () =>
        {
            currentRewardVideoOnScreen = true;
            isTryFreeReward = trialAsked;
            TheGameManager.DoHaptic(4);
            Runtime.Audio.MasterVolume = 0f;
        },
        grant: GrantVideo, showAvailability: ShowAvailability,
        failed: () =>
        {
            ShowAvailability(false);
            EndVideo();
        },
        release: () => currentRewardVideoOnScreen = false,
        // A trial the close did not grant is over: a reward that still comes pays coins instead.
        closed: _ => EndVideo());

    /// <summary>"TRY_FREE" lends the selected item for a video; "WATCH_AD" pays coins for one.</summary>
    private void AskForVideo(bool trial)
    {
        trialAsked = trial;
        videoOffer.Show();
    }

    private void EndVideo()
    {
        isTryFreeReward = false;
        RestoreVolume();
    }

    private void ShowAvailability(bool available)
    {
        var colour = BuyButtonColors[available ? VIDEO : GREY];
        WatchAdButtonImage.Color = colour;
        TryFreeButtonImage.Color = colour;
        SetMark(MARK_WATCH_AD, available);
        SetMark(MARK_TRY_FREE, available);
    }

    /// <summary>The video was watched: the selected item on loan, or the coins.</summary>
    private void GrantVideo()
    {
        if (isTryFreeReward)
        {
            currentRewardVideoOnScreen = false;
            Buy();
            isTryFreeReward = false;
        }
        else GrantVideoCoins();
        anyUnlockable = UnlockableOnVisiblePage();
        Refresh(false);
        TheGameManager.OnEverythingBuyed(false);
    }

    /// <summary>
    /// The video's coins fly into the shop's counter. A burst still running is cut short first, so its own gain is
    /// counted in at once and only the new coins fly.
    /// </summary>
    protected virtual void GrantVideoCoins()
    {
        var burst = TheGameManager.TheCoinsCollectParent;
        if (burst.Owner.ActiveSelf) burst.Owner.SetActive(false);
        Wallet.AddDollars(Store, VIDEO_COINS);
        Runtime.Log.Info($"video coins: {VIDEO_COINS}");
        TheGameManager.CheckCoinsCollect();
    }

    private void RestoreVolume() => Runtime.Audio.MasterVolume = Store.GetInt(StoreKeys.SoundEnabled, 1) == 1 ? 1f : 0f;
}
