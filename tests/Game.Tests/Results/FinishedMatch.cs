using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Tests.Results;

/// <summary>
/// A real match, quiet as in <see cref="CombatFixture"/>, that ends with the player at a chosen place: just before
/// the clock runs out the bots' scores are set to a ladder 100 points apart (which the last update of the bots leaves
/// as it is) with the player's score slotted in where the place wants it. Then the clock runs out as usual.
/// </summary>
public sealed class FinishedMatch : IDisposable
{
    public const int LEADER_SCORE = 10000;

    /// <param name="pilot">The equipped pilot and its level, or none.</param>
    /// <param name="lastMoments">What else happens just before the clock runs out.</param>
    /// <param name="profile">More of the profile, written before the arena loads.</param>
    /// <param name="beforeArena">Anything else about the run to set before the arena loads.</param>
    public FinishedMatch(int rank, (int Pilot, int Level)? pilot = null, Action<GameManager>? lastMoments = null, Action<IProfileStore>? profile = null,
        Action<TestGame>? beforeArena = null)
    {
        Fixture = new CombatFixture(beforeArena: beforeArena, profile: store =>
        {
            profile?.Invoke(store);
            if (pilot is not var (p, level)) return;
            store.SetInt(StoreKeys.ActivePilot, p);
            store.SetInt(StoreKeys.PilotUnlocked(p), 1);
            store.SetInt(StoreKeys.PilotLevel(p), level);
        });
        var gm = Manager;
        Game.Host.RunUntil(() => gm.Clock.timer <= 0.3f, 60 * 50, "the last moments of the match");
        Fixture.HoldPlayer(Fixture.Middle);
        for (int k = 1; k < gm.AirplanesComponents.Length; k++) gm.AirplanesComponents[k].currentScore = BotScore(k);
        gm.Stats.score = PlayerScoreFor(rank);
        lastMoments?.Invoke(gm);
        Game.Host.RunUntil(() => !gm.gameAlive, 60, "the end of the match");
    }

    public CombatFixture Fixture { get; }
    public TestGame Game => Fixture.Game;
    public GameManager Manager => Fixture.Manager;

    public static int BotScore(int k) => LEADER_SCORE - 100 * (k - 1);

    /// <summary>Level with the leader for the first place (the player wins a tie), else between the bots around the place.</summary>
    public static int PlayerScoreFor(int rank) => rank switch
    {
        1 => LEADER_SCORE,
        20 => 50,
        _ => BotScore(rank) + 50,
    };

    public void Dispose() => Fixture.Dispose();
}
