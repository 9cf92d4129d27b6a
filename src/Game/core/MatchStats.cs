namespace SkyRumble.Game.Core;

/// <summary>
/// The player's figures of one match: points and what earned them, and the counters of rockets at the player.
/// Scoring writes them; the end of the match reads them. A new arena scene starts with a fresh set.
/// </summary>
public sealed class MatchStats
{
    public int score;
    public int kills;
    public int ringsCounter;
    public int rocketDodges;
    public int rocketHits;
    public int hitsByRockets;
    public int dies;
    public int targetWarnings;
    public int rocketsChasePlayer;
    public bool keyCollected;
    public int exp;
    public int lp;
}
