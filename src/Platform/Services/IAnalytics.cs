namespace SkyRumble.Platform.Services;

/// <summary>Product analytics: progression through the game's levels, design events by name and business events for money spent.</summary>
public interface IAnalytics
{
    void ProgressionEvent(ProgressionStatus status, string level);

    void ProgressionEvent(ProgressionStatus status, string level, int score);

    void DesignEvent(string eventName);

    /// <param name="amountInCents">The price in the currency's hundredths, as a whole number.</param>
    void BusinessEvent(string currency, int amountInCents, string itemType, string itemId, string cartType, string receipt);
}
