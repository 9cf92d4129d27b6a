using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The upgrades shop: the four stat upgrades in rows, each with its level, bar, effect, price and, when the next level
/// can be had for a video, the free marker whose press opens the buy-or-watch pop-up. It also keeps the menu's coin
/// counter, since every purchase anywhere refreshes the two together.
/// </summary>
public sealed class Shop : Screen, IButtonHandler
{
    public const int GREY = 4;
    public const int WATCH_VIDEO = 5;

    /// <summary>The colour the pop-up's buy button has whatever the row: the second row's.</summary>
    public const int BUY_COLOUR = 1;

    // Scene references, per row in row order unless said otherwise.
    public UiText[] LvlTexts = null!;

    /// <summary>The effect text of row r in entries 2r and 2r + 1, the second a shadow copy of the first.</summary>
    public UiText[] IncreaseTexts = null!;
    public UiText[] PricesTexts = null!;
    public UiImage[] LvlUpButtons = null!;
    public FillBar[] LevelBars = null!;
    public SceneObject[] FreePriceMarker = null!;
    public SceneObject[] Shinys = null!;

    /// <summary>A row's pulse when its level goes up.</summary>
    public Animator[] RowAnimators = null!;

    /// <summary>Some row can be upgraded now: the mark on the menu's shop button.</summary>
    public SceneObject Attention = null!;

    /// <summary>Rows 0 to 3 when they can be upgraded, then the grey of what cannot, then the watch button's colour.</summary>
    public Color[] ButtonColors = null!;
    public UiText DollarsText = null!;
    public AudioSource BuySound = null!;
    public BuyOrWatchPopup Popup = null!;
    public GameManager TheGameManager = null!;

    /// <summary>The row whose pop-up is open or was last open.</summary>
    public string currentPopupName = "";

    /// <summary>The next upgrade is paid by a watched video: no coins are taken.</summary>
    public bool freeUpgrade;

    /// <summary>The row's button is coloured as one that can be upgraded (or is at its maximum) rather than greyed.</summary>
    public bool LooksActive(Upgrade row) => LvlUpButtons[row.Row].Color != ButtonColors[GREY];

    public bool FreeMarkerShown(Upgrade row) => FreePriceMarker[row.Row].ActiveInHierarchy;

    /// <summary>Recomputes every text, bar, colour and mark from the store and the balance.</summary>
    public void UpdateUpgradesTab()
    {
        var store = Runtime.Store;
        Attention.SetActive(false);
        foreach (var row in Upgrades.Rows)
        {
            int r = row.Row;
            int level = row.Level(store);
            LvlTexts[r].Text = Upgrade.LevelText(level);
            LevelBars[r].SetValue(Upgrade.BarValue(level), row.MaxLevel);
            IncreaseTexts[2 * r].Text = row.EffectText(level);
            IncreaseTexts[2 * r + 1].Text = IncreaseTexts[2 * r].Text;
            FreePriceMarker[r].SetActive(row.FreeByVideo(level));
            PricesTexts[r].Text = row.PriceText(level);

            bool max = row.IsMax(level);
            bool active = max || row.CanUpgrade(level, FreeMarkerShown(row));
            LvlUpButtons[r].Color = active ? ButtonColors[r] : ButtonColors[GREY];
            Shinys[r].SetActive(active && !max);
            if (active && !max) Attention.SetActive(true);
        }
    }

    /// <summary>Some row can be upgraded now, for coins or for a video.</summary>
    public bool AnyUpgradeBuyable()
    {
        var store = Runtime.Store;
        foreach (var row in Upgrades.Rows)
        {
            int level = row.Level(store);
            if (!row.IsMax(level) && row.CanUpgrade(level, row.FreeByVideo(level))) return true;
        }
        return false;
    }

    /// <summary>
    /// The menu's coin counter. After a purchase it shows the stored balance; otherwise what the counter is to show
    /// while a gain is still counting in.
    /// </summary>
    public void UpdateDollars(bool everythingBuyed)
    {
        if (everythingBuyed) GameManager.Final_Dollars = Runtime.Store.GetInt(StoreKeys.Dollars, 0);
        int shown = everythingBuyed ? GameManager.Final_Dollars : GameManager.Current_Dollars;
        DollarsText.Text = shown < 1 ? "0" : Amount.Format(shown);
    }

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName == Buttons.ShopBack)
        {
            TheGameManager.DoHaptic(4);
            Close();
            return;
        }
        if (Upgrades.For(buttonName) is { } row) PressRow(row);
    }

    /// <summary>The pop-up's buy: the level for coins, the marker set aside so the row buys rather than asks again.</summary>
    public void BuyFromPopup()
    {
        if (Upgrades.For(currentPopupName) is not { } row) return;
        FreePriceMarker[row.Row].SetActive(false);
        PressRow(row);
    }

    /// <summary>A watched video pays for the pop-up's level.</summary>
    public void GrantFreeLevel()
    {
        if (Upgrades.For(currentPopupName) is not { } row) return;
        FreePriceMarker[row.Row].SetActive(false);
        freeUpgrade = true;
        Popup.Close();
        PressRow(row);
    }

    /// <summary>Whether the balance pays for the pop-up's level now.</summary>
    public bool PopupAffordable => Upgrades.For(currentPopupName) is { } row && row.Affordable(row.Level(Runtime.Store));

    /// <summary>A shown free marker opens the pop-up; otherwise the level is bought at once, or nothing happens.</summary>
    private void PressRow(Upgrade row)
    {
        var store = Runtime.Store;
        switch (row.Press(store, FreeMarkerShown(row), freeUpgrade))
        {
            case UpgradePress.PopupOpens:
                currentPopupName = row.ButtonName;
                TheGameManager.DoHaptic(5);
                Popup.Offer(row, row.Level(store));
                break;
            case UpgradePress.Bought:
                BuySound.Play();
                RowAnimators[row.Row].SetTrigger(Triggers.Plop);
                Runtime.Log.Info($"upgrade bought: {row.ButtonName} Lv{row.Level(store)}");
                TheGameManager.OnEverythingBuyed(false);
                TheGameManager.DoHaptic(5);
                freeUpgrade = false;
                break;
        }
    }

    /// <summary>The markers count only while on screen, so the rows are worked out again as the shop comes up.</summary>
    protected override void OnEnter()
    {
        base.OnEnter();
        UpdateUpgradesTab();
    }
}
