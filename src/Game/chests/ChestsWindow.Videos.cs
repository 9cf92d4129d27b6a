using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Chests;

/// <summary>The free-key video: with no key left, a watched video sets the keys to two.</summary>
public sealed partial class ChestsWindow
{
    public const int FREE_KEYS = 2;

    private VideoOffer videoOffer = null!;
    private IRewardedVideos videos = null!;

    private VideoOffer NewVideoOffer() => new(TheRewardVideoAdapter, videos, () => IsActiveAndEnabled,
        starting: () =>
        {
            SoftClick.Play();
            TheGameManager.DoHaptic(4);
        },
        grant: GrantFreeKeys, showAvailability: ShowAvailability, failed: () => ShowAvailability(false),
        release: () => buttonPressed = false);

    private void AskForFreeKeys()
    {
        buttonPressed = true;
        videoOffer.Show();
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
