using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Purchases;

/// <summary>
/// A returning player's menu with the VIP window a press away, and the menu buttons VIP mode and no-ads change
/// standing in as plain objects until the menu places its own. Presses go through the pointer.
/// </summary>
public sealed class VipMenu : IDisposable
{
    /// <param name="folder">A data folder the test keeps, to launch again on the same profile.</param>
    public VipMenu(string? folder = null)
    {
        Game = new TestGame(folder: folder);
        Game.AsReturningPlayer(matchesPlayed: 3);
        Game.Launch();
        Game.RunUntilMenuCounted();
        var gm = Manager;
        var menu = gm.MainMenu.Owner;
        gm.VIP_Button = Game.Scene.Create("VIP_Button", menu).AddComponent<UiButton>();
        gm.VIP_Button_Hook = Game.Scene.Create("VIP_Button_Hook", menu);
        gm.VIP_Button_Hook.SetActive(false);
        gm.No_Ads_Button = Game.Scene.Create("No_Ads_Button", menu);
        gm.ButtonGames = Hidden("ButtonGames");
        gm.ButtonMissions = Hidden("ButtonMissions");
        gm.ButtonRanking = Hidden("ButtonRanking");
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public VIPWindow Window => Manager.TheVIPWindow;
    public LocalPurchaseService Store => (LocalPurchaseService)Game.Runtime.Services.Get<IPurchaseService>();

    public int LogCount(string message) => Game.Log.Lines.Count(l => l.Message == message);

    /// <summary>Opens the window as the menu's VIP button will.</summary>
    public void OpenWindow()
    {
        Manager.Screens.Open(Window);
        Game.Host.RunFrames(30);
    }

    public void Click(string button)
    {
        Game.Host.Input.ClickButton(button);
        Game.Host.RunFrame();
    }

    private SceneObject Hidden(string name)
    {
        var o = Game.Scene.Create(name, Manager.MainMenu.Owner);
        o.SetActive(false);
        return o;
    }

    public void Dispose() => Game.Dispose();
}
