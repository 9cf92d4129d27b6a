/*
 * Checks that a marked VIP purchase leads to one report in attribution and one in analytics, and
 * that an unreadable price leads to none. Each test fills a MemoryStore, calls
 * VipPurchaseReport.SendIfNeeded and reads back the text lines the nested Recorder wrote in place
 * of the two services. The mark in the store drives it all: it must be set for a report and is
 * cleared by the call, even when the price is skipped.
 */
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Purchases;

public class VipPurchaseReportTests
{
    /// <summary>The stored price is read the same under a culture that writes decimals with a comma.</summary>
    [Theory]
    [InlineData("19.99", 1999)]
    [InlineData("4.99", 499)]
    [InlineData("0.29", 29)]
    [InlineData("0", 0)]
    [InlineData("-1", null)]
    [InlineData("abc", null)]
    [InlineData("19,99", null)]
    [InlineData("", null)]
    public void A_marked_vip_purchase_is_reported_once_in_whole_cents_and_an_unreadable_price_is_skipped(string price, int? cents)
    {
        var culture = CultureInfo.CurrentCulture;
        // A German parse takes the dot for a group separator and reads "19.99" as 1999, so a
        // culture-bound parse would show up here as 199900 cents.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = new MemoryStore();
            store.SetInt(StoreKeys.VipTenjinNeeded, 1);
            store.SetString(StoreKeys.VipIso, "EUR");
            store.SetString(StoreKeys.VipPrice, price);
            var attribution = new Recorder();
            var analytics = new Recorder();

            Assert.Equal(cents != null, VipPurchaseReport.SendIfNeeded(store, attribution, analytics));
            // The line counts are checked after this second call, so a repeated report would fail
            // them too.
            Assert.False(VipPurchaseReport.SendIfNeeded(store, attribution, analytics));

            Assert.Equal(0, store.GetInt(StoreKeys.VipTenjinNeeded));
            Assert.Equal(cents == null ? 0 : 1, attribution.Lines.Count);
            Assert.Equal(cents == null ? new string[0] : new[] { $"business EUR {cents} VIP com.tarnwick.skyrumble.vip MainMenu" }, analytics.Lines);
            // Dividing by 100.0 keeps the cents (1999 gives 19.99), and the invariant format is
            // needed because the culture is still German here and would write 19,99.
            if (cents != null) Assert.Equal(FormattableString.Invariant($"purchase com.tarnwick.skyrumble.vip EUR 1 {cents / 100.0:0.00}"), attribution.Lines[0]);
        }
        finally
        {
            // Put back even when an assert throws, so later tests do not run under the German
            // culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Nothing_is_reported_without_the_mark()
    {
        var store = new MemoryStore();
        store.SetString(StoreKeys.VipPrice, "4.99");
        // One recorder stands in for both services, so a single empty list shows that neither was
        // called.
        var recorder = new Recorder();
        Assert.False(VipPurchaseReport.SendIfNeeded(store, recorder, recorder));
        Assert.Empty(recorder.Lines);
    }

    private sealed class Recorder : IAttributionClient, IAnalytics
    {
        public List<string> Lines { get; } = new();

        /// <summary>
        /// The setup calls leave no line, so Lines holds reports only.
        /// </summary>
        public void Initialize(string apiKey) { }
        public void OptIn() { }
        public void OptOut() { }
        public void Connect() { }

        public void ReportPurchase(string productId, string currencyCode, int quantity, double unitPrice) =>
            Lines.Add(FormattableString.Invariant($"purchase {productId} {currencyCode} {quantity} {unitPrice:0.00}"));

        public void ProgressionEvent(ProgressionStatus status, string level) => Lines.Add($"progression {status} {level}");

        public void ProgressionEvent(ProgressionStatus status, string level, int score) => Lines.Add($"progression {status} {level} {score}");

        public void DesignEvent(string eventName) => Lines.Add("design " + eventName);

        public void BusinessEvent(string currency, int amountInCents, string itemType, string itemId, string cartType, string receipt) =>
            Lines.Add(FormattableString.Invariant($"business {currency} {amountInCents} {itemType} {itemId} {cartType}"));
    }
}
