using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The planes tab: 27 planes on three pages. The last four need league points before they can be had in any way. A
/// plane won on the wheel or in a chest is chosen and saved as owned the moment the prize is booked, and the tab's
/// prize mode then shows its free draw landing on it.
/// </summary>
public sealed partial class PlanesShop
{
    public const int AIRPLANE_COUNT = 27;
    public const int FIRST_LOCKED_PLANE = 23;
    public const float PRIZE_START_DELAY = 0.5f;
    public const float PRIZE_HIDE_DELAY = 1.5f;
    public const float PRIZE_RETURN_DELAY = 2f;
    public const float PRIZE_NOTHING_HIDE_DELAY = 0.5f;
    public const float PRIZE_NOTHING_RETURN_DELAY = 1f;
    public const float PRIZE_FLAGS_CLEAR_DELAY = 2f;

    /// <summary>The league points that lift the locks of planes 23 to 26; plane 25 needs more than its figure.</summary>
    public static readonly int[] LeagueLockPoints = { 300, 900, 2000, 3300 };

    public RocketsShop Rockets_Shop = null!;
    public PilotsShop Pilots_Shop = null!;
    public LeagueBar TheLeagueBar = null!;

    /// <summary>The locks of planes 23 to 26 and the texts that say what lifts them, shown until lifted.</summary>
    public Animator[] LocksAnimators = [];
    public UiText[] RequiresLeaguesTexts = [];

    /// <summary>Under the preview of a plane behind a lock: what lifts it.</summary>
    public SceneObject LockHint = null!;
    public UiText LockHintText = null!;

    public bool anyPlaneUnlockable
    {
        get => anyUnlockable;
        set => anyUnlockable = value;
    }

    public bool planeBuyable => buyable;
    public bool currentSelectedPlaneLocked => IsBehindLock(currentSelected);

    public bool comeFromWheelOfFortune;
    public bool comeFromChests;
    public bool planeRevenued;

    /// <summary>The plane a prize gave that its draw has not shown yet; −1 for none.</summary>
    public int prizePlane { get; private set; } = -1;

    public override int ItemCount => AIRPLANE_COUNT;
    public override string ItemNoun => "plane";
    protected override string TilePrefix => Buttons.PlanePrefix;
    protected override string ActiveKey => StoreKeys.ActivePlane;
    protected override string LastActiveKey => StoreKeys.LastActivePlane;
    protected override string UnlockedKey(int item) => StoreKeys.PlaneUnlocked(item);
    protected override string UnlockedFreeKey(int item) => StoreKeys.PlaneUnlockedFree(item);

    public override bool PrizeMode => comeFromWheelOfFortune || comeFromChests;

    public override int DirectPrice(int item) => 2 * Page_Prices[PageOf(item)];

    public override bool IsBehindLock(int item) => item >= FIRST_LOCKED_PLANE && LockShows(item - FIRST_LOCKED_PLANE);

    private bool LockShows(int lockIndex) => lockIndex < LocksAnimators.Length && LocksAnimators[lockIndex].Owner.ActiveSelf;

    /// <summary>Whether <paramref name="points"/> lift lock <paramref name="lockIndex"/> (plane 23 + index).</summary>
    public static bool LockLifted(int lockIndex, int points) =>
        lockIndex == 2 ? points > LeagueLockPoints[lockIndex] : points >= LeagueLockPoints[lockIndex];

    /// <summary>Lifts the locks the league points have reached; a lifted lock hides with its text.</summary>
    public void RefreshLocks()
    {
        int points = TheLeagueBar.finalLPScore;
        for (int i = 0; i < LocksAnimators.Length; i++)
        {
            if (!LockLifted(i, points)) continue;
            LocksAnimators[i].Owner.SetActive(false);
            RequiresLeaguesTexts[i].Owner.SetActive(false);
        }
    }

