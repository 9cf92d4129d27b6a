namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The menu's start once more, as the JAPAN arena's welcome leaves.</summary>
    public void RunMenuStartAgain() => BuildMenu();
}
