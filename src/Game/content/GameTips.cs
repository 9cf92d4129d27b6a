namespace SkyRumble.Game.Content;

/// <summary>What the promotion screen and the promotion square tell: this game's own news and tips, nothing from outside it.</summary>
public static class GameTips
{
    public static readonly (string Icon, string Heading, string Line)[] News =
    {
        (Icons.Wheel, "Wheel of fortune", "A free spin waits after\nyour matches."),
        (Icons.Key, "Chests", "Pick up keys in the sky\nand open chests for prizes."),
        (Icons.Trophy, "Leagues", "Finish high to climb\nfrom league to league."),
        (Icons.Upgrade, "Upgrades", "Make your plane faster\nand your rockets stronger."),
    };

    public static readonly string[] Tips =
    {
        "Fly low between\nthe buildings\nto shake off\nrockets.",
        "Keys in the sky\nopen chests\nfull of prizes.",
        "A loop turns you\nround fast when\nsomeone is on\nyour tail.",
        "Missions pay\nstars: check them\nbefore a match.",
    };
}
