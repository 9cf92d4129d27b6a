using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Hub;

/// <summary>
/// An arena's menu for a player of three matches, entered as after a match, with the spins and keys given; the games
/// service may be swapped for one of the test's before the scene starts.
/// </summary>
public sealed class HubMenu : IDisposable
{
    public const int ShowFrames = 60 * 2;

    public HubMenu(int spins = 0, int keys = 0, IGamesService? games = null, int? leaderboardActive = null, string? folder = null)
    {
        Game = new TestGame(folder: folder);
        Game.AsReturningPlayer(3);
        StartScene.AppStart = false;
        GameManager.VIP_MODE_ENABLED = false;
        Game.Store.SetInt(StoreKeys.AvailableSpins, spins);
        Game.Store.SetInt(StoreKeys.AvailableKeys, keys);
        if (leaderboardActive is { } active) Game.Store.SetInt(StoreKeys.LeaderboardActive, active);
        if (games != null) Game.Runtime.Services.Set(games);
        Game.EnterArena(2);
        Game.RunUntilMenuCounted();
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public string Top => Manager.Screens.Top!.Owner.Name;

    /// <summary>Presses a button on screen and waits (bounded) until the screen it opens is up and showing.</summary>
    public void Open(string button, Screen screen)
    {
        Game.Host.Input.ClickButton(button);
        Game.Host.RunUntil(() => screen.IsOpen && screen.Owner.ActiveSelf, ShowFrames, button);
    }

    /// <summary>A screen of the test's own, standing in for one the hub leads to.</summary>
    public ProbeScreen Probe(string name) => Game.Scene.Create(name).AddComponent<ProbeScreen>();

    public void Dispose() => Game.Dispose();

    public sealed class ProbeScreen : Screen;
}
