/*
 * Plays purchases from button press to saved result: VIP through its window, no ads through the
 * menu button, and the ways a purchase can fail or arrive again. A VipMenu supplies the running
 * game; a press makes the local store open a dialog, found in Store.Asking, and the answer to it
 * reaches the game some frames later, which is why frames are run before the results are read.
 * Results are checked in the window, the static flags of GameManager and the saved profile.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Purchases;

public class VipWindowTests
{
    [Fact]
    public void Buying_vip_in_the_window_asks_the_store_then_grants_vip_for_good_and_closes_the_window()
    {
        // The folder belongs to the test, so the profile outlives the first game and can be
        // launched again.
        string folder = Directory.CreateTempSubdirectory("sky-rumble-vip-").FullName;
        using (var m = new VipMenu(folder))
        {
            // Unequal starting counts keep spins and keys apart: VIP adds five of each, so 1 and 2
            // become 6 and 7 below.
            m.Game.Store.SetInt(StoreKeys.AvailableSpins, 1);
            m.Game.Store.SetInt(StoreKeys.AvailableKeys, 2);
            m.OpenWindow();
            Assert.Equal("3 days free trial, then $4.99 per week", m.Window.PriceText.Text);

            // The same button name that opened the window now buys, because the window is open.
            m.Click(Buttons.Vip);
            Assert.NotNull(m.Store.Asking);
            Assert.False(m.Window.PurchaseButton.Interactable);
            // Nothing is granted while the dialog is still waiting for its answer.
            Assert.Equal("no", m.Game.Store.GetString(StoreKeys.Vip));
            Assert.Contains("This build takes no money", m.Store.Asking!.Owner.FindDeep("PurchaseHonesty")!.GetComponent<Platform.UI.UiText>()!.Text);
            Assert.Equal("$4.99", m.Store.Asking.PriceText.Text);

            m.Click(Buttons.ConfirmPurchase);
            m.Game.Host.RunFrames(2);
            Assert.Null(m.Store.Asking);
            Assert.Equal(StoreKeys.VipEnabledValue, m.Game.Store.GetString(StoreKeys.Vip));
            Assert.True(GameManager.VIP_MODE_ENABLED);
            Assert.False(m.Window.IsOpen);
            Assert.Same(m.Manager.MainMenu, m.Manager.Screens.Top);
            Assert.False(m.Manager.VIP_Button.Interactable);
            Assert.True(m.Manager.VIP_Button_Hook.ActiveSelf);
            Assert.False(m.Manager.No_Ads_Button.ActiveSelf);
            Assert.True(m.Manager.ButtonGames.ActiveSelf && m.Manager.ButtonMissions.ActiveSelf && m.Manager.ButtonRanking.ActiveSelf);
            Assert.Equal((6, 7), (m.Manager.availableSpins, m.Manager.availableKeys));
            // The gift must be in the saved profile as well as in the manager's fields, or it
            // would be lost at the next launch.
            Assert.Equal((6, 7), (m.Game.Store.GetInt(StoreKeys.AvailableSpins), m.Game.Store.GetInt(StoreKeys.AvailableKeys)));
        }

        // The first game is disposed before this one starts, so the two launches do not share the
        // folder at the same time.
        using (var later = new TestGame(folder: folder))
        {
            later.Launch();
            Assert.True(GameManager.VIP_MODE_ENABLED, "VIP mode comes back with the next launch");
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Cancelling_in_the_store_dialog_fails_the_purchase_and_the_window_takes_presses_again()
    {
        using var m = new VipMenu();
        m.OpenWindow();
        m.Click(Buttons.Vip);
        m.Click(Buttons.CancelPurchase);
        m.Game.Host.RunFrames(2);

        Assert.Null(m.Store.Asking);
        Assert.True(m.Window.IsOpen);
        Assert.False(m.Window.buttonPressed);
        Assert.True(m.Window.PurchaseButton.Interactable);
        Assert.False(GameManager.VIP_MODE_ENABLED);
        Assert.Equal(1, m.LogCount("purchase failed: com.tarnwick.skyrumble.vip, " + LocalPurchaseService.CANCELLED));

        // Asking again proves that the cancelled purchase left neither the window nor the store
        // locked.
        m.Click(Buttons.Vip);
        Assert.NotNull(m.Store.Asking);
    }

    [Fact]
    public void A_dialog_whose_scene_goes_before_an_answer_fails_its_purchase_and_the_store_can_ask_again()
    {
        using var m = new VipMenu();
        // The store is called directly, with no button in between, so that its dialog is up when
        // the scene changes.
        m.Store.Purchase(ProductIds.NoAds);
        // Entering the arena replaces the scene the dialog lives in, which has to count as an
        // answer, or the store would go on waiting.
        m.Game.EnterArena(2);

        Assert.Null(m.Store.Asking);
        Assert.Equal(1, m.LogCount("purchase failed: com.tarnwick.skyrumble.noads, " + LocalPurchaseService.INTERRUPTED));
        Assert.False(GameManager.NO_ADS_ENABLED);
        m.Store.Purchase(ProductIds.NoAds);
        Assert.NotNull(m.Store.Asking);
    }

    [Fact]
    public void The_menus_no_ads_button_asks_the_store_and_once_bought_takes_the_ads_and_itself_away()
    {
        using var m = new VipMenu();
        m.Click(Buttons.NoAds);
        Assert.Equal("$2.99", m.Store.Asking!.PriceText.Text);

        m.Click(Buttons.ConfirmPurchase);
        m.Game.Host.RunFrames(2);
        Assert.Equal(1, m.Game.Store.GetInt(StoreKeys.NoAds));
        Assert.True(GameManager.NO_ADS_ENABLED);
        Assert.False(m.Manager.No_Ads_Button.ActiveSelf);
    }

    [Theory]
    [InlineData(ProductIds.Vip, "VIP granted")]
    [InlineData(ProductIds.NoAds, "no ads granted")]
    public void A_purchase_reported_complete_twice_is_granted_once(string product, string granted)
    {
        using var m = new VipMenu();
        var store = m.Store;
        store.Purchase(product);
        m.Click(Buttons.ConfirmPurchase);
        var p = store.Product(product)!;
        m.Manager.ThePurchaseHandler.OnPurchaseCompleted(p, new PurchaseReceipt("again", "again"));
        // Read between the two direct calls, so the last one must leave the spins exactly as they
        // were.
        int spins = m.Game.Store.GetInt(StoreKeys.AvailableSpins);
        m.Manager.ThePurchaseHandler.OnPurchaseCompleted(p, new PurchaseReceipt("again", "again"));

        Assert.Equal(1, m.LogCount(granted));
        Assert.Equal(spins, m.Game.Store.GetInt(StoreKeys.AvailableSpins));
        Assert.True(product == ProductIds.Vip ? GameManager.VIP_MODE_ENABLED : GameManager.NO_ADS_ENABLED);
        // Holds for both products, since VIP takes the no-ads button away too.
        Assert.False(m.Manager.No_Ads_Button.ActiveSelf);
        if (product == ProductIds.NoAds) Assert.Equal(1, m.Game.Store.GetInt(StoreKeys.NoAds));
    }

    [Fact]
    public void Terms_of_use_opens_the_settings_address_and_the_back_arrow_returns_to_the_menu()
    {
        using var m = new VipMenu();
        m.OpenWindow();
        m.Click(Buttons.TermsOfUse);
        var browser = m.Game.Browser;
        // Comparing with a list of one address also shows that one press opens one page.
        Assert.Equal(new[] { m.Game.Runtime.Services.Get<ServiceSettings>().TermsOfUseAddress }, browser.Opened);
        Assert.False(m.Window.buttonPressed);

        m.Click(Buttons.ArrowBack);
        Assert.False(m.Window.IsOpen);
        Assert.Same(m.Manager.MainMenu, m.Manager.Screens.Top);
    }
}
