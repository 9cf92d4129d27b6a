using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// Product analytics on the desktop: the fan-out's events and the game's own progression, design and business events,
/// all in one log, and all only once the player has let it start.
/// </summary>
public sealed class ProductAnalyticsAdapter(JsonLinesFile file) : JsonLinesAnalyticsAdapter(file), IAnalytics
{
    public void ProgressionEvent(ProgressionStatus status, string level) =>
        Record("progression", ("status", StatusName(status)), ("level", level));

    public void ProgressionEvent(ProgressionStatus status, string level, int score) =>
        Record("progression", ("status", StatusName(status)), ("level", level), ("score", score));

    public void DesignEvent(string eventName) => Record("design", ("name", eventName));

    public void BusinessEvent(string currency, int amountInCents, string itemType, string itemId, string cartType, string receipt) =>
        Record("business", ("currency", currency), ("amount", amountInCents), ("item_type", itemType), ("item_id", itemId),
            ("cart_type", cartType), ("receipt", receipt));

    private static string StatusName(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "start",
        ProgressionStatus.Complete => "complete",
        _ => "fail",
    };
}
