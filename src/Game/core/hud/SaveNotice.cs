namespace SkyRumble.Game.Core;

/// <summary>
/// Whether this run of the game has told the player that progress cannot be saved. It outlives the arena scenes, so
/// a disk that stays full from one match to the next is told about once, not again in every arena.
/// </summary>
public sealed class SaveNotice
{
    private bool told;

    /// <summary>True the first time only.</summary>
    public bool TellOnce()
    {
        if (told) return false;
        told = true;
        return true;
    }
}
