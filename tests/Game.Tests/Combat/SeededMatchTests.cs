/*
 * Plays a whole match on autopilot from a fixed seed and checks that both sides fire, kill and
 * change rank. Playing it again from the same seed, in a fresh game with the same profile
 * settings, must give the same final scores.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Combat;

public class SeededMatchTests
{
    private const ulong Seed = 3;

    private static (AutoplayMatch Match, int Kills) Play()
    {
        using var game = new TestGame(new SeededRandom(Seed));
        game.AsReturningPlayer(3);
        game.Store.SetInt(StoreKeys.CurrentLPScore, 1000);
        game.EnterArena(1);
        var match = AutoplayMatch.Play(game);
        // The kills are read here because the game is disposed on return, while the match record
        // is used afterwards.
        return (match, game.GameManager.Stats.kills);
    }

    [Fact]
    public void A_seeded_match_is_a_fight_both_ways_and_plays_the_same_twice()
    {
        var (first, kills) = Play();
        Assert.True(first.PlayerRockets > 0, "the player never fired");
        Assert.True(first.BotRockets > 0, "no bot fired");
        Assert.True(kills >= 1, "the player killed nobody");
        Assert.True(first.PlayerDeaths >= 1, "nobody shot the player down");
        Assert.True(first.BotDeaths >= 1, "no bot went down");
        Assert.True(first.RankChanges >= 2, $"the ranking moved {first.RankChanges} times");
        Assert.Contains(first.FinalScores, s => s > 0);

        var (second, _) = Play();
        // The scores are compared one by one and in order, so equal totals would not be enough.
        Assert.Equal(first.FinalScores, second.FinalScores);
    }
}
