using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Support;

/// <summary>The local ad network of a test game, and a player's ways through its full-screen ads.</summary>
public static class LocalAds
{
    /// <summary>Longer than any ad's countdown, in frames.</summary>
    public const int AdFrames = 60 * 10;

    public static LocalAdMediation AdNetwork(this TestGame game) => (LocalAdMediation)game.Runtime.Services.Get<IAdMediation>();

    public static AdvertisementManager Advertising(this TestGame game) => game.Runtime.Services.Get<AdvertisementManager>();

    /// <summary>Waits out the ad on screen and presses its close button as soon as it shows.</summary>
    public static void WatchAdToTheEnd(this TestGame game)
    {
        game.Host.RunUntil(() => game.Runtime.Ui.FindButton(Buttons.CloseAd) != null, AdFrames, "the ad's close button");
        game.Host.Input.ClickButton(Buttons.CloseAd);
    }

    /// <summary>Skips the rewarded video on screen before its end.</summary>
    public static void SkipAd(this TestGame game) => game.Host.Input.ClickButton(Buttons.SkipAd);
}
