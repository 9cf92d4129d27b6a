namespace SkyRumble.Game.Core;

/// <summary>The animator triggers the game fires. An animator asked for a trigger it lacks says so in the log.</summary>
public static class Triggers
{
    public const string Show = "Show";
    public const string ShowLow = "ShowLow";
    public const string Hide = "Hide";
    public const string Plop = "Plop";
    public const string Damage = "Damage";
    public const string Shake = "Shake";
    public const string RollLeft = "RollLeft";
    public const string RollRight = "RollRight";
    public const string ScaleOut = "ScaleOut";
    public const string ScaleUp = "ScaleUp";
    public const string ScaleDown = "ScaleDown";
    public const string Scale = "Scale";
    public const string LevelShowCase = "LevelShowCase";
    public const string Wobble = "Wobble";
    public const string CollectX3 = "CollectX3";
    public const string ShowCollect2 = "ShowCollect2";
    public const string Hide2 = "Hide2";
    public const string FallDown = "FallDown";
    public const string PopOut = "PopOut";
    public const string PlopIn = "PlopIn";
    public const string PlopOut = "PlopOut";
    public const string Jump = "Jump";
    public const string Locked = "Locked";
    public const string ShowPlay = "ShowPlay";

    /// <summary>The wheel of fortune rises away as its screen closes.</summary>
    public const string MoveUp = "MoveUp";

    /// <summary>A figure's idle loop, started by <c>StartWithOffset</c> so that twins do not move in step.</summary>
    public const string IdleLoop = "idle@loop";

    /// <summary>A pilot figure's clips: a hop when picked, a somersault when bought or levelled.</summary>
    public const string FigureJump = "jump";
    public const string FigureTumbling = "tumbling";

    /// <summary>A chest: its lid opens (and stays open) or it is shut again for a new visit; a press without a key is denied.</summary>
    public const string Open = "Open";
    public const string Close = "Close";
    public const string Denied = "Denied";
}
