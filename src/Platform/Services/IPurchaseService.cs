namespace SkyRumble.Platform.Services;

/// <summary>A product of the store as it answers for it: its price as a number, its currency and the price as the player reads it.</summary>
public sealed record PurchaseProduct(string Id, decimal Price, string IsoCurrencyCode, string LocalizedPriceText);

/// <summary>What a completed purchase leaves behind for the attribution and analytics reports.</summary>
public sealed record PurchaseReceipt(string TransactionId, string Receipt);

/// <summary>
/// In-app purchases: the products with their prices, a purchase that reports that it completed or failed, and the
/// subscriptions held. Events come on the main thread.
/// </summary>
public interface IPurchaseService
{
    /// <summary>The store has answered with its products; before that prices are unknown.</summary>
    bool IsInitialized { get; }

    /// <summary>The product by id, or null when the store does not sell it.</summary>
    PurchaseProduct? Product(string productId);

    /// <summary>A subscription (or a product bought for good) that the store says the player holds.</summary>
    bool IsOwned(string productId);

    /// <summary>Starts a purchase; it ends in exactly one of <see cref="PurchaseCompleted"/> and <see cref="PurchaseFailed"/>.</summary>
    void Purchase(string productId);

    event Action<PurchaseProduct, PurchaseReceipt> PurchaseCompleted;

    /// <summary>The product and why the purchase did not go through.</summary>
    event Action<PurchaseProduct, string> PurchaseFailed;
}
