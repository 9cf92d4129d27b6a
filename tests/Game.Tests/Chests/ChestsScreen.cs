using SkyRumble.Game.Chests;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Chests;

/// <summary>
/// A returning player's menu with the keys, chest count and visit a test sets, and the chests screen opened over it
/// as the games hub opens it; waits are bounded by frames. Presses go through the pointer.
/// </summary>
public sealed class ChestsScreen : IDisposable
{
    public const int RevealFrames = 60 * 2;

    public ChestsScreen(int keys = 3, int chestNumber = 1, int visit = 1, Action<TestGame>? preset = null, bool recordGroups = false)
    {
        Game = new TestGame(wrapStore: recordGroups ? inner => new GroupRecordingStore(inner) : null);
        Game.AsReturningPlayer(matchesPlayed: 3);
        Game.Store.SetInt(StoreKeys.AvailableKeys, keys);
        Game.Store.SetInt(StoreKeys.ChestNumber, chestNumber);
        Game.Store.SetInt(StoreKeys.ChestScreenOpenedTimes, visit);
        preset?.Invoke(Game);
        StartScene.AppStart = false;
        Game.EnterArena(2);
        Game.RunUntilMenuCounted();
        Open();
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public ChestsWindow Window => (ChestsWindow)Manager.ChestWindow!;
    public Chest[] Chests => Window.Chests;
    public LocalAdMediation Ads => Game.AdNetwork();
    public GroupRecordingStore Groups => (GroupRecordingStore)Game.Store;
    public int Stored(string key, int defaultValue = 0) => Game.Store.GetInt(key, defaultValue);

    /// <summary>As the hub's "CHEST" does: the screen comes up and deals.</summary>
    public void Open()
    {
        Manager.ShowChestWindow();
        WaitUntilDealt();
    }

    public void WaitUntilDealt() =>
        Game.Host.RunUntil(() => Window.IsOpen && Window.Owner.ActiveSelf && !Window.buttonPressed, 60 * 2, "the chests dealt");

    public void Press(string button)
    {
        Game.Host.Input.ClickButton(button);
        Game.Host.RunFrame();
    }

    public void PressChest(int index) => Press(Buttons.ChestPrefix + (index + 1));

    /// <summary>Picks the chest and waits until its lid has opened on the prize.</summary>
    public void OpenChest(int index)
    {
        PressChest(index);
        Game.Host.RunUntil(() => Window.currentChestsOpen == 0, RevealFrames, "the chest's prize");
    }

    public int IndexOf(Chest.RewardType type) => Array.FindIndex(Chests, c => c.mRewardType == type && !c.opened);

    /// <summary>The prizes on the table as kind and value, in chest order.</summary>
    public (Chest.RewardType, int)[] Prizes() => Chests.Select(c => (c.mRewardType, c.currentRewardValue)).ToArray();

    public void Back()
    {
        Press(Buttons.ArrowBack);
        Game.Host.RunFor(1.2f);
    }

    public void Dispose() => Game.Dispose();
}
