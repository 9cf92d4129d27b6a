namespace SkyRumble.Game.Services;

/// <summary>How the local ad network's interstitials go: they load and show, fail to show, or never load.</summary>
public enum InterstitialOutcome { Shows, FailsToShow, NoneLoaded }
