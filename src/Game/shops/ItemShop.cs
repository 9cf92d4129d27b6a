using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// What the planes, rockets and pilots tabs of the shop screen share: items on pages of nine tiles with a preview of
/// the selected one, a random unlock for the page's price, a direct purchase, a one-match trial by video, coins by
/// video, the marks, the page slide with swipe and the back arrow. A tab says what its items are, what they cost and
/// in which currency; the pattern does the rest.
/// </summary>
public abstract partial class ItemShop : Component, IButtonHandler
{
    public const int TILES_PER_PAGE = 9;
    public const float BUY_BUTTON_DELAY = 0.35f;
    public const float LEAVE_DELAY = 0.5f;

    // Tile colours.
    public const int LOCKED = 0;
    public const int OWNED = 1;
    public const int HIGHLIGHT = 2;

    // Button colours.
    public const int GREY = 0;
    public const int ACTIVE = 1;
    public const int VIDEO = 2;

    // Marks: entries of Shinys (and, where named, of Attentions).
    public const int MARK_THIS_TAB = 0;
    public const int MARK_OTHER_TAB_A = 1;
    public const int MARK_RANDOM = 2;
    public const int MARK_WATCH_AD = 3;
    public const int MARK_BUY = 4;
    public const int MARK_TRY_FREE = 5;
    public const int MARK_OTHER_TAB_B = 6;
    public const int ATTENTION_BUY = 3;
    public const int ATTENTION_OTHER_TAB_B = 4;

    private static readonly WaitSeconds BuyButtonWait = Wait.Seconds(BUY_BUTTON_DELAY);
    private static readonly WaitSeconds LeaveWait = Wait.Seconds(LEAVE_DELAY);

    // Scene references.
    public GameManager TheGameManager = null!;
    public ItemShopScreen TheShopScreen = null!;
    public RewardVideoAdapter TheRewardVideoAdapter = null!;

    /// <summary>The tab's page of the shop screen, shown while the tab is.</summary>
    public SceneObject Content = null!;

    /// <summary>The parent of the pages; its x is −<see cref="ItemShopLayout.PageWidth"/> × the visible page.</summary>
    public RectTransform pagesParent = null!;
    public SceneObject[] Pages = [];
    public UiImage[] TileBackgrounds = [];
    /// <summary>The selected tile's frame, an outline drawn in the frame colour.</summary>
    public UiImage[] TileFrames = [];

    /// <summary>Per tile, what shows while the item is not owned yet (its price).</summary>
    public SceneObject[] TileLockedMarks = [];

    /// <summary>Per tile, what shows once the item is owned.</summary>
    public SceneObject[] TileOwnedMarks = [];

    /// <summary>The lent label of item n's tile.</summary>
    public SceneObject[] TryFreeTexts = [];

    /// <summary>Locked, owned, lottery highlight.</summary>
    public Color[] TileBackgroundColors = [];

    /// <summary>The selected tile's frame: locked, owned.</summary>
    public Color[] TileFrameColors = [];
    public UiImage[] DotImages = [];

    /// <summary>Other pages, the visible page.</summary>
    public Color[] DotColors = [];

    /// <summary>One preview per item, only the selected one shown.</summary>
    public SceneObject[] Previews = [];
    public Animator PreviewController = null!;

    /// <summary>The random-unlock button and its price (text pair).</summary>
    public UiImage BuyButtonImage = null!;
    public UiText[] BuyButtonTexts = [];

    /// <summary>The direct-purchase button and its "Buy …" text (text pair).</summary>
    public UiImage BuyButton3Image = null!;
    public UiText[] BuyButtonTexts2 = [];
    public Animator BuyButtonAnimator = null!;
    public RectTransform BuyButtonRectTransform = null!;
    public Animator TryFreeButtonAnimator = null!;
    public UiImage TryFreeButtonImage = null!;
    public Animator WatchAdAnimator = null!;
    public UiImage WatchAdButtonImage = null!;

