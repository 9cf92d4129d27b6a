namespace SkyRumble.Platform.Services;

/// <summary>The maker's own promotion screen shown at start-up, and the player's consent it collects.</summary>
public interface ICrossPromotion
{
    /// <summary>Shows the promotion; <paramref name="onClosed"/> runs on the main thread once it has closed.</summary>
    void ShowInterstitial(Action onClosed);

    /// <summary>Whether the player consented to data use.</summary>
    bool GetGdprValue();
}
