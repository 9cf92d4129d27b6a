using System.Collections;
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The pilots tab: nine pilots on one page, bought and levelled with stars. An owned pilot's purchase button becomes
/// its level-up, under a panel that announces what the next level gives; the coin video pays into this page's own coin
/// counter, since the top pill counts stars here. Selecting an owned pilot seats it in the player's plane.
/// </summary>
public sealed partial class PilotsShop : ItemShop
{
    public PlanesShop Planes_Shop = null!;
    public RocketsShop Rockets_Shop = null!;

    /// <summary>The preview figures' animators, index = pilot, with the clips "jump" and "tumbling".</summary>
    public Animator[] PilotAnimations = [];

    /// <summary>Each pilot's speech bubble beside the large figure, only the selected pilot's shown.</summary>
    public SceneObject[] SpeechBubbles = [];

    /// <summary>Each pilot's level on its tile, shown with the tile's owned mark.</summary>
    public UiText[] TilesLevelTexts = [];
    public UiText[] SpeechBubbleLevelTexts = [];
    public UiText[] SpeechBubbleSkillTexts = [];

    /// <summary>The level-up panel of pilots 0 to 2, beside a currency picture, and that of pilots 3 to 8; two texts each.</summary>
    public UiText[] LevelUpTexts_0_2 = [];
    public UiText[] LevelUpTexts_3_8 = [];
    public SceneObject LevelUpPanel_0_2 = null!;
    public SceneObject LevelUpPanel_3_8 = null!;
    public UiImage LevelUpCurrencyImage = null!;

    /// <summary>Coins, experience, league points: what pilots 0, 1 and 2 give more of.</summary>
    public string[] LevelUpCurrencySprites = [];
    public SceneObject LevelUpLPBackground = null!;
    public Color LevelUpLPImageColor = Color.White;

    /// <summary>The tab's star counter and the menu's.</summary>
    public UiText StarsText = null!;
    public UiText StarsTextMainMenu = null!;

    /// <summary>The shop's coin pill and the star pill that takes its place on this tab.</summary>
    public SceneObject DollarsBackground = null!;
    public SceneObject StarsBackground = null!;

    /// <summary>This page's coin counter ("Show" brings it in), where the coin video's coins land.</summary>
    public Animator PilotDollarsAnimator = null!;

    public bool currentPilotLevelable;
    public int currentLevelUpCosts;

    /// <summary>This tab started the coin burst, so its own coin counter is the one counting.</summary>
    public bool coinCollectStarted;

    public int currentSelectedPilotNumber => currentSelected;

    public override int ItemCount => PILOT_COUNT;
    public override string ItemNoun => "pilot";
    protected override string TilePrefix => Buttons.PilotPrefix;
    protected override string ActiveKey => StoreKeys.ActivePilot;
    protected override string LastActiveKey => StoreKeys.LastActivePilot;
    protected override string UnlockedKey(int item) => StoreKeys.PilotUnlocked(item);
    protected override string UnlockedFreeKey(int item) => StoreKeys.PilotUnlockedFree(item);
    protected override int NothingEquipped => -1;

    public override int Balance => GameManager.Final_Stars;
    protected override int CounterValue => GameManager.Final_Stars;
    /// <summary>One page, one draw price, halved for a VIP like every star price here.</summary>
    public override int RandomPrice => PilotLevels.Halved(Page_Prices[0], Vip);
    public override int DirectPrice(int item) => PilotLevels.DirectPrice(Vip);

    private static bool Vip => GameManager.VIP_MODE_ENABLED;

    protected override void SaveBalance(int balance) => Store.SetInt(StoreKeys.Stars, balance);

    protected override void ApplyBalance(int balance) => GameManager.Final_Stars = balance;

    /// <summary>Both star counters, the tab's and the menu's.</summary>
    public override void ShowBalance(int amount)
    {
        StarsText.Text = amount < 1 ? "0" : Amount.Format(amount);
        StarsTextMainMenu.Text = StarsText.Text;
    }

    protected override bool UnlockableOnVisiblePage() => IsPilotAvailable(false, false) > 0;