    /// <summary>Grey (cannot be used), active, video available.</summary>
    public Color[] BuyButtonColors = [];
    public SceneObject[] Attentions = [];
    public SceneObject[] Shinys = [];
    public UiText DollarsText = null!;
    public ParticleEffect ConfettiSystem = null!;
    public AudioSource HardClick = null!;
    public AudioSource SoftClick = null!;
    public AudioSource BuySound = null!;
    public AudioSource SpinSound = null!;
    public Animator mAnimator = null!;

    /// <summary>The tab's back arrow: what Esc presses while the tab shows.</summary>
    public UiButton BackArrow = null!;

    /// <summary>The price of a random unlock on each page; a direct purchase costs twice a page's price.</summary>
    public int[] Page_Prices = [];

    // State.
    public int currentSelected;
    public int currentActivePageIndex;
    public bool currentPageSwitching;
    public bool anyUnlockable;
    public bool buyable;
    public bool isTryFreeReward;
    public bool currentRewardVideoOnScreen;
    public bool currentSwitchedToShop = true;
    public int selectedAfterSwitchShop;
    public bool startCalled;

    /// <summary>Where the purchase button sits when nothing has moved it aside.</summary>
    public Vector2 buyButtonOriginalPosition;

    private VideoOffer videoOffer = null!;
    private IRewardedVideos videos = null!;

    /// <summary>How many items the tab sells; item n sits on page n div 9.</summary>
    public abstract int ItemCount { get; }

    public int PageCount => Page_Prices.Length;

    /// <summary>The noun the log uses for this tab's items ("plane", "rocket").</summary>
    public abstract string ItemNoun { get; }

    /// <summary>Tile n is pressed as this followed by n + 1.</summary>
    protected abstract string TilePrefix { get; }

    protected abstract string ActiveKey { get; }
    protected abstract string LastActiveKey { get; }
    protected abstract string UnlockedKey(int item);
    protected abstract string UnlockedFreeKey(int item);

    /// <summary>The balance the tab's prices are paid from.</summary>
    public virtual int Balance => GameManager.Final_Dollars;

    /// <summary>What the tab's counter shows as it comes up: the part counted in so far while coins still fly.</summary>
    protected virtual int CounterValue =>
        GameManager.Dollars_Reward > 0 && TheGameManager.TheCoinsCollectParent.Owner.ActiveSelf ? GameManager.Current_Dollars : Balance;

    /// <summary>The price of a direct purchase of <paramref name="item"/>.</summary>
    public abstract int DirectPrice(int item);

    /// <summary>The price of a random unlock on the visible page.</summary>
    public virtual int RandomPrice => Page_Prices[currentActivePageIndex];

    /// <summary>Behind a lock that only something outside the shop removes (league points): it cannot be had at all.</summary>
    public virtual bool IsBehindLock(int item) => false;

    /// <summary>The tab hands out a prize and takes no presses meanwhile.</summary>
    public virtual bool PrizeMode => false;

    /// <summary>Something can be had on the visible page now: the random button's colour and mark.</summary>
    protected abstract bool UnlockableOnVisiblePage();

    /// <summary>Something can be had on the visible page if the coins were there: whether a grey press asks for them.</summary>
    protected abstract bool UnlockableWithCoins();

    /// <summary>The marks of the other two tab buttons (shines 1 and 6, attentions 1 and 4).</summary>
    protected abstract void RefreshOtherTabMarks();

    public IProfileStore Store => Runtime.Store;

    public bool IsOwned(int item) => Store.GetInt(UnlockedKey(item), 0) == 1;
    public bool IsLent(int item) => Store.GetInt(UnlockedFreeKey(item), 0) == 1;
    public int Equipped => Store.GetInt(ActiveKey, NothingEquipped);

    /// <summary>What the store says when nothing was ever equipped: item 0, owned from the start, unless a tab says otherwise.</summary>
    protected virtual int NothingEquipped => 0;
    public int PageOf(int item) => item / TILES_PER_PAGE;

    /// <summary>Shown, on its screen, and not covered by the screen's leaving.</summary>
    public bool IsTabShown => Enabled && Content is { ActiveInHierarchy: true };

