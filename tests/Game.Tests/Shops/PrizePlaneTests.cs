using SkyRumble.Game.Chests;
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Tests.Shops;

/// <summary>
/// A plane won on the wheel or in a chest is the player's from the moment the wheel stops or the chest is picked,
/// saved with the spin or key that won it; the planes shop's draw that follows only shows it. Played as a player
/// would, on a profile that keeps every durable step, so a kill can be simulated anywhere from the win to the way back.
/// </summary>
public class PrizePlaneTests
{
    /// <summary>Where a plane is won: the profile it needs, how it is won, and the counters the win moves.</summary>
    private sealed record PrizeSource((string Key, int Value)[] Presets, Action<PrizeGame> Win, Func<IProfileStore, string> Counters);

    private static readonly Dictionary<string, PrizeSource> Sources = new()
    {
        ["wheel"] = new(
            [(StoreKeys.AvailableSpins, 2), (StoreKeys.SpinNumber, 4), (StoreKeys.PlanePossibleCount, WheelPrize.PLANE_EVERY)],
            g => g.SpinOntoThePlane(),
            p => $"spins {p.GetInt(StoreKeys.AvailableSpins)}, spun {p.GetInt(StoreKeys.SpinNumber)}, " +
                 $"plane offered next {p.GetInt(StoreKeys.PlanePossibleCount, 1) % WheelPrize.PLANE_EVERY == 0}"),
        ["chest"] = new(
            [(StoreKeys.AvailableKeys, 3), (StoreKeys.ChestNumber, 1), (StoreKeys.ChestScreenOpenedTimes, ChestPrize.PLANE_VISIT_EVERY)],
            g => g.PickThePlaneChest(),
            p => $"keys {p.GetInt(StoreKeys.AvailableKeys)}, chests {p.GetInt(StoreKeys.ChestNumber, 1)}"),
    };

    /// <summary>What a kill could take or give twice: the planes owned, the win's counters, the coins.</summary>
    private sealed record Holdings(string Owned, string Counters, int Coins)
    {
        public static Holdings Of(IProfileStore p, PrizeSource source) => new(
            string.Join(" ", OwnedPlanes(p)), source.Counters(p), p.GetInt(StoreKeys.Dollars) + p.GetInt(StoreKeys.DollarsRevenue));
    }

    private static int[] OwnedPlanes(IProfileStore p) =>
        Enumerable.Range(0, PlanesShop.AIRPLANE_COUNT).Where(n => p.GetInt(StoreKeys.PlaneUnlocked(n)) == 1).ToArray();

    [Theory]
    [InlineData("wheel")]
    [InlineData("chest")]
    public void The_plane_is_owned_from_the_win_and_the_draw_lands_on_it_unlocking_nothing_more(string where)
    {
        var source = Sources[where];
        using var g = new PrizeGame(source.Presets);
        var before = OwnedPlanes(g.Store);
        int coins = g.Store.GetInt(StoreKeys.Dollars);

        source.Win(g);
        int won = Assert.Single(OwnedPlanes(g.Store).Except(before));
        Assert.NotEqual(won, g.Store.GetInt(StoreKeys.ActivePlane));

        g.Game.Host.RunUntil(() => g.Shop.randomUnlockActive, 60 * 6, "the prize draw");
        Assert.Equal(g.Planes.PageOf(won), g.Planes.currentActivePageIndex);
        Assert.Equal(ItemShop.LOTTERY_STEPS, g.Planes.lotteryHighlights.Count);
        Assert.Equal(won, g.Planes.lotteryHighlights[^1]);
        g.RunUntilHandedBack();

        Assert.Contains(g.Game.Log.Lines, l => l.Message == $"plane won as a prize: {won}");
        Assert.Equal(won, g.Store.GetInt(StoreKeys.ActivePlane));
        Assert.Equal(before.Append(won).Order().ToArray(), OwnedPlanes(g.Store));
        Assert.Equal(coins, g.Store.GetInt(StoreKeys.Dollars));
    }

    /// <summary>The draw opens with the prize's tile still to win, as the player has not seen it won yet.</summary>
    [Theory]
    [InlineData("wheel")]
    [InlineData("chest")]
    public void The_shop_shows_the_booked_plane_locked_until_its_draw_lands(string where)
    {
        using var g = new PrizeGame(Sources[where].Presets);
        var before = OwnedPlanes(g.Store);
        Sources[where].Win(g);
        int won = Assert.Single(OwnedPlanes(g.Store).Except(before));

        g.Game.Host.RunUntil(() => g.Shop.IsOpen && g.Planes.IsTabShown, 60 * 4, "the planes shop");
        Assert.True(g.Planes.TileLockedMarks[won].ActiveSelf);
        Assert.False(g.Planes.TileOwnedMarks[won].ActiveSelf);
        Assert.Equal(g.Planes.TileBackgroundColors[ItemShop.LOCKED], g.Planes.TileBackgrounds[won].Color);
        Assert.True(g.Planes.anyPlaneUnlockable);

        g.RunUntilHandedBack();
        Assert.True(g.Planes.TileOwnedMarks[won].ActiveSelf);
    }

