using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The rockets tab: the look of the player's rockets, 18 on two pages, paid in coins; a direct purchase costs twice
/// the first page's price wherever the rocket sits. It also hands the equipped rocket to the match and ends a
/// one-match loan.
/// </summary>
public sealed class RocketsShop : ItemShop
{
    public const int ROCKET_COUNT = 18;

    /// <summary>The rocket model the match fires.</summary>
    public int RocketModel { get; private set; }

    public PlanesShop Planes_Shop = null!;
    public PilotsShop Pilots_Shop = null!;

    public bool anyRocketUnlockable
    {
        get => anyUnlockable;
        set => anyUnlockable = value;
    }

    public bool rocketBuyable => buyable;

    public override int ItemCount => ROCKET_COUNT;
    public override string ItemNoun => "rocket";
    protected override string TilePrefix => Buttons.RocketPrefix;
    protected override string ActiveKey => StoreKeys.ActiveRocket;
    protected override string LastActiveKey => StoreKeys.LastActiveRocket;
    protected override string UnlockedKey(int item) => StoreKeys.RocketUnlocked(item);
    protected override string UnlockedFreeKey(int item) => StoreKeys.RocketUnlockedFree(item);

    public override int DirectPrice(int item) => 2 * Page_Prices[0];

    /// <summary>
    /// How many rockets can be had: on the visible page when it is paid for (<paramref name="onlyCurrentSite"/>), or
    /// from the first page while each is paid for; without <paramref name="fullCount"/> the first one found ends it.
    /// </summary>
    public int IsRocketAvailable(bool fullCount, bool onlyCurrentSite)
    {
        int balance = GameManager.Final_Dollars;
        if (onlyCurrentSite)
            return balance < Page_Prices[currentActivePageIndex] ? 0 : CountPage(currentActivePageIndex, fullCount, 0);
        int count = 0;
        for (int page = 0; page < PageCount; page++)
        {
            if (balance < Page_Prices[page]) return count;
            count = CountPage(page, fullCount, count);
            if (count > 0 && !fullCount) return count;
        }
        return count;
    }

    private int CountPage(int page, bool fullCount, int count)
    {
        for (int n = page * TILES_PER_PAGE; n < (page + 1) * TILES_PER_PAGE; n++)
        {
            if (IsOwned(n)) continue;
            count++;
            if (!fullCount) return count;
        }
        return count;
    }

    /// <summary>Every rocket not owned, in ascending order.</summary>
    public int[] GetBuyableRocketWithOffer()
    {
        var list = new List<int>(ROCKET_COUNT);
        for (int n = 0; n < ROCKET_COUNT; n++)
            if (!IsOwned(n)) list.Add(n);
        return list.ToArray();
    }

    protected override bool UnlockableOnVisiblePage() => IsRocketAvailable(false, true) > 0;

    /// <summary>A grey press always asks for the coins.</summary>
    protected override bool UnlockableWithCoins() => true;

    protected override void RefreshOtherTabMarks()
    {
        bool planes = Planes_Shop.IsPlaneAvailable(false, false, false, false, -1) > 0;
        SetMark(MARK_OTHER_TAB_A, planes);
        SetAttention(MARK_OTHER_TAB_A, planes);
        bool pilots = Pilots_Shop.IsPilotAvailable(false, false) > 0 || Pilots_Shop.AnyUpgradeBuyable();
        SetMark(MARK_OTHER_TAB_B, pilots);
        SetAttention(ATTENTION_OTHER_TAB_B, pilots);
    }

    public void OnGameStarted()
    {
        var store = Runtime.Store;
        RocketModel = store.GetInt(StoreKeys.ActiveRocket, 0);
        if (store.GetInt(StoreKeys.RocketUnlockedFree(RocketModel), 0) != 1) return;
        // Together: a loan ended in part would leave the rocket owned for good, lent no more.
        store.WriteTogether(() =>
        {
            store.SetInt(StoreKeys.RocketUnlockedFree(RocketModel), 0);
            store.SetInt(StoreKeys.ActiveRocket, store.GetInt(StoreKeys.LastActiveRocket, 0));
            store.SetInt(StoreKeys.RocketUnlocked(RocketModel), 0);
        });
    }
}
