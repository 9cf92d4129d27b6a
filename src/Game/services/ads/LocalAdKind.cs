namespace SkyRumble.Game.Services;

/// <summary>What the local ad network's full-screen ad stands in for.</summary>
public enum LocalAdKind { RewardedVideo, Interstitial }
