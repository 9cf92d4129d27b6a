using SkyRumble.Game.Tests.Support;
using Xunit.Abstractions;

namespace SkyRumble.Game.Tests.Combat;

public class SeededMatchTests(ITestOutputHelper output)
{
    [Fact]
    public void A_seeded_match_is_a_real_fight()
    {
        using var game = new TestGame(new Platform.Randomness.SeededRandom(2024));
        game.AsReturningPlayer(3);
        game.Store.SetInt("Current_LP_Score", 1000);
        game.EnterArena(1);
        var m = AutoplayMatch.Play(game);
        var gm = game.GameManager;
        output.WriteLine($"player rockets {m.PlayerRockets}, bot rockets {m.BotRockets}, player deaths {m.PlayerDeaths}, bot deaths {m.BotDeaths}, kills {gm.Stats.kills}, hits {gm.Stats.rocketHits}, rank changes {m.RankChanges}, score {gm.Stats.score}, dodges {gm.Stats.rocketDodges} hitsBy {gm.Stats.hitsByRockets} auto {gm.AutoRocketsFired} dies {gm.Stats.dies}");
        output.WriteLine(string.Join(",", m.FinalScores));
        output.WriteLine($"closest {m.ClosestToCrosshair} aimOn {m.FramesAimOn} visible {m.FramesVisible} held {m.FramesHeld} locked {m.FramesLocked} crossMaxX {m.CrossMaxX} playerLocked {m.FramesPlayerLocked} inZone {m.FramesPlayerInZone}");
        var aim = gm.playerAim;
        output.WriteLine($"aim enabled {aim.Enabled} renderers {aim.BotsRenderers.Count(r => r != null)} cross {aim.CrosshairScreen} dist {aim.AIM_SCREEN_DISTANCE} controlled {gm.Controls[0].currentControlled}");
        foreach (var b in aim.BotsBodys.Take(19)) { var s = gm.MainCamera.WorldToScreen(b.Position); output.WriteLine($"  {b.Owner.Name} {s}"); }
    }
}
