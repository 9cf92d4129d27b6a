using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>Product analytics on the desktop: records each event the game sends as a JSON line.</summary>
public sealed class LocalAnalytics(JsonLinesFile file) : IAnalytics
{
    public void DesignEvent(string eventName) =>
        file.Append(new Dictionary<string, object?> { ["event"] = "design", ["name"] = eventName });

    public void BusinessEvent(string currency, int amountInCents, string itemType, string itemId, string cartType, string receipt) =>
        file.Append(new Dictionary<string, object?>
        {
            ["event"] = "business", ["currency"] = currency, ["amount"] = amountInCents, ["item_type"] = itemType,
            ["item_id"] = itemId, ["cart_type"] = cartType, ["receipt"] = receipt,
        });
}
