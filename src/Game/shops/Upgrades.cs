using SkyRumble.Game.Core;

namespace SkyRumble.Game.Shops;

/// <summary>The upgrades shop's four rows, in row order.</summary>
public static class Upgrades
{
    public static readonly Upgrade Speed = new(0, Buttons.FlyingSpeed, StoreKeys.SpeedLvl, 41, "+", 20, "飞行速度等级");
    public static readonly Upgrade Respawn = new(1, Buttons.RespawnSpeed, StoreKeys.RespawnSpeedLvl, 41, "-", 25, "RESPAWN TIME Lv");
    public static readonly Upgrade FiringRate = new(2, Buttons.FiringRate, StoreKeys.RocketFrequencyLvl, 41, "+", 20, "射速 等级");
    public static readonly Upgrade CashReward = new(3, Buttons.CashReward, StoreKeys.CashRewardLvl, 21, "+", 10, "CASH REWARD Lv");

    public static readonly IReadOnlyList<Upgrade> Rows = new[] { Speed, Respawn, FiringRate, CashReward };

    /// <summary>The row whose button reports <paramref name="buttonName"/>; null for any other name.</summary>
    public static Upgrade? For(string buttonName)
    {
        foreach (var row in Rows)
            if (row.ButtonName == buttonName) return row;
        return null;
    }
}