    /// <summary>
    /// How many planes can be had. <paramref name="onlyCurrentSite"/> counts the target page (−1: the visible page),
    /// which counts only when paid for (or in prize mode, or ignoring coins); otherwise the pages from the first while
    /// each is paid for. Either walk stops at the first plane behind a showing lock, and without
    /// <paramref name="fullCount"/> at the first plane found.
    /// </summary>
    public int IsPlaneAvailable(bool fullCount, bool onlyCurrentSite, bool refreshLocks, bool ignoreCoins, int targetPage)
    {
        if (refreshLocks) RefreshLocks();
        int balance = GameManager.Final_Dollars;
        if (onlyCurrentSite)
        {
            int page = targetPage < 0 ? currentActivePageIndex : targetPage;
            if (balance < Page_Prices[page] && !ignoreCoins && !PrizeMode) return 0;
            return CountPage(page, fullCount, 0);
        }
        if (balance < Page_Prices[0] && !ignoreCoins) return 0;
        int count = CountPage(0, fullCount, 0);
        for (int page = 1; page < PageCount; page++)
        {
            if (count > 0 && !fullCount) return count;
            if (balance < Page_Prices[page] && !ignoreCoins) return count;
            count = CountPage(page, fullCount, count);
        }
        return count;
    }

    private int CountPage(int page, bool fullCount, int count)
    {
        int first = page * TILES_PER_PAGE;
        for (int n = first; n < first + TILES_PER_PAGE; n++)
        {
            if (IsBehindLock(n)) return count;
            if (IsOwned(n)) continue;
            count++;
            if (!fullCount) return count;
        }
        return count;
    }

    /// <summary>The planes of a page that are neither owned nor behind a showing lock, in ascending order.</summary>
    public int[] GetBuyablePlaneWithOffer(int pageCount)
    {
        var list = new List<int>(TILES_PER_PAGE);
        for (int n = pageCount * TILES_PER_PAGE; n < (pageCount + 1) * TILES_PER_PAGE; n++)
            if (!IsOwned(n) && !IsBehindLock(n)) list.Add(n);
        return list.ToArray();
    }

    /// <summary>The prize's page shows a plane to win until its draw reveals the one already booked.</summary>
    protected override bool UnlockableOnVisiblePage() =>
        IsPlaneAvailable(false, true, false, false, -1) > 0 || (prizePlane >= 0 && PageOf(prizePlane) == currentActivePageIndex);

    protected override bool ShownOwned(int item) => item != prizePlane && IsOwned(item);

    protected override bool UnlockableWithCoins() => IsPlaneAvailable(false, true, false, true, -1) > 0;

    protected override void RefreshOtherTabMarks()
    {
        bool rockets = Rockets_Shop.IsRocketAvailable(false, false) > 0;
        SetMark(MARK_OTHER_TAB_A, rockets);
        SetAttention(MARK_OTHER_TAB_A, rockets);
        bool pilots = Pilots_Shop.IsPilotAvailable(false, false) > 0 || Pilots_Shop.AnyUpgradeBuyable();
        SetMark(MARK_OTHER_TAB_B, pilots);
        SetAttention(ATTENTION_OTHER_TAB_B, pilots);
    }

    protected override void OnFirstActivation() => RefreshLocks();

    protected override void OnEquipWrites(int item) => Store.SetInt(StoreKeys.ActivePlaneModel, ModelIndexFor(item));

    protected override void OnEquipped(int item) => UpdateAirplane(item, false);

    /// <summary>The preview of planes 8 to 10 seats the pilot figure; the others leave it parked, hidden.</summary>
    protected override void BeforePreviewSwap(int item)
    {
        if (currentPilot == null) return;
        if (PreviewPilotPosition(item) is { } seat)
        {
            Place(currentPilot, seat);
            currentPilot.SetActive(true);
        }
        else
        {
            currentPilot.Transform.SetParent(Owner.Transform, keepWorld: false);
            currentPilot.SetActive(false);
        }
    }

    protected override void OnSelectionChecked(int item)
    {
        bool locked = IsBehindLock(item);
        LockHint.SetActive(locked);
        if (locked) LockHintText.Text = LockHintFor(item - FIRST_LOCKED_PLANE);
    }

