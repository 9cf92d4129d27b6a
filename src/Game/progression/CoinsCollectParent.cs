using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Progression;

/// <summary>
/// The coin burst: activating it sends its coins out of the screen's middle into the coin counter of the screen it
/// was set to, each counting a share of the gain in, the last one the rest. It stays in the scene between runs.
/// </summary>
public sealed class CoinsCollectParent : Component
{
    public const int COIN_COUNT = 30;
    public const float HIDE_DELAY = 0.75f;

    private static readonly WaitSeconds HideWait = Wait.Seconds(HIDE_DELAY);

    public GameManager TheGameManager = null!;
    public CollectTarget MainMenuTarget = null!;
    public CollectTarget ShopTarget = null!;
    public CollectTarget PilotTarget = null!;

    /// <summary>Every counter that shows the coin balance; each arrival writes them all.</summary>
    public UiText[] DollarsTexts = null!;

    public Canvas Canvas = null!;

    public CoinCollect[] coins { get; private set; } = [];
    public bool currentMainMenuSetted { get; private set; } = true;
    public bool pilotPosition { get; private set; }

    /// <summary>The last coin has set the counters to the balance, or the run was cut short and they were set.</summary>
    public bool finalUpdateDone { get; private set; }

    /// <summary>Collects the coins, in child order, and points them at the main menu's counter.</summary>
    public void Init()
    {
        var found = new List<CoinCollect>(COIN_COUNT);
        for (int i = 0; i < Owner.Transform.ChildCount; i++)
            if (Owner.Transform.GetChild(i).Owner.GetComponent<CoinCollect>() is { } coin) found.Add(coin);
        if (found.Count != COIN_COUNT) throw new InvalidOperationException($"The coin burst holds {found.Count} coins, not {COIN_COUNT}.");
        coins = found.ToArray();
        for (int i = 0; i < coins.Length; i++) coins[i].Init(this, i, MainMenuTarget);
    }

    /// <summary>Points every coin at the main menu, the pilots page or the shop, when that changed.</summary>
    public void SetScreen(bool mainMenu, bool pilotPosition)
    {
        if (mainMenu == currentMainMenuSetted && pilotPosition == this.pilotPosition) return;
        currentMainMenuSetted = mainMenu;
        this.pilotPosition = pilotPosition;
        var target = mainMenu ? MainMenuTarget : pilotPosition ? PilotTarget : ShopTarget;
        foreach (var coin in coins) coin.Aim(target);
    }

    /// <summary>A coin has landed: the counters show what is counted so far, or the balance for the last coin.</summary>
    internal void OnCoinArrived(CoinCollect coin)
    {
        GameManager.Current_Dollars += GameManager.Dollars_Reward / COIN_COUNT;
        if (coin.IsLast)
        {
            FinishCount();
            TheGameManager.OnEverythingBuyed(false, false);
            StartRoutine(HideLater());
        }
        else if (!finalUpdateDone)
        {
            ShowCount(GameManager.Current_Dollars);
        }
        if (FeelsTheCoin()) TheGameManager.DoHaptic(5);
    }

    /// <summary>A landing coin is felt on a shop page that shows no video; in the menu the burst's start was felt.</summary>
    private bool FeelsTheCoin()
    {
        var gm = TheGameManager;
        return gm.Pilots_Shop is not { Owner.IsDestroyed: false } || Quiet(gm.Planes_Shop) || Quiet(gm.Rockets_Shop) || Quiet(gm.Pilots_Shop);
    }

    private static bool Quiet(Shops.ItemShop tab) => tab.IsTabShown && !tab.currentRewardVideoOnScreen;

    protected override void OnEnable() => finalUpdateDone = false;

    // Cut short (the menu left, the scene gone): the display must not stay behind the balance.
    protected override void OnDisable()
    {
        if (!finalUpdateDone) FinishCount();
    }

    private void FinishCount()
    {
        Wallet.DollarsCounted();
        ShowCount(GameManager.Final_Dollars);
        finalUpdateDone = true;
    }

    private void ShowCount(int amount)
    {
        string text = Amount.Format(amount);
        foreach (var t in DollarsTexts) t.Text = text;
    }

    private IEnumerator HideLater()
    {
        yield return HideWait;
        Owner.SetActive(false);
    }
}
