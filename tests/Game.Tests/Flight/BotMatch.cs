using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Flight;

/// <summary>
/// A running match seen from its bots, in the player's league of choice. <paramref name="atTakeOff"/> runs during
/// the countdown, just before the bots take off and draw their loop times, speeds and pilots.
/// </summary>
internal sealed class BotMatch : IDisposable
{
    /// <summary>Open air in FOREST, away from the trees, where a bot can be watched for a few seconds.</summary>
    public static readonly Vector3 OpenAir = new(0f, 22.75f, 0f);

    public BotMatch(int leaguePoints = -1, IRandomSource? random = null, Action? atTakeOff = null, int arenaIndex = 2, int speedLevel = 1)
    {
        Game = new TestGame(random);
        Game.AsReturningPlayer(1);
        Game.Store.SetInt(StoreKeys.CurrentLPScore, leaguePoints);
        Game.Store.SetInt(StoreKeys.SpeedLvl, speedLevel);
        Game.EnterArena(arenaIndex);
        Game.StartMatch(atTakeOff);
        StartTime = Game.Runtime.Clock.Time;
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public double StartTime { get; }
    public float SinceStart => (float)(Game.Runtime.Clock.Time - StartTime);

    public IEnumerable<Control> Bots => Manager.Controls.Skip(1);

    public Control Bot(int index) => Manager.Controls[index];

    /// <summary>Roll, heading and pitch of a plane, roll and pitch in (−180, 180].</summary>
    public static Vector3 Euler(Control plane)
    {
        var e = plane.Transform.LocalEulerAngles;
        return new Vector3(MathX.Signed(e.X), e.Y, MathX.Signed(e.Z));
    }

    /// <summary>
    /// Puts bot 1 level in open air, heading along +x, alone: the player's plane out of its way, the other bots
    /// still, and no sensor or rocket to steer it.
    /// </summary>
    public Control LoneBotInOpenAir()
    {
        Manager.Controls[0].Enabled = false;
        SensorsOff();
        for (int i = 2; i < Manager.Controls.Length; i++) Manager.Controls[i].Enabled = false;
        Manager.Controls[0].Transform.Position = OpenAir + new Vector3(0f, 0f, 40f);
        var bot = Bot(1);
        bot.Transform.Position = OpenAir;
        bot.Transform.LocalRotation = Quaternion.Identity;
        return bot;
    }

    /// <summary>
    /// The bots' sensors and the player's aim off, no auto rocket, and no dodging (a bot that respawns gets its
    /// sensors back): bots fly only as their pilots make them.
    /// </summary>
    public void SensorsOff()
    {
        Manager.Clock.NoAutoRockets();
        Manager.playerAim.Enabled = false;
        Manager.TheRocketPool.Initialize(League.Wood.Name);
        for (int i = 1; i < Manager.Controls.Length; i++)
        {
            Manager.Airplanes[i].GetComponentInChildren<ShootArea>()!.Enabled = false;
            Manager.Airplanes[i].GetComponentInChildren<TargetArea>()!.Enabled = false;
        }
    }

    public void RunFrame() => Game.Host.RunFrame();

    public void RunFor(float seconds) => Game.Host.RunFor(seconds);

    public void Dispose() => Game.Dispose();
}
