using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Game.Services;

namespace SkyRumble.Game.Tests.Hub;

public class GamesWindowTests
{
    /// <summary>The wheel and the chests come up 0.3 s after the hub made way for them.</summary>
    private const float OpenWait = 0.5f;

    /// <summary>
    /// The hub shows the spins and the keys out of three; the wheel's mark and shine come with a spin, the chest's with
    /// three keys, when its button takes its bright colour too. The chest button opens the chests only with three keys;
    /// otherwise the hub stays and nothing opens.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "Spin", "2/3", false, false)]
    [InlineData(3, 5, "Spin x3", "5/3", true, true)]
    [InlineData(1, 3, "Spin x1", "3/3", true, true)]
    [InlineData(2, 0, "Spin x2", "0/3", true, false)]
    public void The_hub_shows_spins_and_keys_and_the_chests_open_with_three_keys(int spins, int keys, string spinText, string keysText, bool wheelMark,
        bool chestReady)
    {
        using var menu = new HubMenu(spins, keys);
        var hub = menu.Manager.TheGamesWindow;
        var chests = menu.Manager.ChestWindow = menu.Probe("ChestWindow");
        menu.Open(Buttons.GamesWindow, hub);

        Assert.Equal((spinText, spinText), (hub.SpinAmount[0].Text, hub.SpinAmount[1].Text));
        Assert.Equal((keysText, keysText), (hub.KeysAmount[0].Text, hub.KeysAmount[1].Text));
        Assert.Equal(keys, hub.keysAvailable);
        Assert.Equal((wheelMark, wheelMark), (hub.Attentions[GamesWindow.WHEEL].ActiveSelf, hub.Shinys[GamesWindow.WHEEL].ActiveSelf));
        Assert.Equal((chestReady, chestReady), (hub.Attentions[GamesWindow.CHESTS].ActiveSelf, hub.Shinys[GamesWindow.CHESTS].ActiveSelf));
        Assert.Equal(hub.ChestButtonColors[chestReady ? 1 : 0], hub.ChestButtonImage.Color);

        menu.Game.Host.Input.ClickButton(Buttons.Chest);
        menu.Game.Host.RunFor(OpenWait);
        Assert.Equal(chestReady, chests.IsOpen);
        Assert.Equal(!chestReady, hub.IsOpen);
        Assert.Equal(chestReady ? "ChestWindow" : "GamesWindow", menu.Top);
    }

    /// <summary>
    /// The wheel button always leads to the wheel, spins or none: the hub makes way at once and the wheel comes up over
    /// the menu a moment later; a second press meanwhile opens nothing more.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_wheel_button_always_opens_the_wheel(int spins)
    {
        using var menu = new HubMenu(spins);
        var hub = menu.Manager.TheGamesWindow;
        var wheel = menu.Manager.TheWheelOfFortune = menu.Probe("WheelOfFortune");
        menu.Open(Buttons.GamesWindow, hub);
        var button = menu.Game.Runtime.Ui.FindButton(Buttons.Wheel)!;

        button.Click();
        button.Click();
        Assert.False(hub.IsOpen);
        menu.Game.Host.RunFor(OpenWait);

        Assert.True(wheel.IsOpen);
        Assert.Equal("WheelOfFortune", menu.Top);
        Assert.Equal(1, menu.Game.Log.Lines.Count(l => l.Message == "screen shown: WheelOfFortune"));
    }

    /// <summary>
    /// The hub's follow-us buttons open the maker's pages and give nothing: the social network's app first, then its
    /// web page unless the app took the link; the photo network's page straight away.
    /// </summary>
    [Theory]
    [InlineData(Buttons.Facebook, false, "app,web")]
    [InlineData(Buttons.Facebook, true, "app")]
    [InlineData(Buttons.Instagram, false, "photo")]
    public void The_follow_buttons_open_the_makers_pages(string button, bool appTakesLink, string expected)
    {
        using var menu = new HubMenu();
        menu.Open(Buttons.GamesWindow, menu.Manager.TheGamesWindow);
        var s = menu.Game.Runtime.Services.Get<ServiceSettings>();
        var names = new Dictionary<string, string> { [s.SocialAppLink] = "app", [s.SocialPageAddress] = "web", [s.PhotoPageAddress] = "photo" };
        int coins = menu.Game.Store.GetInt(StoreKeys.Dollars);

        menu.Game.Host.Input.ClickButton(button);
        if (appTakesLink)
        {
            menu.Game.Runtime.SetPaused(true);
            menu.Game.Runtime.SetPaused(false);
        }
        menu.Game.Host.RunFor(0.6f);

        var browser = menu.Game.Browser;
        Assert.Equal(expected, string.Join(",", browser.Opened.Select(a => names[a])));
        Assert.Equal(coins, menu.Game.Store.GetInt(StoreKeys.Dollars));
        Assert.True(menu.Manager.TheGamesWindow.IsOpen);
    }
}
