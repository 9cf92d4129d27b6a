using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Progression;

/// <summary>A league by its name (the text other rules compare against) and its index, 0 ("WOOD") to 6.</summary>
public readonly record struct League(string Name, int Index)
{
    public static readonly League Wood = new("WOOD", 0);
}

/// <summary>Which league a league-point total falls in.</summary>
public static class LeagueTable
{
    public static readonly string[] Names = { "WOOD", "BRONZE", "白银", "GOLD", "DIAMOND", "MASTER", "GRANDMASTER" };

    /// <summary>−1 (never credited) is WOOD; then BRONZE from 0, 白银 from 300, GOLD from 900, DIAMOND from 2001, MASTER from 3300, GRANDMASTER from 5001.</summary>
    public static League For(int lp)
    {
        int index = lp < 0 ? 0 : lp < 300 ? 1 : lp < 900 ? 2 : lp <= 2000 ? 3 : lp < 3300 ? 4 : lp <= 5000 ? 5 : 6;
        return new League(Names[index], index);
    }

    /// <summary>The player's league as the store has it.</summary>
    public static League Current(IProfileStore store) => For(store.GetInt(Core.StoreKeys.CurrentLPScore, -1));
}
