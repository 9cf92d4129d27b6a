using System.Globalization;
using SkyRumble.Game.Content;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// The local store: a purchase asks the player in a dialog that names the product and its price and says that this
/// build takes no money; confirming completes the purchase, cancelling (or the scene going while it asks) fails it.
/// What was bought is remembered for the run, as a store remembers a subscription.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    public const string CANCELLED = "cancelled by the player";
    public const string INTERRUPTED = "the screen closed before an answer";
    public const string BUSY = "another purchase is waiting for its answer";

    public static readonly LocalProduct[] Catalogue =
    {
        new(ProductIds.Vip, "VIP MEMBERSHIP", "4.99", "USD"),
        new(ProductIds.NoAds, "NO ADS", "2.99", "USD"),
    };

    private readonly SceneManager scenes;
    private readonly ILog log;
    private readonly Dictionary<string, PurchaseProduct> products = new();
    private readonly HashSet<string> owned = new();
    private int transactions;

    public LocalPurchaseService(SceneManager scenes, ILog log)
    {
        this.scenes = scenes;
        this.log = log;
        foreach (var p in Catalogue)
        {
            // The catalogue is written with a point, whatever the player's own way of writing numbers.
            decimal price = decimal.Parse(p.Price, NumberStyles.Number, CultureInfo.InvariantCulture);
            products[p.Id] = new PurchaseProduct(p.Id, price, p.IsoCurrencyCode, PriceText(price, p.IsoCurrencyCode));
        }
    }

    public bool IsInitialized => true;

    /// <summary>The dialog waiting for an answer, if one is.</summary>
    public PurchaseDialog? Asking { get; private set; }

    public event Action<PurchaseProduct, PurchaseReceipt> PurchaseCompleted = delegate { };
    public event Action<PurchaseProduct, string> PurchaseFailed = delegate { };

    public PurchaseProduct? Product(string productId) => products.GetValueOrDefault(productId);

    public bool IsOwned(string productId) => owned.Contains(productId);

    public void Purchase(string productId)
    {
        if (Product(productId) is not { } product)
        {
            log.Warn($"purchase of {productId}: the local store does not sell it");
            return;
        }
        if (Asking != null || scenes.ActiveScene is not { } scene)
        {
            log.Info($"purchase failed: {productId}, {BUSY}");
            PurchaseFailed(product, BUSY);
            return;
        }
        string title = Array.Find(Catalogue, p => p.Id == productId)!.Title;
        Asking = PurchaseDialogBuilder.Build(scene, title, product.LocalizedPriceText, confirmed => OnAnswered(product, confirmed));
        log.Info($"purchase asked: {productId} for {product.LocalizedPriceText}");
    }

    private void OnAnswered(PurchaseProduct product, bool? confirmed)
    {
        Asking = null;
        if (confirmed == true)
        {
            owned.Add(product.Id);
            transactions++;
            log.Info($"purchase completed: {product.Id}");
            PurchaseCompleted(product, new PurchaseReceipt("local-" + transactions.ToString(CultureInfo.InvariantCulture), "local store, no money taken"));
            return;
        }
        string reason = confirmed == false ? CANCELLED : INTERRUPTED;
        log.Info($"purchase failed: {product.Id}, {reason}");
        PurchaseFailed(product, reason);
    }

    /// <summary>The price as the player reads it: "$4.99" for dollars, else the amount and the currency's code.</summary>
    public static string PriceText(decimal price, string isoCurrencyCode)
    {
        string amount = price.ToString("0.00", CultureInfo.InvariantCulture);
        return isoCurrencyCode == "USD" ? "$" + amount : amount + " " + isoCurrencyCode;
    }
}
