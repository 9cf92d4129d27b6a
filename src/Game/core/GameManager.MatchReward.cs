namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    // Temporary until the reward screen lands.
    /// <summary>The missions screen is done with: on to the match reward.</summary>
    public void OnMissionsSkipped() => OnMatchRewardFinished();
}
