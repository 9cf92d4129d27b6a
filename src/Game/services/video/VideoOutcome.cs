namespace SkyRumble.Game.Services;

/// <summary>The ways a rewarded video can end, in the order the ad service reports them.</summary>
public enum VideoOutcome { RewardedThenClosed, ClosedThenRewarded, ClosedWithoutReward, Fails, NoFill }
