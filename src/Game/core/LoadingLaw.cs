namespace SkyRumble.Game.Core;

/// <summary>
/// The loading bar follows whichever is behind: the time since loading began scaled to 99 % of the minimum
/// duration, or the load progress plus 0.09.
/// </summary>
public static class LoadingLaw
{
    public const float MINIMUM_DURATION = 6.0f;

    /// <summary>Whether loading must go on (rather than activate the scene) at this progress and time.</summary>
    public static bool KeepLoading(float progress, float timer) => progress < 0.9f || timer < MINIMUM_DURATION;

    /// <summary>The bar's value and maximum for this frame.</summary>
    public static (float Value, float Max) Bar(float progress, float timer) =>
        progress + 0.1f > timer / MINIMUM_DURATION
            ? (timer * 0.99f, MINIMUM_DURATION)
            : (progress + 0.09f, 1f);
}