    /// <summary>Every press is ignored while one of these runs.</summary>
    public bool PressesBlocked =>
        currentPageSwitching || !IsTabShown || TheShopScreen.randomUnlockActive || TheShopScreen.backArrowPressed || PrizeMode || currentRewardVideoOnScreen;

    public bool BuyButtonShown => BuyButton3Image.Owner.ActiveSelf;
    public bool TryFreeButtonShown => TryFreeButtonImage.Owner.ActiveSelf;

    /// <summary>The items of the visible page that a random unlock could give now, in ascending order.</summary>
    public List<int> Candidates() => Candidates(currentActivePageIndex);

    /// <summary>The items of <paramref name="page"/> that a random unlock could give now, in ascending order.</summary>
    public List<int> Candidates(int page)
    {
        var list = new List<int>(TILES_PER_PAGE);
        int first = page * TILES_PER_PAGE;
        for (int n = first; n < System.Math.Min(first + TILES_PER_PAGE, ItemCount); n++)
            if (!IsOwned(n) && !IsBehindLock(n)) list.Add(n);
        return list;
    }

    public void OnButtonClicked(string buttonName) => OnPointerUp(buttonName);

    public virtual void OnPointerUp(string name)
    {
        if (PressesBlocked) return;
        if (name.StartsWith(TilePrefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(TilePrefix.Length), out int tile)
            && tile >= 1 && tile <= ItemCount)
        {
            OnItemSelected(tile - 1, false);
            return;
        }
        if (name.StartsWith(Buttons.PagePrefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(Buttons.PagePrefix.Length), out int page))
        {
            GoToPage(page - 1);
            return;
        }
        switch (name)
        {
            case Buttons.BuyRandom:
                BuyRandom();
                break;
            case Buttons.Buy:
                Buy();
                break;
            case Buttons.TryFree:
                AskForVideo(trial: true);
                break;
            case Buttons.WatchAdShop:
                AskForVideo(trial: false);
                break;
            case Buttons.ArrowBack:
                Leave();
                break;
        }
    }

    /// <summary>The screen opened or switched to this tab.</summary>
    public virtual void OnTabShown()
    {
        if (!startCalled) FirstActivation();
        else
        {
            TheShopScreen.backArrowPressed = false;
            ShowAvailability(videos.IsRewardedVideoAvailable);
            if (PrizeMode) Initialize();
        }
        if (currentSwitchedToShop)
        {
            SetMark(MARK_THIS_TAB, false);
            SetAttention(MARK_THIS_TAB, false);
            currentSwitchedToShop = false;
            anyUnlockable = UnlockableOnVisiblePage();
            Refresh(true);
            ShowBalance(CounterValue);
            selectedAfterSwitchShop = currentSelected;
        }
        currentTouching = false;
        ShowOnlyVisiblePages();
    }

    private void FirstActivation()
    {
        videos = Runtime.Services.Get<IRewardedVideos>();
        buyButtonOriginalPosition = BuyButtonRectTransform.AnchoredPosition;
        OnFirstActivation();
        Initialize();
        videoOffer = NewVideoOffer();
        ShowAvailability(videos.IsRewardedVideoAvailable);
        startCalled = true;
    }

    /// <summary>Before the first initialisation: a tab with more to set up does it here.</summary>
    protected virtual void OnFirstActivation()
    {
    }

    protected override void OnDestroy() => videoOffer?.Leave();

