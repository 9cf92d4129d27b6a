using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// A whole match flown by the autopilot through the pointer, as the demo does, with what happened in it: rockets
/// both ways, deaths, kills and how the ranking moved.
/// </summary>
public sealed class AutoplayMatch
{
    public int PlayerRockets;
    public int BotRockets;
    public int PlayerDeaths;
    public int BotDeaths;
    public int RankChanges;
    public int[] FinalScores = Array.Empty<int>();
    public float ClosestToCrosshair = float.MaxValue;
    public int FramesAimOn;
    public int FramesVisible;
    public int FramesHeld;
    public int FramesLocked;
    public float CrossMaxX;
    public int FramesPlayerLocked;
    public int FramesPlayerInZone;

    public static AutoplayMatch Play(TestGame game, int maxSeconds = 100)
    {
        var result = new AutoplayMatch();
        var autopilot = new Autopilot(game.Runtime);
        GameManager? gm = null;
        int lastRank = 20;
        var wasDown = new bool[20];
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
            gm ??= game.GameManager;
            if (gm.gameAlive || gm.Stats.score > 0) result.Observe(gm, ref lastRank, wasDown);
            if (gm.startGameButtonPressed && !gm.gameAlive && gm.Clock.timer <= 0f) break;
        }
        gm ??= game.GameManager;
        result.PlayerRockets = gm.playerAim.RocketsFired;
        result.FinalScores = new int[20];
        result.FinalScores[0] = gm.Stats.score;
        for (int i = 1; i < 20; i++)
        {
            result.FinalScores[i] = gm.AirplanesComponents[i].currentScore;
            result.BotRockets += gm.Airplanes[i].GetComponentInChildren<SkyRumble.Game.Combat.ShootArea>()!.RocketsFired;
        }
        return result;
    }

    private void Observe(GameManager gm, ref int lastRank, bool[] wasDown)
    {
        var aim = gm.playerAim;
        if (aim.Enabled) FramesAimOn++;
        if (aim.hit) FramesLocked++;
        CrossMaxX = MathF.Max(CrossMaxX, MathF.Abs(aim.CrosshairTransform.AnchoredPosition.X));
        if (gm.Controls[0].currentControlled) FramesHeld++;
        if (gm.IsAnyBotVisible()) FramesVisible++;
        for (int i = 0; i < aim.BotsBodys.Length; i++)
        {
            var s = gm.MainCamera.WorldToScreen(aim.BotsBodys[i].Position);
            if (s.Z <= 0) continue;
            float d = System.Numerics.Vector2.Distance(new System.Numerics.Vector2(s.X, s.Y), aim.CrosshairScreen);
            if (d < ClosestToCrosshair) ClosestToCrosshair = d;
        }
        for (int i = 1; i < 20; i++)
        {
            var zone = gm.Airplanes[i].GetComponentInChildren<SkyRumble.Game.Combat.ShootArea>()!;
            if (zone.playerAsTarget && zone.currentTargetBody != null) FramesPlayerLocked++;
            var box = zone.GetComponent<SkyRumble.Platform.Physics.BoxCollider>()!;
            if (box.Contains(gm.Airplanes[0].Transform.Position)) FramesPlayerInZone++;
        }
        int rank = gm.AirplanesComponents[0].currentRank;
        if (rank != lastRank) RankChanges++;
        lastRank = rank;
        for (int i = 0; i < 20; i++)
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