    /// <summary>
    /// Every profile a kill could leave from the win to the way back, booted afresh: the spin or key is spent exactly
    /// when the plane is owned, and nothing is given or taken twice.
    /// </summary>
    [Theory]
    [InlineData("wheel")]
    [InlineData("chest")]
    public void A_game_killed_between_the_win_and_the_draw_keeps_the_plane_and_spends_the_win_once(string where)
    {
        var source = Sources[where];
        IReadOnlyList<DurableStep> steps;
        using (var g = new PrizeGame(source.Presets))
        {
            g.Recorder.StartRecording();
            source.Win(g);
            g.RunUntilHandedBack();
            steps = g.Recorder.Steps;
        }

        var before = Holdings.Of(steps[0].Profile, source);
        var after = Holdings.Of(steps[^1].Profile, source);
        int won = Assert.Single(OwnedPlanes(steps[^1].Profile).Except(OwnedPlanes(steps[0].Profile)));
        Assert.NotEqual(before.Counters, after.Counters);
        Assert.Equal(before.Coins, after.Coins);

        for (int k = 0; k < steps.Count; k++)
        {
            var got = Holdings.Of(TestGame.BootToMenu(steps[k].Profile), source);
            Assert.True(got == before || got == after,
                $"killed after step {k} of {steps.Count - 1} ({steps[k].Wrote}):\n  got    {got}\n  before {before}\n  after  {after}");
        }
        // The kills above covered the old fault's window: the plane owned, the draw not yet under way.
        Assert.Contains(steps, s => s.Profile.GetInt(StoreKeys.PlaneUnlocked(won)) == 1 && s.Profile.GetInt(StoreKeys.ActivePlane) != won);
    }

    /// <summary>A returning player's menu on a recorded profile, with the wheel or the chests a press away.</summary>
    private sealed class PrizeGame : IDisposable
    {
        private readonly ScriptedRandom random = new();

        public PrizeGame((string Key, int Value)[] presets)
        {
            Recorder = new DurableStepStore();
            Game = new TestGame(random, profile: Recorder);
            Game.AsReturningPlayer(matchesPlayed: 3);
            foreach (var (key, value) in presets) Store.SetInt(key, value);
            StartScene.AppStart = false;
            GameManager.VIP_MODE_ENABLED = false;
            Game.EnterArena(2);
            Game.RunUntilMenuCounted();
        }

        public DurableStepStore Recorder { get; }
        public TestGame Game { get; }
        public IProfileStore Store => Game.Store;
        public GameManager Manager => Game.GameManager;
        public PlanesShop Planes => Manager.Planes_Shop;
        public ItemShopScreen Shop => Manager.TheItemShop;

        /// <summary>Opens the wheel with the plane on offer and spins it onto the plane; the win is booked as it stops.</summary>
        public void SpinOntoThePlane()
        {
            var wheel = (WheelOfFortune)Manager.TheWheelOfFortune!;
            Manager.ShowWheelOfFortune();
            Game.Host.RunUntil(() => wheel.IsOpen && !wheel.currentWheeling && Game.Runtime.Ui.FindButton(Buttons.Spin) != null, 60 * 2, "the wheel");
            Assert.True(wheel.planePossible);
            random.Enqueue((WheelPrize.PLANE_SECTOR + 0.5f) / 8f, 0.5f);
            Game.Host.Input.ClickButton(Buttons.Spin);
            Game.Host.RunUntil(() => wheel.planeRevenue, 60 * 10, "the wheel's stop on the plane");
        }

        /// <summary>Opens the chests on a plane visit and picks the plane's chest; the win is booked at the pick.</summary>
        public void PickThePlaneChest()
        {
            var window = (ChestsWindow)Manager.ChestWindow!;
            Manager.ShowChestWindow();
            Game.Host.RunUntil(() => window.IsOpen && window.Owner.ActiveSelf && !window.buttonPressed, 60 * 2, "the chests dealt");
            int plane = Array.FindIndex(window.Chests, c => c.mRewardType == Chest.RewardType.PLANE);
            Assert.True(plane >= 0, "no plane was dealt");
            Game.Host.Input.ClickButton(Buttons.ChestPrefix + (plane + 1));
            Game.Host.RunFrame();
            Assert.Contains(plane, window.alreadyOpenedChests);
        }

        /// <summary>The draw has shown the plane, the wheel or the chests are back and prize mode is over.</summary>
        public void RunUntilHandedBack()
        {
            Game.Host.RunUntil(() => Game.Log.Lines.Any(l => l.Message.StartsWith("plane prize handed back", StringComparison.Ordinal)), 60 * 10, "the hand-back");
            Game.Host.RunUntil(() => !Planes.PrizeMode, 60 * 3, "the end of prize mode");
        }

        public void Dispose() => Game.Dispose();
    }
}
