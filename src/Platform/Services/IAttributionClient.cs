namespace SkyRumble.Platform.Services;

/// <summary>Install attribution: initialise with the game's key, opt in or out, connect, report purchases.</summary>
public interface IAttributionClient
{
    void Initialize(string apiKey);
    void OptIn();
    void OptOut();
    void Connect();
    void ReportPurchase(string productId, string currencyCode, int quantity, double unitPrice);
}