    /// <summary>Everything from the store: selection, page, tiles, frames, lent labels, preview, prices and marks.</summary>
    public virtual void Initialize()
    {
        currentSelected = System.Math.Max(0, Equipped);
        currentActivePageIndex = PageOf(currentSelected);
        pagesParent.AnchoredPosition = new Vector2(PagePosition(currentActivePageIndex), pagesParent.AnchoredPosition.Y);
        ColourDots();
        for (int n = 0; n < ItemCount; n++)
        {
            bool owned = ShownOwned(n);
            TileBackgrounds[n].Color = TileBackgroundColors[owned ? OWNED : LOCKED];
            TileFrames[n].Owner.SetActive(n == currentSelected);
            TileFrames[n].Outline = TileFrameColors[OWNED];
            TryFreeTexts[n].SetActive(IsLent(n));
            TileLockedMarks[n].SetActive(!owned);
            TileOwnedMarks[n].SetActive(owned && !IsLent(n));
        }
        for (int n = 0; n < Previews.Length; n++) Previews[n].SetActive(n == currentSelected);
        anyUnlockable = UnlockableOnVisiblePage();
        Refresh(false);
        ShowBalance(Balance);
        ShowOnlyVisiblePages();
    }

    /// <summary>Whether item n's tile shows it owned: a tab whose draw is still to reveal an owned item keeps it locked.</summary>
    protected virtual bool ShownOwned(int item) => IsOwned(item);

    /// <summary>The random button, its price and mark, the other tabs' marks, then the selected item's buttons.</summary>
    public void Refresh(bool switchedToShop)
    {
        SetTextPair(BuyButtonTexts, Amount.Format(RandomPrice));
        BuyButtonImage.Color = BuyButtonColors[anyUnlockable ? ACTIVE : GREY];
        SetMark(MARK_RANDOM, anyUnlockable);
        SetAttention(MARK_RANDOM, anyUnlockable);
        SetMark(MARK_THIS_TAB, false);
        SetAttention(MARK_THIS_TAB, false);
        RefreshOtherTabMarks();
        CheckCurrentSelectedBuyable(switchedToShop);
    }

    /// <summary>The direct-purchase and trial buttons for the selected item.</summary>
    protected virtual void CheckCurrentSelectedBuyable(bool switchedToShop)
    {
        int price = DirectPrice(currentSelected);
        SetTextPair(BuyButtonTexts2, "Buy " + Amount.Format(price));
        OnSelectionChecked(currentSelected);
        if (IsOwned(currentSelected))
        {
            HideBuyButtons();
            buyable = false;
            return;
        }
        bool locked = IsBehindLock(currentSelected);
        if (!BuyButtonShown)
        {
            if (switchedToShop) StartRoutine(ActivateBuyButtonDelayed());
            else
            {
                BuyButtonRectTransform.AnchoredPosition = buyButtonOriginalPosition;
                PlopIn(BuyButtonAnimator);
                PlopIn(TryFreeButtonAnimator);
            }
        }
        buyable = Balance >= price && !locked;
        BuyButton3Image.Color = BuyButtonColors[buyable ? ACTIVE : GREY];
        SetMark(MARK_BUY, buyable);
        SetAttention(ATTENTION_BUY, buyable);
        if (locked)
        {
            BuyButtonRectTransform.AnchoredPosition = new Vector2(0f, buyButtonOriginalPosition.Y);
            PlopOut(TryFreeButtonAnimator);
        }
        else if (!TryFreeButtonShown)
        {
            BuyButtonRectTransform.AnchoredPosition = buyButtonOriginalPosition;
            if (BuyButtonShown) PlopIn(TryFreeButtonAnimator);
        }
    }

    /// <summary>The selected item's buttons were worked out: a tab with more to say about it says it here.</summary>
    protected virtual void OnSelectionChecked(int item)
    {
    }

    /// <summary>Just switched to: the buttons come a moment later, unless the player moved on meanwhile.</summary>
    private System.Collections.IEnumerator ActivateBuyButtonDelayed()
    {
        yield return BuyButtonWait;
        if (TheShopScreen.backArrowPressed || currentSelected != selectedAfterSwitchShop || !IsTabShown || IsOwned(currentSelected)) yield break;
        BuyButtonRectTransform.AnchoredPosition = IsBehindLock(currentSelected) ? new Vector2(0f, buyButtonOriginalPosition.Y) : buyButtonOriginalPosition;
        PlopIn(BuyButtonAnimator);
        if (!IsBehindLock(currentSelected)) PlopIn(TryFreeButtonAnimator);
    }

