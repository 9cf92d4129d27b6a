/*
 * Plays one match against a recording store, then treats each recorded step as the profile left by
 * a kill at that moment. The first test boots each profile to the menu twice and compares the
 * player's holdings with a before and an after worked out from the reward laws. The second reads
 * the loan keys straight from each step, without booting. ReturningProfile supplies the starting
 * store, while Holdings and Loan turn a store into values that can be compared. In the first test
 * recording must start before the match is booked, because step 0 is the baseline.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Core;

/// <summary>
/// A game killed at any moment between the end of a match and the next menu: every profile a kill could leave is
/// booted, and what the player then has must be either what they had before the match or that plus what the match
/// earned, exactly once.
/// </summary>
public class KilledGameTests
{
    private const int Dollars = 1000;
    private const int Stars = 20;
    private const int Level = 3;
    private const int LevelExp = 700;
    private const int TotalExp = 2500;
    private const int LeaguePoints = 150;
    private const int Keys = 1;

    /// <summary>What a boot into the menu leaves the player with, and anything it left pending.</summary>
    private sealed record Holdings(
        int Coins, int Stars, int TotalStars, int Level, int LevelExp, int TotalExp, int Spins, int LeaguePoints, int Keys,
        int Matches, string ScoreHistory, string Pending)
    {
        /// <summary>
        /// Coins and stars add waiting revenue to the balance, so paying it in leaves the sum
        /// alone, while a payment cut in half would change it. Revenue still waiting is also listed
        /// in Pending when it is not zero, so two stores with equal sums differ if one has not paid
        /// in.
        /// </summary>
        public static Holdings Of(MemoryStore p) => new(
            p.GetInt(StoreKeys.Dollars) + p.GetInt(StoreKeys.DollarsRevenue),
            p.GetInt(StoreKeys.Stars) + p.GetInt(StoreKeys.StarsRevenue),
            p.GetInt(StoreKeys.TotalStars),
            p.GetInt(StoreKeys.CurrentLevel, 1),
            p.GetInt(StoreKeys.CurrentLevelExp),
            p.GetInt(StoreKeys.CurrentTotalExp),
            p.GetInt(StoreKeys.AvailableSpins),
            p.GetInt(StoreKeys.CurrentLPScore, -1),
            p.GetInt(StoreKeys.AvailableKeys),
            p.GetInt(StoreKeys.MatchCounter),
            string.Join(" ", Enumerable.Range(0, MatchBooking.SCORE_SLOTS).Select(i => p.GetInt(StoreKeys.PlayerScoreSlot(i), -1))),
            string.Join(" ", new[] { StoreKeys.DollarsRevenue, StoreKeys.StarsRevenue, StoreKeys.ExpRevenue, StoreKeys.LPRevenueAfterGame, StoreKeys.LastPlayerRank }
                .Where(key => p.GetInt(key) != 0).Select(key => $"{key}={p.GetInt(key)}")));

        /// <summary>Everything but the coins, which the results pay apart from the rest of the match.</summary>
        public Holdings WithoutCoins() => this with { Coins = 0 };
    }

    /// <summary>A plane, rocket or pilot lent for one match, and what was equipped before it.</summary>
    private sealed record Loan(string Kind, string ActiveKey, string LastActiveKey, string OwnedKey, string LentKey, int Item, int Before)
    {
        public void Lend(MemoryStore p)
        {
            p.SetInt(ActiveKey, Item);
            p.SetInt(LastActiveKey, Before);
            p.SetInt(OwnedKey, 1);
            p.SetInt(LentKey, 1);
        }

        /// <summary>Equipped, owned, lent.</summary>
        public (int, int, int) In(MemoryStore p) => (p.GetInt(ActiveKey, -1), p.GetInt(OwnedKey), p.GetInt(LentKey));

        public (int, int, int) Running => (Item, 1, 1);

        /// <summary>
        /// The plane, for example, goes from (5, 1, 1) while lent to (2, 0, 0) afterwards; a mix
        /// such as (2, 1, 1) matches neither state.
        /// </summary>
        public (int, int, int) Over => (Before, 0, 0);
    }

    /// <summary>
    /// The pilot's earlier item is -1, which is also what In reads for an unset key, so a stored -1
    /// and a missing key both count as given back.
    /// </summary>
    private static readonly Loan[] Loans =
    {
        new("plane", StoreKeys.ActivePlane, StoreKeys.LastActivePlane, StoreKeys.PlaneUnlocked(5), StoreKeys.PlaneUnlockedFree(5), 5, 2),
        new("rocket", StoreKeys.ActiveRocket, StoreKeys.LastActiveRocket, StoreKeys.RocketUnlocked(3), StoreKeys.RocketUnlockedFree(3), 3, 1),
        new("pilot", StoreKeys.ActivePilot, StoreKeys.LastActivePilot, StoreKeys.PilotUnlocked(4), StoreKeys.PilotUnlockedFree(4), 4, -1),
    };

    private static MemoryStore ReturningProfile(int matchesPlayed)
    {
        var p = new MemoryStore();
        p.SetInt(StoreKeys.FirstStart, 0);
        p.SetInt(StoreKeys.MatchCounter, matchesPlayed);
        p.SetInt(StoreKeys.FirstReward, 0);
        p.SetString(StoreKeys.NextRewardDay, TestGame.Tomorrow);
        p.SetInt(StoreKeys.Dollars, Dollars);
        p.SetInt(StoreKeys.Stars, Stars);
        p.SetInt(StoreKeys.TotalStars, Stars);
        p.SetInt(StoreKeys.CurrentLevel, Level);
        p.SetInt(StoreKeys.CurrentLevelExp, LevelExp);
        p.SetInt(StoreKeys.CurrentTotalExp, TotalExp);
        p.SetInt(StoreKeys.CurrentLPScore, LeaguePoints);
        p.SetInt(StoreKeys.AvailableKeys, Keys);
        // The very first match records no score, so the history is one shorter than the match
        // count: 1 match fills no slot, 5 fill four with 400 to 700.
        for (int i = 0; i < System.Math.Min(matchesPlayed - 1, MatchBooking.SCORE_SLOTS); i++) p.SetInt(StoreKeys.PlayerScoreSlot(i), 400 + 100 * i);
        return p;
    }

    /// <summary>
    /// From the end of the match to the next arena's menu, the way a player goes; returns the coins the results paid.
    /// </summary>
    private static int ThroughResultsToNextMenu(TestGame game)
    {
        // Held on to because the wait for the next arena ends when the active scene has a
        // different manager from this one.
        var finished = game.GameManager;
        game.ClaimPrize();
        game.Host.RunUntil(() => finished.MatchReward.Owner.ActiveSelf, 60, "the reward screen");
        int paid = finished.MatchReward.Target;
        game.Collect();
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveScene?.FindComponent<GameManager>() is { } next && next != finished, 60 * 10, "the next arena");
        game.RunUntilMenuCounted();
        return paid;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void A_game_killed_anywhere_from_the_end_of_a_match_to_the_next_menu_has_the_match_once_or_not_at_all(int matchesPlayed, bool takeKey)
    {
        var recorder = new DurableStepStore(ReturningProfile(matchesPlayed));
        int rank, score, paid;
        bool keyCollected;
        using (var game = new TestGame(new SeededRandom(7), profile: recorder))
        {
            game.Launch();
            game.StartMatch();
            var gm = game.GameManager;
            if (takeKey)
            {
                // Stopping the plane on top of the key lets the pickup happen within three frames;
                // keyCollected is asserted later, so a miss fails the test.
                gm.Controls[0].currentVelocityForwards = 0f;
                gm.Airplanes[0].Transform.Position = gm.Key!.Transform.Position;
                game.Host.RunFrames(3);
            }
            game.Host.RunUntil(() => gm.Clock.timer < 1f, 60 * 60, "the last second of the match");
            // Less than a second is left, so step 0 shows the profile before the match is booked,
            // and the writes of the booking, the results and the next menu come after it.
            recorder.StartRecording();
            game.Host.RunUntil(() => !gm.gameAlive, 60 * 2, "the end of the match");
            rank = gm.AirplanesComponents[0].currentRank;
            score = gm.Stats.score;
            keyCollected = gm.Stats.keyCollected;
            paid = ThroughResultsToNextMenu(game);
        }
        if (takeKey) Assert.True(keyCollected, "the player missed the key");

        // Every profile a kill could leave, booted to its menu once and then once more.
        var steps = recorder.Steps;
        var once = new Holdings[steps.Count];
        var twice = new Holdings[steps.Count];
        for (int k = 0; k < steps.Count; k++)
        {
            var booted = TestGame.BootToMenu(steps[k].Profile);
            // Copied out before the store boots again, so the first result stands even if the
            // second boot writes to the same store. A difference between the two would mean that
            // one start did not settle everything.
            once[k] = Holdings.Of(booted);
            twice[k] = Holdings.Of(TestGame.BootToMenu(booted));
        }

        var before = once[0];
        var reward = RankReward.For(rank);
        var level = LevelGain.For(Level, LevelExp, reward.Exp(100));
        // Expected totals come from the reward laws, not from the store. First place, for
        // instance, pays 3000 experience: 700 + 3000 covers the 1100 of level 3 and the 1400 of
        // level 4, which gives level 5 with 1200 left and one spin. Pending is not replaced, so it
        // must be as it was before.
        var after = before with
        {
            Coins = before.Coins + paid,
            Stars = Stars + reward.Stars,
            TotalStars = Stars + reward.Stars,
            Level = level.Level,
            LevelExp = level.Exp,
            TotalExp = TotalExp + reward.Exp(100),
            Spins = before.Spins + level.Spins,
            LeaguePoints = LeagueCredit.For(LeaguePoints, rank, 0, 0, 100).FinalLPScore,
            Keys = Keys + (keyCollected ? 1 : 0),
            Matches = matchesPlayed + 1,
            ScoreHistory = string.Join(" ", before.ScoreHistory.Split(' ').Take(MatchBooking.SCORE_SLOTS - 1).Prepend(score.ToString())),
        };
        // Read without another boot: once the next menu is reached, the run itself must have paid
        // everything in.
        Assert.Equal(after, Holdings.Of(steps[^1].Profile));

        for (int k = 0; k < steps.Count; k++)
        {
            var got = once[k];
            string cut = $"killed after step {k} of {steps.Count - 1} ({steps[k].Wrote})";
            // Coins are judged on their own, so a kill may leave new coins beside an unbooked
            // match or the reverse, but neither part may be half done.
            Assert.True(got.Coins == before.Coins || got.Coins == after.Coins, $"{cut}: {got.Coins} coins, not {before.Coins} nor {after.Coins}");
            Assert.True(got.WithoutCoins() == before.WithoutCoins() || got.WithoutCoins() == after.WithoutCoins(),
                $"{cut}: the match is booked in part or twice:\n  got    {got}\n  before {before}\n  after  {after}");
            Assert.True(twice[k] == got, $"{cut}: a second start changed {got} into {twice[k]}");
        }
    }

    [Fact]
    public void A_game_killed_while_a_match_starts_or_ends_has_each_one_match_loan_still_running_or_over_never_half()
    {
        var profile = ReturningProfile(3);
        foreach (var loan in Loans) loan.Lend(profile);
        var recorder = new DurableStepStore(profile);
        using (var game = new TestGame(new SeededRandom(7), profile: recorder))
        {
            game.Launch();
            // Starting here, ahead of StartMatch, puts the writes at the start of the match among
            // the steps as well as those at its end.
            recorder.StartRecording();
            game.StartMatch();
            game.Host.RunUntil(() => !game.GameManager.gameAlive, 60 * 60, "the end of the match");
        }

        var steps = recorder.Steps;
        foreach (var loan in Loans)
        {
            // The loop below accepts Running at every step, so only this check catches a loan that
            // never ends.
            Assert.Equal(loan.Over, loan.In(steps[^1].Profile));
            for (int k = 0; k < steps.Count; k++)
            {
                var state = loan.In(steps[k].Profile);
                Assert.True(state == loan.Running || state == loan.Over,
                    $"killed after step {k} ({steps[k].Wrote}): the {loan.Kind} is equipped, owned, lent {state}");
            }
        }
    }
}
