namespace SkyRumble.Game.Services;

/// <summary>
/// How the local ad network's rewarded videos go: watched to the end they report their reward and their close in
/// one order or the other (a video closed early only reports its close); or they fail to show; or there is none.
/// </summary>
public enum VideoOutcome { RewardedThenClosed, ClosedThenRewarded, Fails, NoFill }
