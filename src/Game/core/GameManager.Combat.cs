using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Progression;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager : IMatchState
{
    private const float CAR_RING_SHOW_ABOVE = 0.75f;
    private const float AUTO_ROCKET_DISTANCE_FACTOR = 1.5f;

    public Airplane[] AirplanesComponents = Array.Empty<Airplane>();
    public Aim playerAim = null!;
    public BulletPool TheRocketPool = null!;
    public BulletPool TheBulletPool = null!;

    /// <summary>The pools every projectile lives in, so the end of the match can put them all away.</summary>
    public BulletPool[] AllPools = Array.Empty<BulletPool>();

    public Transform AutoRocketStart = null!;
    public Transform[] Ring_Spawnpositions = Array.Empty<Transform>();
    public Ring[] Rings = Array.Empty<Ring>();
    public SceneObject[] CarRings = Array.Empty<SceneObject>();
    public SceneObject? Key;

    /// <summary>The bots' names this match; element i belongs to plane i + 1.</summary>
    public readonly string[] botNames = new string[BotScoreLaw.BOTS];

    public string playerName = "Player";

    private readonly (string Name, int Index)[] drawnNames = new (string, int)[BotScoreLaw.BOTS];

    /// <summary>Auto rockets launched at the player this match.</summary>
    public int AutoRocketsFired { get; private set; }

    /// <summary>The player's league when the match was set up.</summary>
    public League PlayerLeague { get; private set; } = League.Wood;

    public string currentClassName => PlayerLeague.Name;

    bool IMatchState.IsLive => gameAlive;
    bool IMatchState.IsRunning => GameRunning;
    int IMatchState.MatchCounter => matchCounter;
    float IMatchState.TimeLeft => Clock.timer;
    string IMatchState.PlayerName => playerName;
    int IMatchState.PlayerRocketModel => Rockets_Shop.RocketModel;
    IReadOnlyList<Airplane> IMatchState.Planes => AirplanesComponents;

    /// <summary>The name as the store has it and the league the league bar shows.</summary>
    private void ReadCombatProfile()
    {
        playerName = Runtime.Store.GetString(StoreKeys.PlayerName, "Player");
        PlayerLeague = new League(TheLeagueBar.currentClassName, TheLeagueBar.classIndexNumber);
    }

    /// <summary>Gives the 19 bots different names from the table; a name's place in it picks the flag.</summary>
    public void GenerateBotNames()
    {
        var drawn = drawnNames;
        BotNames.Draw(Runtime.Random, drawn);
        for (int i = 0; i < drawn.Length; i++)
        {
            botNames[i] = drawn[i].Name;
            AirplanesComponents[i + 1].SetName(drawn[i].Name, drawn[i].Index);
        }
    }

    /// <summary>Hangs the rings at shuffled places and shows the key.</summary>
    public void SetRingPositions()
    {
        var spots = Ring_Spawnpositions;
        var random = Runtime.Random;
        for (int i = 0; i < spots.Length; i++)
        {
            int j = random.Range(i, spots.Length);
            (spots[i], spots[j]) = (spots[j], spots[i]);
        }
        for (int i = 0; i < Rings.Length && i < spots.Length; i++)
        {
            Rings[i].Transform.LocalPosition = spots[i].Position;
            Rings[i].Transform.LocalRotation = spots[i].Rotation;
        }
        Key?.SetActive(true);
    }

    (Vector3 Position, Quaternion Rotation) IMatchState.RandomSpawn()
    {
        int i = Runtime.Random.Range(0, SpawnPositions.Length);
        return (SpawnPositions[i], SpawnRotations[i]);
    }

    /// <summary>An automatic rocket from the arena's launch point at the player, in a random model.</summary>
    private void LaunchAutoRocket()
    {
        AutoRocketsFired++;
        var player = PlayerBody.Transform;
        float distance = AUTO_ROCKET_DISTANCE_FACTOR * Vector3.Distance(AutoRocketStart.Position, player.Position);
        var rocket = TheRocketPool.GetNext();
        rocket.OnShoot(AutoRocketStart, player, distance, AirplanesComponents[1].airplaneName, true, true, Runtime.Random.Range(0, 18), false);
        OnTargetWarning();
        OnRocketShotToPlayer(rocket);
    }
}