    /// <summary>Selects item n: an owned item is equipped at once, any other only previewed.</summary>
    public void OnItemSelected(int item, bool refresh)
    {
        if ((item == currentSelected && !refresh) || PrizeMode) return;
        TheGameManager.DoHaptic(4);
        BeforePreviewSwap(item);
        PreviewController.SetTrigger(Triggers.Plop);
        TileFrames[currentSelected].Owner.SetActive(false);
        if (IsOwned(item))
        {
            TileFrames[item].Outline = TileFrameColors[OWNED];
            Equip(item);
            BuyButton3Image.Color = BuyButtonColors[GREY];
            SetMark(MARK_BUY, false);
            SetAttention(ATTENTION_BUY, false);
        }
        else TileFrames[item].Outline = TileFrameColors[LOCKED];
        TileFrames[item].Owner.SetActive(true);
        if (!refresh)
        {
            HardClick.Play();
            if (IsBehindLock(item)) OnLockedPressed(item);
        }
        Previews[currentSelected].SetActive(false);
        Previews[item].SetActive(true);
        currentSelected = item;
        CheckCurrentSelectedBuyable(false);
    }

    /// <summary>Before the preview changes to <paramref name="item"/>: a tab that dresses its preview does it here.</summary>
    protected virtual void BeforePreviewSwap(int item)
    {
    }

    /// <summary>A press on an item behind a lock: the lock shakes.</summary>
    protected virtual void OnLockedPressed(int item)
    {
    }

    /// <summary>
    /// Equips an owned item. Picking a lent item first remembers the equipped one, so the loan's end can give it
    /// back; picking another item keeps the loan.
    /// </summary>
    protected virtual void Equip(int item)
    {
        var store = Store;
        store.WriteTogether(() =>
        {
            if (IsLent(item) && !IsLent(Equipped)) store.SetInt(LastActiveKey, Equipped);
            WriteEquipped(item);
        });
        OnEquipped(item);
    }

    /// <summary>Equipping's writes, inside the caller's group: the item and what goes with it.</summary>
    protected void WriteEquipped(int item)
    {
        Store.SetInt(ActiveKey, item);
        OnEquipWrites(item);
    }

    /// <summary>Further store writes that go with equipping an item, in the same group.</summary>
    protected virtual void OnEquipWrites(int item)
    {
    }

    /// <summary>The equipped item changed: a tab whose item shows outside the shop shows it.</summary>
    protected virtual void OnEquipped(int item)
    {
    }

    public void SetMark(int entry, bool shown)
    {
        if (entry < Shinys.Length) Shinys[entry].SetActive(shown);
    }

    public void SetAttention(int entry, bool shown)
    {
        if (entry < Attentions.Length) Attentions[entry].SetActive(shown);
    }

    public virtual void ShowBalance(int amount) => DollarsText.Text = amount < 1 ? "0" : Amount.Format(amount);

    protected static void SetTextPair(UiText[] pair, string text)
    {
        pair[0].Text = text;
        for (int i = 1; i < pair.Length; i++) pair[i].Text = pair[0].Text;
    }

    protected static void PlopIn(Animator button)
    {
        button.Owner.SetActive(true);
        button.SetTrigger(Triggers.PlopIn);
    }

    protected static void PlopOut(Animator button)
    {
        if (!button.Owner.ActiveSelf) return;
        button.SetTrigger(Triggers.PlopOut);
        button.Owner.SetActive(false);
    }

    protected void HideBuyButtons()
    {
        PlopOut(BuyButtonAnimator);
        PlopOut(TryFreeButtonAnimator);
    }

    /// <summary>Back to the menu: the tab hides, and half a second later the menu is back.</summary>
    private void Leave()
    {
        TheShopScreen.backArrowPressed = true;
        HideBuyButtons();
        SoftClick.Play();
        mAnimator.SetTrigger(Triggers.Hide);
        TheGameManager.DoHaptic(4);
        StartRoutine(LeaveLater());
    }

    private System.Collections.IEnumerator LeaveLater()
    {
        yield return LeaveWait;
        TheShopScreen.OnLeft();
    }
}
