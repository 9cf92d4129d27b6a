using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Shops;

/// <summary>
/// A returning player's menu with the coins and owned items a test sets, its bars counted in, and the shop screen a
/// press of "Shop" away. Presses go through the pointer.
/// </summary>
public sealed class ItemShopMenu : IDisposable
{
    public ItemShopMenu(int coins, int leaguePoints = -1, Action<TestGame>? preset = null)
    {
        Game = new TestGame();
        Game.AsReturningPlayer(matchesPlayed: 3);
        Game.Store.SetInt(StoreKeys.Dollars, coins);
        if (leaguePoints >= 0) Game.Store.SetInt(StoreKeys.CurrentLPScore, leaguePoints);
        preset?.Invoke(Game);
        Game.EnterArena(2);
        Game.RunUntilMenuCounted();
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public ItemShopScreen Screen => Manager.TheItemShop;
    public PlanesShop Planes => Manager.Planes_Shop;
    public RocketsShop Rockets => Manager.Rockets_Shop;
    public LocalAdMediation Ads => Game.AdNetwork();
    public int Coins => Game.Store.GetInt(StoreKeys.Dollars);

    public void Click(string button)
    {
        Game.Host.Input.ClickButton(button);
        Game.Host.RunFrame();
    }

    /// <summary>"Shop", then frames until the planes tab is up and its buttons have come in.</summary>
    public void OpenShop()
    {
        Click(Buttons.Shop);
        Game.Host.RunFor(1f);
    }

    public void OpenRockets()
    {
        OpenShop();
        Click(Buttons.Rockets);
        Game.Host.RunFor(0.5f);
    }

    public PilotsShop Pilots => Manager.Pilots_Shop;

    public void OpenPilots()
    {
        OpenShop();
        Click(Buttons.Pilots);
        Game.Host.RunFor(0.5f);
    }

    /// <summary>Waits (bounded) until no lottery or slide runs.</summary>
    public void Settle(ItemShop tab) =>
        Game.Host.RunUntil(() => !Screen.randomUnlockActive && !tab.currentPageSwitching, 60 * 5, "the shop to settle");

    public int Logged(string prefix) => Game.Log.Lines.Count(l => l.Message.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
