using System.Numerics;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>The game's way to the promotion layer: the start-up promotion, the square, and the player's consent.</summary>
public sealed class CrossPromoManager
{
    private readonly Func<bool> hasNoAds;

    /// <param name="hasNoAds">Whether the player bought the game free of ads; then no promotion is shown.</param>
    public CrossPromoManager(CrossPromoCallbacks callbacks, Func<bool> hasNoAds)
    {
        Callbacks = callbacks;
        this.hasNoAds = hasNoAds;
    }

    public CrossPromoCallbacks Callbacks { get; }

    public bool GetGdprValue() => TarnwickPromo.GetGdprValue();

    /// <summary>
    /// Shows the promotion; <paramref name="onInterstitialClosed"/> runs once it has closed. With no ads bought none is
    /// shown and the caller hears at once that it closed, so nobody waits for a screen that never comes.
    /// </summary>
    public void ShowInterstitial(Action onInterstitialClosed)
    {
        if (hasNoAds())
        {
            onInterstitialClosed();
            return;
        }
        Callbacks.PromotionClosed = onInterstitialClosed;
        TarnwickPromo.RequestTarnwickPromo(TarnwickPromo.noAds);
    }

    public void ShowGdpr(Action? onGdprClosed)
    {
        Callbacks.GdprClosed = onGdprClosed;
        TarnwickPromo.ShowGDPR();
    }

    public bool CheckGdprCountry() => TarnwickPromo.IsInGDPRCountry();

    public void ShowSquare(Vector2 screenPosition) => TarnwickPromo.ShowSquare(screenPosition);
}
