using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Offers;

/// <summary>
/// A returning player with a balance, playing matches cut short and taken through the results and the reward screen,
/// to where the offer pop-up comes up, or the next arena loads without it. Presses go through the pointer.
/// </summary>
public sealed class OfferMatch : IDisposable
{
    public OfferMatch(int matchesPlayed, int dollars, bool allRocketsOwned = false)
    {
        Game = new TestGame();
        Game.AsReturningPlayer(matchesPlayed);
        Game.Store.SetInt(StoreKeys.Dollars, dollars);
        if (allRocketsOwned)
            for (int n = 1; n < RocketsShop.ROCKET_COUNT; n++) Game.Store.SetInt(StoreKeys.RocketUnlocked(n), 1);
        Game.EnterArena(2);
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public OfferPopup Popup => Manager.TheOfferPopup;
    public LocalAdMediation Ads => Game.AdNetwork();
    public int Coins => Game.Store.GetInt(StoreKeys.Dollars);

    /// <summary>How often the game asked for the next arena.</summary>
    public int NextArenaLoads => Game.Log.Lines.Count(l => l.Message.StartsWith("next arena scene", StringComparison.Ordinal));

    /// <summary>Plays the arena on screen to its end and collects the reward; the scene stays until the offer or the next arena.</summary>
    public void PlayAndCollect()
    {
        Game.StartMatch();
        var gm = Manager;
        gm.Clock.Tick(gm.Clock.timer + 0.1f);
        Game.Host.RunUntil(() => !gm.gameAlive, 5, "the end of the match");
        gm.OnMissionsSkipped();
        Game.Collect();
    }

    /// <summary>Waits (bounded) for the offer pop-up on top of the screens.</summary>
    public void WaitForOffer() =>
        Game.Host.RunUntil(() => Manager.Screens.Top is OfferPopup, 60 * 5, "the offer pop-up");

    public void Click(string button)
    {
        Game.Host.Input.ClickButton(button);
        Game.Host.RunFrame();
    }

    /// <summary>"PLAY" and the next arena's menu, counted in.</summary>
    public void PlayOn()
    {
        var before = Game.Scene;
        Click(Buttons.Play);
        Game.Host.RunUntil(() => Game.Runtime.Scenes.ActiveScene != before, 60 * 10, "the next arena");
        Game.Host.RunFrames(2);
    }

    public void Dispose() => Game.Dispose();
}
