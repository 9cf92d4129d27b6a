namespace SkyRumble.Game.Missions;

/// <summary>One kind of mission: its label, how much a match adds to it, and its target in each slot.</summary>
public sealed record MissionKind(string Label, Func<MatchFigures, int> PerMatch, int Daily1, int Daily2, int Weekly, int Monthly)
{
    public int Target(int slot) => slot switch
    {
        MissionSlots.DAILY_1 => Daily1,
        MissionSlots.DAILY_2 => Daily2,
        MissionSlots.WEEKLY => Weekly,
        MissionSlots.MONTHLY => Monthly,
        _ => 0,
    };
}

/// <summary>The twelve kinds of mission, 0 to 11. A kind outside them has no label, no target and gains nothing.</summary>
public static class MissionKinds
{
    public const int COUNT = 12;

    private static readonly MissionKind None = new("", _ => 0, 0, 0, 0, 0);

    private static readonly MissionKind[] Kinds =
    {
        new("击杀: ", m => m.Kills, 40, 70, 300, 700),
        new("Matches: ", _ => 1, 6, 10, 50, 120),
        new("Rings: ", m => m.Rings, 40, 70, 300, 700),
        new("Stars: ", m => m.Stars, 10, 18, 70, 150),
        new("1st Place: ", m => m.Stars == 3 ? 1 : 0, 3, 7, 20, 50),
        new("躲闪次数:", m => m.RocketDodges, 15, 25, 100, 220),
        new("击中次数: ", m => m.RocketHits, 120, 200, 850, 2000),
        new("Lost Matches: ", m => m.Rank > 1 ? 1 : 0, 6, 12, 50, 120),
        new("Hit by Rocket: ", m => m.HitsByRockets, 20, 35, 120, 260),
        new("2nd or Better: ", m => m.Rank is 1 or 2 ? 1 : 0, 4, 9, 25, 60),
        new("3rd or Better: ", m => m.Rank is >= 1 and <= 3 ? 1 : 0, 5, 11, 30, 70),
        new("Got Killed: ", m => m.Dies, 12, 20, 75, 200),
    };

    public static MissionKind For(int kind) => kind is >= 0 and < COUNT ? Kinds[kind] : None;
}
