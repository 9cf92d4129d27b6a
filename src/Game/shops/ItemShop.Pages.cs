using System.Collections;
using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Shops;

public abstract partial class ItemShop
{
    /// <summary>How far apart the pages sit in the pages' parent.</summary>
    public const float PAGE_WIDTH = 765f;

    /// <summary>A slide takes a third of a second: its progress grows by three times the frame time.</summary>
    public const float SLIDE_SPEED = 3f;

    /// <summary>How far a held finger must move sideways, in canvas units, to turn a page.</summary>
    public const float SWIPE_THRESHOLD = 60f;
    public const float CANVAS_WIDTH = 750f;
    public const float CANVAS_HEIGHT = 1334f;

    public bool currentTouching;
    public Vector2 touchStartPos;
    public Vector2 currentTouchPos;

    /// <summary>The page the last slide set out from, shown with the target until the slide ends.</summary>
    private int slideFrom = -1;

    public static float PagePosition(int page) => -PAGE_WIDTH * page;

    /// <summary>"Page_N": slides to page N − 1 from wherever the pages are, two pages in one jump if need be.</summary>
    protected void GoToPage(int page)
    {
        if (page < 0 || page >= PageCount || page == currentActivePageIndex) return;
        int steps = page - currentActivePageIndex;
        ExecuteSwitch(steps < 0, System.Math.Abs(steps) == 2);
    }

    /// <summary>Left to the previous page, right to the next; refused while one runs or past the first or last page.</summary>
    public void ExecuteSwitch(bool left, bool doubleJump)
    {
        if (currentPageSwitching) return;
        int step = left ? -1 : 1;
        if (currentActivePageIndex + step < 0 || currentActivePageIndex + step >= PageCount) return;
        int target = currentActivePageIndex + step * (doubleJump ? 2 : 1);
        if (target < 0 || target >= PageCount) return;
        TheGameManager.DoHaptic(4);
        currentPageSwitching = true;
        slideFrom = currentActivePageIndex;
        currentActivePageIndex = target;
        anyUnlockable = UnlockableOnVisiblePage();
        Refresh(false);
        ColourDots();
        ShowOnlyVisiblePages();
        StartRoutine(Slide(slideFrom, target));
    }

    private IEnumerator Slide(int from, int to)
    {
        float start = PagePosition(from), end = PagePosition(to), t = 0f;
        float y = pagesParent.AnchoredPosition.Y;
        while (true)
        {
            yield return null;
            t = System.Math.Min(1f, t + SLIDE_SPEED * Runtime.Clock.DeltaTime);
            pagesParent.AnchoredPosition = new Vector2(start + (end - start) * t, y);
            if (t >= 1f) break;
        }
        slideFrom = -1;
        ShowOnlyVisiblePages();
        currentPageSwitching = false;
        OnSlideArrived();
    }

    /// <summary>Leaving the tab mid-slide: the pages land where they were going, so the next visit is not stuck.</summary>
    protected override void OnDisable()
    {
        currentTouching = false;
        if (!currentPageSwitching) return;
        pagesParent.AnchoredPosition = new Vector2(PagePosition(currentActivePageIndex), pagesParent.AnchoredPosition.Y);
        slideFrom = -1;
        currentPageSwitching = false;
        ShowOnlyVisiblePages();
    }

    /// <summary>A slide has arrived: prize mode draws its prize on the new page.</summary>
    protected virtual void OnSlideArrived()
    {
    }

    /// <summary>Only the visible page (and, while sliding, the one it left) is drawn: the others would peek in on a wide screen.</summary>
    protected void ShowOnlyVisiblePages()
    {
        for (int p = 0; p < Pages.Length; p++)
        {
            bool between = slideFrom >= 0 && p >= System.Math.Min(slideFrom, currentActivePageIndex) && p <= System.Math.Max(slideFrom, currentActivePageIndex);
            Pages[p].SetActive(p == currentActivePageIndex || between);
        }
    }

    protected void ColourDots()
    {
        for (int p = 0; p < DotImages.Length; p++) DotImages[p].Color = DotColors[p == currentActivePageIndex ? 1 : 0];
    }

    /// <summary>A sideways swipe turns a page; the finger's position counts in the canvas's units, whatever the window.</summary>
    protected override void Update()
    {
        if (!IsTabShown || PrizeMode || TheShopScreen.backArrowPressed || TheShopScreen.randomUnlockActive || PageCount < 2) return;
        var input = Runtime.Input;
        var screen = Runtime.Screen;
        var p = input.PointerPosition;
        var pos = new Vector2(p.X * CANVAS_WIDTH / screen.Width, p.Y * CANVAS_HEIGHT / screen.Height);
        if (input.PointerDown)
        {
            currentTouching = true;
            touchStartPos = currentTouchPos = pos;
            return;
        }
        if (input.PointerUp || !input.PointerHeld)
        {
            currentTouching = false;
            return;
        }
        if (!currentTouching) return;
        currentTouchPos = pos;
        if (touchStartPos.X < currentTouchPos.X - SWIPE_THRESHOLD)
        {
            ExecuteSwitch(left: true, doubleJump: false);
            touchStartPos = currentTouchPos;
        }
        else if (touchStartPos.X > currentTouchPos.X + SWIPE_THRESHOLD)
        {
            ExecuteSwitch(left: false, doubleJump: false);
            touchStartPos = currentTouchPos;
        }
    }
}
