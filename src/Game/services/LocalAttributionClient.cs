using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// Install attribution on the desktop: records what the game tells the service as JSON lines. The key itself is
/// never written down; only its last four characters, to tell configurations apart.
/// </summary>
public sealed class LocalAttributionClient(JsonLinesFile file) : IAttributionClient
{
    public bool Initialized { get; private set; }
    public bool? OptedIn { get; private set; }
    public bool Connected { get; private set; }

    public void Initialize(string apiKey)
    {
        Initialized = true;
        file.Append(new Dictionary<string, object?> { ["event"] = "initialize", ["key"] = Mask(apiKey) });
    }

    public void OptIn()
    {
        OptedIn = true;
        file.Append(new Dictionary<string, object?> { ["event"] = "opt_in" });
    }

    public void OptOut()
    {
        OptedIn = false;
        file.Append(new Dictionary<string, object?> { ["event"] = "opt_out" });
    }

    public void Connect()
    {
        Connected = true;
        file.Append(new Dictionary<string, object?> { ["event"] = "connect" });
    }

    public void ReportPurchase(string productId, string currencyCode, int quantity, double unitPrice) =>
        file.Append(new Dictionary<string, object?>
        {
            ["event"] = "purchase", ["product"] = productId, ["currency"] = currencyCode,
            ["quantity"] = quantity, ["price"] = unitPrice,
        });

    public static string Mask(string key) => key.Length <= 4 ? new string('*', key.Length) : new string('*', key.Length - 4) + key[^4..];
}