    /// <summary>Without the stars the draw's press does nothing: there is no star video to point at.</summary>
    protected override bool UnlockableWithCoins() => false;

    protected override void RefreshOtherTabMarks()
    {
        bool planes = Planes_Shop.IsPlaneAvailable(false, false, false, false, -1) > 0;
        SetMark(MARK_OTHER_TAB_A, planes);
        SetAttention(MARK_OTHER_TAB_A, planes);
        bool rockets = Rockets_Shop.IsRocketAvailable(false, false) > 0;
        SetMark(MARK_OTHER_TAB_B, rockets);
        SetAttention(ATTENTION_OTHER_TAB_B, rockets);
    }

    /// <summary>The top pill counts stars here and this page's coin counter comes in.</summary>
    public override void OnTabShown()
    {
        base.OnTabShown();
        DollarsBackground.SetActive(false);
        StarsBackground.SetActive(true);
        PilotDollarsAnimator.Owner.SetActive(true);
        if (!TheGameManager.TheCoinsCollectParent.Owner.ActiveSelf || coinCollectStarted) DollarsText.Text = Amount.Format(GameManager.Final_Dollars);
        else PilotDollarsAnimator.SetTrigger(Triggers.Show);
        coinCollectStarted = false;
    }

    /// <summary>Another tab, or the menu: the top pill counts coins again.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        DollarsBackground.SetActive(true);
        StarsBackground.SetActive(false);
        PilotDollarsAnimator.Owner.SetActive(false);
        coinCollectStarted = false;
    }

    /// <summary>The tiles' levels and perks; with no pilot equipped, pilot 0 is shown with the frame of one not had.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (Equipped < 0) TileFrames[currentSelected].Outline = TileFrameColors[LOCKED];
        for (int n = 0; n < PILOT_COUNT; n++)
        {
            ShowLevel(n);
            SpeechBubbles[n].SetActive(n == currentSelected);
        }
    }

    protected override void BeforePreviewSwap(int item)
    {
        SpeechBubbles[currentSelected].SetActive(false);
        SpeechBubbles[item].SetActive(true);
    }

    private void ShowLevel(int n)
    {
        bool shown = IsOwned(n) && !IsLent(n);
        SpeechBubbleLevelTexts[n].Owner.SetActive(shown);
        int level = PilotLevels.Level(Store, n);
        if (!shown || level < 2) return;
        var levels = PilotLevels.For(n);
        TilesLevelTexts[n].Text = levels.LevelText(level);
        SpeechBubbleLevelTexts[n].Text = TilesLevelTexts[n].Text;
        SpeechBubbleSkillTexts[n].Text = levels.SkillText(level);
    }

    /// <summary>
    /// The selected pilot's purchase button: "Buy" for one not owned, with the trial beside it; the level-up for one
    /// owned below its top level, alone in the middle; nothing at the top level or while lent.
    /// </summary>
    protected override void CheckCurrentSelectedBuyable(bool switchedToShop)
    {
        int n = currentSelected;
        var levels = PilotLevels.For(n);
        int level = PilotLevels.Level(Store, n);
        bool owned = IsOwned(n), lent = IsLent(n), max = levels.IsMax(level);
        currentPilotLevelable = false;
        SetTextPair(BuyButtonTexts2, PilotLevels.BuyText(DirectPrice(n)));
        LevelUpPanel_0_2.SetActive(false);
        LevelUpPanel_3_8.SetActive(false);
        LevelUpLPBackground.SetActive(false);
        if (owned)
        {
            BuyButtonRectTransform.AnchoredPosition = new Vector2(0f, buyButtonOriginalPosition.Y);
            PlopOut(TryFreeButtonAnimator);
            if (!max && !lent)
            {
                currentLevelUpCosts = levels.LevelUpCost(level, Vip);
                ShowLevelUpPanel(n, levels.LevelUpText(level));
                SetTextPair(BuyButtonTexts2, PilotLevels.LevelUpButtonText(currentLevelUpCosts));
                currentPilotLevelable = true;
            }
            if (max) PlopOut(BuyButtonAnimator);
        }
        else
        {
            BuyButtonRectTransform.AnchoredPosition = buyButtonOriginalPosition;
            if (BuyButtonShown && !TryFreeButtonShown) PlopIn(TryFreeButtonAnimator);
        }

        if (lent) HideBuyButtons();
        else if (!BuyButtonShown && !max)
        {
            if (switchedToShop) StartRoutine(ShowButtonsDelayed());
            else ShowButtons(owned);
        }

        int price = currentPilotLevelable ? currentLevelUpCosts : DirectPrice(n);
        bool affordable = Balance >= price && !lent && !(owned && max);
        BuyButton3Image.Color = BuyButtonColors[affordable ? ACTIVE : GREY];
        SetMark(MARK_BUY, affordable);
        SetAttention(ATTENTION_BUY, affordable);
        buyable = affordable && !owned;
        currentPilotLevelable &= affordable;
    }

    private void ShowLevelUpPanel(int n, string text)
    {
        if (n <= 2)
        {
            LevelUpPanel_0_2.SetActive(true);
            LevelUpCurrencyImage.Icon = LevelUpCurrencySprites[n];
            LevelUpCurrencyImage.Color = n == 2 ? LevelUpLPImageColor : Color.White;
            LevelUpLPBackground.SetActive(n == 2);
            SetTextPair(LevelUpTexts_0_2, text);
        }
        else
        {
            LevelUpPanel_3_8.SetActive(true);
            SetTextPair(LevelUpTexts_3_8, text);
        }
    }

    private void ShowButtons(bool owned)
    {
        PlopIn(BuyButtonAnimator);
        if (!owned) PlopIn(TryFreeButtonAnimator);
    }

    /// <summary>Just switched to: the buttons come a moment later, unless the player moved on meanwhile.</summary>
    private IEnumerator ShowButtonsDelayed()
    {
        yield return Wait.Seconds(BUY_BUTTON_DELAY);
        if (TheShopScreen.backArrowPressed || currentSelected != selectedAfterSwitchShop || !IsTabShown || BuyButtonShown) yield break;
        int n = currentSelected;
        if (IsLent(n) || PilotLevels.For(n).IsMax(PilotLevels.Level(Store, n))) yield break;
        ShowButtons(IsOwned(n));
    }

    /// <summary>An owned pilot picked on its tile jumps for joy and takes the seat.</summary>
    protected override void Equip(int item)
    {
        base.Equip(item);
        Play(item, Triggers.FigureJump);
    }

    protected override void OnEquipped(int item) => Planes_Shop.EquipPilot(false);

    protected override void OnCelebrated(int item) => Play(item, Triggers.FigureTumbling);

    /// <summary>The purchase button of an owned pilot raises its level by one, for the cost written on it.</summary>
    protected override void OnBuyRefused()
    {
        if (!currentPilotLevelable) return;
        int n = currentSelected;
        int level = PilotLevels.Level(Store, n);
        int balance = Balance - currentLevelUpCosts;
        // Together: a game killed in between would otherwise take the stars and give no level.
        Store.WriteTogether(() =>
        {
            SaveBalance(balance);
            Store.SetInt(StoreKeys.PilotLevel(n), level + 1);
        });
        ApplyBalance(balance);
        Runtime.Log.Info($"pilot levelled: {n} to {level + 1} for {currentLevelUpCosts}");
        Play(n, Triggers.FigureTumbling);
        TheGameManager.DoHaptic(6);
        BuySound.Play();
        ConfettiSystem.Owner.SetActive(false);
        ConfettiSystem.Owner.SetActive(true);
        ShowBalance(balance);
        TheGameManager.OnEverythingBuyed(false);
        Initialize();
    }

    /// <summary>The video's coins fly into this page's coin counter.</summary>
    protected override void GrantVideoCoins()
    {
        coinCollectStarted = true;
        base.GrantVideoCoins();
        PilotDollarsAnimator.Owner.SetActive(true);
        PilotDollarsAnimator.SetTrigger(Triggers.Show);
    }

    private void Play(int pilot, string clip) => PilotAnimations[pilot].SetTrigger(clip);
}
