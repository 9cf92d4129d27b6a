/*
 * Flies a complete match with the game's own autopilot and gathers figures that tests can check.
 * Play feeds the autopilot's pointer into the simulated input frame by frame and passes frames of
 * the live match to Observe, which counts deaths and rank changes as they happen. Rocket counts
 * and scores are read once at the end from the game's own counters.
 */
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// A whole match flown by the autopilot through the pointer, as the demo does, with what happened in it: rockets
/// both ways, deaths and how the ranking moved.
/// </summary>
public sealed class AutoplayMatch
{
    public int PlayerRockets { get; private set; }
    public int BotRockets { get; private set; }
    public int PlayerDeaths { get; private set; }
    public int BotDeaths { get; private set; }
    public int RankChanges { get; private set; }
    public int[] FinalScores { get; private set; } = Array.Empty<int>();

    /// <summary>Plays from the menu until the clock has run out.</summary>
    public static AutoplayMatch Play(TestGame game, int maxSeconds = 100)
    {
        var result = new AutoplayMatch();
        var autopilot = new Autopilot(game.Runtime);
        var gm = game.GameManager;
        // The starting rank is the baseline, so the first observed frame counts as a change only
        // if the rank has really moved.
        int lastRank = gm.AirplanesComponents[0].currentRank;
        var wasDown = new bool[gm.AirplanesComponents.Length];
        // The limit assumes 60 frames a second: 100 seconds are 6,000 frames. When it is reached,
        // the figures gathered so far are returned without an error.
        for (int frame = 0; frame < 60 * maxSeconds; frame++)
        {
            var (position, held) = autopilot.Next(game.Host.FrameTime);
            if (held) game.Host.Input.Press(position);
            else
            {
                game.Host.Input.MoveTo(position);
                game.Host.Input.Release();
            }
            game.Host.RunFrame();
            if (!gm.gameAlive)
            {
                // The game is not alive both before the start and after the end. Only a pressed
                // start button together with an expired clock means the match is over; otherwise
                // the loop goes on feeding input without counting.
                if (gm.startGameButtonPressed && gm.Clock.timer <= 0f) break;
                continue;
            }
            result.Observe(gm, ref lastRank, wasDown);
        }
        result.PlayerRockets = gm.playerAim.RocketsFired;
        result.FinalScores = new int[gm.AirplanesComponents.Length];
        // Index 0 is the player, whose score comes from the match statistics; the bots' scores
        // come from their airplanes.
        result.FinalScores[0] = gm.Stats.score;
        for (int i = 1; i < result.FinalScores.Length; i++)
        {
            result.FinalScores[i] = gm.AirplanesComponents[i].currentScore;
            result.BotRockets += gm.Airplanes[i].GetComponentInChildren<ShootArea>()!.RocketsFired;
        }
        return result;
    }

    /// <summary>
    /// Compares a frame with the one before. A plane that stays destroyed for many frames counts as
    /// one death, because only the change from flying to destroyed is counted, and a jump of
    /// several ranks within one frame is one rank change.
    /// </summary>
    private void Observe(GameManager gm, ref int lastRank, bool[] wasDown)
    {
        int rank = gm.AirplanesComponents[0].currentRank;
        if (rank != lastRank) RankChanges++;
        lastRank = rank;
        for (int i = 0; i < wasDown.Length; i++)
        {
            bool down = gm.AirplanesComponents[i].IsDestroyed;
            if (down && !wasDown[i])
            {
                if (i == 0) PlayerDeaths++;
                else BotDeaths++;
            }
            wasDown[i] = down;
        }
    }
}
