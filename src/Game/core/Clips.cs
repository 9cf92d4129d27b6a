namespace SkyRumble.Game.Core;

/// <summary>
/// Every sound clip the game asks for, by name. The host makes one sound per name; asking for a name that is not
/// here is a fault the log reports.
/// </summary>
public static class Clips
{
    public const string ClickHard = "ClickHard";
    public const string ClickSoft = "ClickSoft";
    public const string ClockTicking = "ClockTicking";
    public const string CountdownBeep = "CountdownBeep";
    public const string CountdownGo = "CountdownGo";
    public const string Engine = "Engine";
    public const string JetEngine = "JetEngine";
    public const string RocketLaunch = "RocketLaunch";
    public const string Gun = "Gun";
    public const string Explosion = "Explosion";
    public const string ExplosionDeep = "ExplosionDeep";
    public const string BigExplosion = "BigExplosion";
    public const string Coin = "Coin";
    public const string LevelUp = "LevelUp";
    public const string Ring = "Ring";
    public const string Key = "Key";
    public const string Whoosh = "Whoosh";
    public const string Warning = "Warning";
    public const string Lock = "Lock";
    public const string Hit = "Hit";
    public const string Kill = "Kill";
    public const string Miss = "Miss";
    public const string Dodged = "Dodged";
    public const string MatchFound = "MatchFound";
    public const string CountTick = "CountTick";
    public const string ClassUp = "ClassUp";
    public const string MenuChime = "MenuChime";

    /// <summary>Every name above, for the host to make and for checks that nothing asked for is missing.</summary>
    public static readonly string[] All =
    {
        ClickHard, ClickSoft, ClockTicking, CountdownBeep, CountdownGo, Engine, JetEngine, RocketLaunch, Gun, Explosion,
        ExplosionDeep, BigExplosion, Coin, LevelUp, Ring, Key, Whoosh, Warning, Lock, Hit, Kill, Miss, Dodged, MatchFound,
        CountTick, ClassUp, MenuChime,
    };
}
