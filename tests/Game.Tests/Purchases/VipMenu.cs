using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Purchases;

/// <summary>
/// A returning player's menu with the VIP window a press away. After one match the missions and ranking buttons are
/// still hidden, so what VIP mode shows can be seen. Presses go through the pointer.
/// </summary>
public sealed class VipMenu : IDisposable
{
    /// <param name="folder">A data folder the test keeps, to launch again on the same profile.</param>
    public VipMenu(string? folder = null)
    {
        Game = new TestGame(folder: folder);
        Game.AsReturningPlayer(matchesPlayed: 1);
        Game.Launch();
        Game.RunUntilMenuCounted();
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public VIPWindow Window => Manager.TheVIPWindow;
    public LocalPurchaseService Store => (LocalPurchaseService)Game.Runtime.Services.Get<IPurchaseService>();

    public int LogCount(string message) => Game.Log.Lines.Count(l => l.Message == message);

    /// <summary>Opens the window by the menu's VIP button.</summary>
    public void OpenWindow()
    {
        Click(Buttons.Vip);
        Game.Host.RunFrames(30);
    }

    public void Click(string button)
    {
        Game.Host.Input.ClickButton(button);
        Game.Host.RunFrame();
    }

    public void Dispose() => Game.Dispose();
}