    /// <summary>"Reach 300 league points"; plane 25 needs more than its figure.</summary>
    public static string LockHintFor(int lockIndex)
    {
        int points = LeagueLockPoints[lockIndex] + (lockIndex == 2 ? 1 : 0);
        return "Reach " + Amount.Format(points) + " league points";
    }

    protected override void OnLockedPressed(int item)
    {
        Runtime.Log.Info($"plane locked pressed: {item}");
        LocksAnimators[item - FIRST_LOCKED_PLANE].SetTrigger(Triggers.Locked);
    }

    /// <summary>
    /// Chooses the plane a wheel or chest prize gives, by the free draw's rules: on the first page from the first with a
    /// plane to win, the lottery among its planes that are neither owned nor behind a lock. It is saved as owned at once,
    /// inside the caller's group with the spin or key that won it, so a game killed before the draw has shown it keeps
    /// the plane; the draw later only shows it. With no plane left there is nothing to give.
    /// </summary>
    public void BookPrizePlane()
    {
        RefreshLocks();
        prizePlane = -1;
        for (int page = 0; page < PageCount && prizePlane < 0; page++)
        {
            if (IsPlaneAvailable(false, true, false, true, page) <= 0) continue;
            prizePlane = DrawLottery(Candidates(page));
            Store.SetInt(UnlockedKey(prizePlane), 1);
        }
        Runtime.Log.Info(prizePlane < 0 ? "plane prize: none left to win" : $"plane prize booked: {prizePlane}");
    }

    /// <summary>Prize mode: the booked plane's page shows its draw, after a slide if need be; with none booked, back.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (!PrizeMode || planeRevenued) return;
        planeRevenued = true;
        if (prizePlane < 0)
        {
            StartRoutine(HandBackPrize(PRIZE_NOTHING_HIDE_DELAY, PRIZE_NOTHING_RETURN_DELAY));
            return;
        }
        int page = PageOf(prizePlane);
        if (page == currentActivePageIndex) StartRoutine(After(PRIZE_START_DELAY, StartRandomUnlock));
        else ExecuteSwitch(page < currentActivePageIndex, System.Math.Abs(page - currentActivePageIndex) == 2);
    }

    protected override void OnSlideArrived()
    {
        if (PrizeMode && !TheShopScreen.randomUnlockActive) StartRandomUnlock();
    }

    /// <summary>
    /// The prize's free draw on the visible page, landing on the plane booked with the prize: it equips it and neither
    /// unlocks nor charges anything.
    /// </summary>
    public void StartRandomUnlock()
    {
        if (prizePlane < 0) return;
        int winner = prizePlane;
        prizePlane = -1;
        Store.WriteTogether(() => WriteEquipped(winner));
        ShowBalance(Balance);
        TheGameManager.OnEverythingBuyed(false);
        BeginLottery();
        StartRoutine(ShowLottery(winner, "won as a prize"));
    }

    protected override void OnLotteryEnded()
    {
        if (PrizeMode) StartRoutine(HandBackPrize(PRIZE_HIDE_DELAY, PRIZE_RETURN_DELAY));
    }

    /// <summary>The tab hides, the wheel or the chests come back, and a little later prize mode ends.</summary>
    private IEnumerator HandBackPrize(float hideAfter, float returnAfter)
    {
        yield return Wait.Seconds(hideAfter);
        HideBuyButtons();
        mAnimator.SetTrigger(Triggers.Hide);
        yield return Wait.Seconds(returnAfter - hideAfter);
        bool wheel = comeFromWheelOfFortune;
        TheShopScreen.Close();
        TheGameManager.OnPrizeHandedBack(wheel);
        TheGameManager.StartRoutine(ClearPrizeFlags());
    }

    private IEnumerator ClearPrizeFlags()
    {
        yield return Wait.Seconds(PRIZE_FLAGS_CLEAR_DELAY);
        comeFromWheelOfFortune = comeFromChests = false;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
