using System.Numerics;

namespace SkyRumble.Platform.Services;

/// <summary>The maker's own promotion screens (the start-up promotion and the small square) and the player's consent.</summary>
public interface ICrossPromotion
{
    /// <summary>Shows the promotion; <paramref name="onClosed"/> runs on the main thread once it has closed.</summary>
    void ShowInterstitial(Action onClosed);

    /// <summary>Shows the promotion square centred on a screen point (pixels, y up).</summary>
    void ShowSquare(Vector2 screenPosition);

    /// <summary>Whether the player consented to data use.</summary>
    bool GetGdprValue();
}
