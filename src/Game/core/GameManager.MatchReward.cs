using SkyRumble.Game.Rewards;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The reward screen after the match.</summary>
    public MissionReward MatchReward = null!;

    /// <summary>Where on screen the promotion square goes.</summary>
    public SceneObject TarnWicksSquarePromo = null!;

    /// <summary>The missions after the match are done with: the reward screen shows what the match earned.</summary>
    public void OnMissionsSkipped()
    {
        MatchReward.UpdateTexts(Stats.score, Stats.exp, Stats.lp, Stats.keyCollected);
        Screens.Open(MatchReward);
    }

    protected override void OnApplicationQuit() => MatchReward.OnAppClosing();
}
