namespace SkyRumble.Game.Shops;

/// <summary>What a press of an upgrade row's button did.</summary>
public enum UpgradePress
{
    /// <summary>Nothing: the row is at its maximum, or the next level is neither affordable nor free.</summary>
    Ignored,

    /// <summary>The next level can be had by a video: the buy-or-watch pop-up is to open; nothing was bought.</summary>
    PopupOpens,

    /// <summary>The next level was bought and saved.</summary>
    Bought,
}
