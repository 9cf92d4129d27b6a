using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Tests.Shops;

/// <summary>
/// A returning player's menu with the coins and upgrade levels a test sets, its bars counted in, and the upgrades shop
/// a press of "UPGRADES" away. Presses go through the pointer.
/// </summary>
public sealed class ShopMenu : IDisposable
{
    public ShopMenu(int coins, params (string Key, int Level)[] levels) : this(null, coins, levels)
    {
    }

    /// <param name="profile">The profile to play on, for a test that compares it afterwards; else one on disk.</param>
    public ShopMenu(MemoryStore? profile, int coins, params (string Key, int Level)[] levels)
    {
        Game = new TestGame(profile: profile);
        Game.AsReturningPlayer(matchesPlayed: 3);
        Game.Store.SetInt(StoreKeys.Dollars, coins);
        foreach (var (key, level) in levels) Game.Store.SetInt(key, level);
        Game.EnterArena(2);
        Game.RunUntilMenuCounted();
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public Shop Shop => Manager.UpgradesShop;
    public BuyOrWatchPopup Popup => Shop.Popup;
    public LocalAdMediation Ads => Game.AdNetwork();
    public string Top => Manager.Screens.Top!.Owner.Name;

    public int Coins => Game.Store.GetInt(StoreKeys.Dollars);

    public int Level(Upgrade row) => row.Level(Game.Store);

    public void Click(string button)
    {
        Game.Host.Input.ClickButton(button);
        Game.Host.RunFrame();
    }

    public void OpenShop() => Click(Buttons.Upgrades);

    public void PressEscape()
    {
        Game.Host.Input.KeyDown(Key.Escape);
        Game.Host.RunFrame();
        Game.Host.Input.KeyUp(Key.Escape);
        Game.Host.RunFrame();
    }

    public int Bought => Game.Log.Lines.Count(l => l.Message.StartsWith("upgrade bought:", StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
