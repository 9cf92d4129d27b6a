using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Shops;

public abstract partial class ItemShop
{
    public const int LOTTERY_STEPS = 18;
    public const float LOTTERY_FIRST_WAIT = 0.03f;
    public const float LOTTERY_WAIT_STEP = 0.01f;

    /// <summary>The highlights of the last lottery, in order: what the player saw flash.</summary>
    public readonly List<int> lotteryHighlights = new(LOTTERY_STEPS);

    /// <summary>
    /// The random unlock. It decides from the page on screen at the press, whatever an earlier refresh left behind,
    /// and takes the price only when that page has something to give.
    /// </summary>
    private void BuyRandom()
    {
        anyUnlockable = UnlockableOnVisiblePage();
        var candidates = Candidates();
        if (!anyUnlockable || candidates.Count == 0)
        {
            if (UnlockableWithCoins()) WatchAdAnimator.SetTrigger(Triggers.Jump);
            return;
        }
        int price = RandomPrice;
        int winner = DrawLottery(candidates);
        Runtime.Log.Info($"{ItemNoun} random unlock: page {currentActivePageIndex + 1} for {price}");
        Book(winner, price, lent: false);
        BeginLottery();
        SoftClick.Play();
        TheGameManager.DoHaptic(4);
        currentTouching = false;
        StartRoutine(ShowLottery(winner, "won"));
    }

    /// <summary>A lottery starts: the tabs lock, the random button greys and the purchase buttons go.</summary>
    protected void BeginLottery()
    {
        TheShopScreen.randomUnlockActive = true;
        SetMark(MARK_OTHER_TAB_A, false);
        SetAttention(MARK_OTHER_TAB_A, false);
        SetMark(MARK_RANDOM, false);
        SetAttention(MARK_RANDOM, false);
        BuyButtonImage.Color = BuyButtonColors[GREY];
        HideBuyButtons();
    }

    /// <summary>
    /// Draws the lottery's highlights (never the same tile twice running) and returns the winner, the last one lit;
    /// with a single candidate there is nothing to draw. It is drawn, and booked, at the press: the show that follows
    /// cannot lose what was paid for.
    /// </summary>
    protected int DrawLottery(List<int> candidates)
    {
        lotteryHighlights.Clear();
        if (candidates.Count < 2) return candidates[0];
        int last = -1;
        for (int i = 0; i < LOTTERY_STEPS; i++)
        {
            int drawn;
            do drawn = candidates[Runtime.Random.Range(0, candidates.Count)];
            while (drawn == last);
            lotteryHighlights.Add(drawn);
            last = drawn;
        }
        return last;
    }

    /// <summary>The drawn tiles flash in turn, slowing down, and the last one lit is celebrated.</summary>
    protected IEnumerator ShowLottery(int winner, string how)
    {
        SpinSound.Play();
        float wait = LOTTERY_FIRST_WAIT;
        int last = -1;
        foreach (int lit in lotteryHighlights)
        {
            if (last >= 0) TileBackgrounds[last].Color = TileBackgroundColors[LOCKED];
            TileBackgrounds[lit].Color = TileBackgroundColors[HIGHLIGHT];
            last = lit;
            TheGameManager.DoHaptic(4);
            wait += LOTTERY_WAIT_STEP;
            yield return Wait.Seconds(wait);
        }
        SpinSound.Stop();
        Celebrate(winner, how);
        TheShopScreen.randomUnlockActive = false;
        OnLotteryEnded();
    }

    /// <summary>After a lottery: prize mode hands back to where the prize came from.</summary>
    protected virtual void OnLotteryEnded()
    {
    }

    /// <summary>The direct purchase, or the trial a watched video grants.</summary>
    private void Buy()
    {
        if (buyable || isTryFreeReward)
        {
            bool trial = isTryFreeReward;
            Book(currentSelected, trial ? 0 : DirectPrice(currentSelected), trial);
            Celebrate(currentSelected, trial ? "lent" : "bought");
            currentTouching = false;
            return;
        }
        OnBuyRefused();
    }

    /// <summary>"BUY" when the selected item cannot be bought: the lock shakes, or the coin video asks to be watched.</summary>
    protected virtual void OnBuyRefused()
    {
        if (IsBehindLock(currentSelected)) OnLockedPressed(currentSelected);
        else WatchAdAnimator.SetTrigger(Triggers.Jump);
    }

    /// <summary>
    /// Item n becomes the player's and is equipped, paid for with <paramref name="price"/> off the stored balance (not
    /// off what the counter shows while a gain counts in). Price, ownership and loan are saved in one group: a game
    /// killed in between would otherwise take the coins and give nothing, or give the item for free.
    /// </summary>
    protected void Book(int item, int price, bool lent)
    {
        var store = Store;
        int balance = Balance - price;
        store.WriteTogether(() =>
        {
            if (price > 0) SaveBalance(balance);
            if (lent)
            {
                if (!IsLent(Equipped)) store.SetInt(LastActiveKey, Equipped);
                store.SetInt(UnlockedFreeKey(item), 1);
            }
            store.SetInt(UnlockedKey(item), 1);
            WriteEquipped(item);
        });
        if (price > 0) ApplyBalance(balance);
        ShowBalance(Balance);
        TheGameManager.OnEverythingBuyed(false);
    }

    /// <summary>Writes the tab's balance to the store, inside the purchase's group of writes.</summary>
    protected virtual void SaveBalance(int balance) => Store.SetInt(StoreKeys.Dollars, balance);

    /// <summary>The saved balance becomes the wallet's.</summary>
    protected virtual void ApplyBalance(int balance) => GameManager.Final_Dollars = balance;

    /// <summary>A purchase, a win or a loan was celebrated: a tab whose preview can cheer makes it cheer.</summary>
    protected virtual void OnCelebrated(int item)
    {
    }

    /// <summary>A purchase, a win or a loan, celebrated the same way: sound, confetti, the item shown and equipped.</summary>
    protected void Celebrate(int item, string how)
    {
        Runtime.Log.Info($"{ItemNoun} {how}: {item}");
        TheGameManager.DoHaptic(6);
        BuySound.Play();
        OnEquipped(item);
        OnCelebrated(item);
        ConfettiSystem.Owner.SetActive(false);
        ConfettiSystem.Owner.SetActive(true);
        Initialize();
    }
}
