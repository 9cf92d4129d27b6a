using System.Collections;
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Chests;

/// <summary>
/// The chests screen: nine closed chests with the visit's nine prizes dealt at random, a key for each chest the player
/// picks, a video that refills the keys to two when they run out, and the visit's winnings so far. Taking a key and
/// booking the chest's prize are saved together the moment the chest is picked, so a game killed while the lid is
/// still opening has the key spent and the prize pending, never one without the other; the opening then only shows
/// what was booked. A plane is chosen and owned at the pick too; the planes shop then shows its draw, and the visit
/// goes on when it comes back.
/// </summary>
public sealed partial class ChestsWindow : Screen, IButtonHandler, IAnimationEventReceiver
{
    /// <summary>The event at the end of the screen's entrance: the chests are dealt then.</summary>
    public const string ON_SHOWN = "OnShown";

    public const float PLANE_HAND_OFF_DELAY = 1f;
    public const float HIDE_TIME = 0.5f;

    public GameManager TheGameManager = null!;
    public RewardVideoAdapter TheRewardVideoAdapter = null!;
    public Animator ScreenAnimator = null!;
    public Chest[] Chests = new Chest[ChestPrize.COUNT];

    /// <summary>The visit's winnings: coins, copy, experience, copy, LP, copy, spin, copy.</summary>
    public UiText[] RewardTexts = new UiText[8];
    public UiText[] KeysAvailableText = new UiText[2];
    public SceneObject Key3D = null!;
    public SceneObject FreeKeyButton = null!;
    public UiImage FreeKeyButtonImage = null!;
    public Color[] FreeKeyButtonColors = new Color[2];
    public SceneObject FreeKeyShiny = null!;
    public AudioSource SoftClick = null!;
    public AudioSource HardClick = null!;
    public AudioSource OpenedSound = null!;

    public readonly List<int> alreadyOpenedChests = new(ChestPrize.COUNT);
    public int chestNumber { get; private set; }
    public int screenOpenedTimes { get; private set; }

    /// <summary>Chests whose lid is still opening.</summary>
    public int currentChestsOpen { get; private set; }

    /// <summary>The deal, a video, a plane hand-off or the way out is under way: presses wait.</summary>
    public bool buttonPressed { get; private set; }

    /// <summary>A chest gave a plane: the planes shop hands it out and the visit goes on afterwards.</summary>
    public bool planeRevenue { get; private set; }

    public int currentCoinsReward { get; private set; }
    public int currentExpReward { get; private set; }
    public int currentLPReward { get; private set; }
    public bool currentSpinReward { get; private set; }

    private readonly ChestPrize[] deal = new ChestPrize[ChestPrize.COUNT];
    private IProfileStore Store => Runtime.Store;

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName.StartsWith(Buttons.ChestPrefix, StringComparison.Ordinal))
        {
            OpenChest(int.Parse(buttonName.AsSpan(Buttons.ChestPrefix.Length), CultureInfo.InvariantCulture) - 1);
            return;
        }
        // Neither goes while a lid is opening, so the prize is always shown before the screen can close.
        if (currentChestsOpen > 0 || buttonPressed) return;
        if (buttonName == Buttons.FreeKey) AskForFreeKeys();
        else if (buttonName == Buttons.ArrowBack) GoBack();
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == ON_SHOWN) Initialize();
    }

    /// <summary>The entrance is over: the prizes are dealt, unless the visit goes on after a plane prize.</summary>
    public void Initialize()
    {
        if (planeRevenue) planeRevenue = false;
        else Deal();
        currentChestsOpen = 0;
        buttonPressed = false;
    }

    /// <summary>A chest's lid has opened on its prize, which was booked when the chest was picked: now it is shown.</summary>
    public void OnChestOpened(Chest.RewardType rewardType, int value)
    {
        OpenedSound.Play();
        switch (rewardType)
        {
            case Chest.RewardType.COINS: currentCoinsReward += value; break;
            case Chest.RewardType.LPS: currentLPReward += value; break;
            case Chest.RewardType.XPS: currentExpReward += value; break;
            case Chest.RewardType.SPIN: currentSpinReward = true; break;
            case Chest.RewardType.PLANE:
                foreach (var chest in Chests) chest.blockOnEnabled = true;
                planeRevenue = true;
                buttonPressed = true;
                Stack!.StartRoutine(HandOverPlane());
                break;
        }
        ShowTotals();
        foreach (var chest in Chests) chest.RefreshReward(chestNumber);
        bool plane = rewardType == Chest.RewardType.PLANE;
        TheGameManager.DoHaptic(plane ? 6 : 5);
        if (plane) return;
        if (--currentChestsOpen > 0) return;
        currentChestsOpen = 0;
        buttonPressed = false;
    }

    protected override void Awake()
    {
        videos = Runtime.Services.Get<IRewardedVideos>();
        videoOffer = NewVideoOffer();
    }

    protected override void OnDestroy() => videoOffer?.Leave();

    protected override void OnEnter()
    {
        Owner.SetActive(true);
        ScreenAnimator.SetTrigger(Triggers.Show);
        if (planeRevenue) return;
        buttonPressed = true;
        ShowKeys(Store.GetInt(StoreKeys.AvailableKeys));
        alreadyOpenedChests.Clear();
        currentCoinsReward = currentExpReward = currentLPReward = 0;
        currentSpinReward = false;
        ShowTotals();
        chestNumber = Store.GetInt(StoreKeys.ChestNumber, 1);
        screenOpenedTimes = Store.GetInt(StoreKeys.ChestScreenOpenedTimes, 1);
        Store.SetInt(StoreKeys.ChestScreenOpenedTimes, screenOpenedTimes + 1);
    }

    /// <summary>On visits 3, 6, 9 … one chest holds a plane, while the planes shop has one left to win.</summary>
    private void Deal()
    {
        bool plane = ChestPrize.PlanePossible(screenOpenedTimes) && TheGameManager.Planes_Shop.IsPlaneAvailable(false, false, false, true, -1) > 0;
        ChestPrize.Deal(deal, plane, Runtime.Random);
        for (int i = 0; i < ChestPrize.COUNT; i++) Chests[i].SetReward(deal[i].Type, deal[i].Start, deal[i].Step, chestNumber);
    }

    private void OpenChest(int index)
    {
        if (buttonPressed || index < 0 || index >= Chests.Length || alreadyOpenedChests.Contains(index)) return;
        HardClick.Play();
        TheGameManager.DoHaptic(4);
        var chest = Chests[index];
        int keys = Store.GetInt(StoreKeys.AvailableKeys);
        if (keys <= 0)
        {
            Runtime.Log.Info($"chest {index + 1} denied: no key");
            chest.OnDenied();
            return;
        }
        alreadyOpenedChests.Add(index);
        keys--;
        chestNumber++;
        Store.WriteTogether(() =>
        {
            Store.SetInt(StoreKeys.AvailableKeys, keys);
            Store.SetInt(StoreKeys.ChestNumber, chestNumber);
            Book(chest);
        });
        Runtime.Log.Info($"chest {index + 1} opened: {Describe(chest)}");
        currentChestsOpen++;
        chest.Open();
        ShowKeys(keys);
    }

    /// <summary>The prize goes where the menu merges it; a plane is chosen and owned now, the planes shop only shows it.</summary>
    private void Book(Chest chest)
    {
        if (chest.mRewardType == Chest.RewardType.PLANE)
        {
            TheGameManager.Planes_Shop.BookPrizePlane();
            return;
        }
        if (ChestPrize.RevenueKey(chest.mRewardType) is not { } key) return;
        int amount = chest.mRewardType == Chest.RewardType.SPIN ? 1 : chest.currentRewardValue;
        Store.SetInt(key, Store.GetInt(key) + amount);
    }

    private static string Describe(Chest chest) => chest.mRewardType switch
    {
        Chest.RewardType.COINS => Amount.Format(chest.currentRewardValue) + " coins",
        Chest.RewardType.LPS => Amount.Format(chest.currentRewardValue) + " LP",
        Chest.RewardType.XPS => Amount.Format(chest.currentRewardValue) + " XP",
        Chest.RewardType.PLANE => "a plane",
        _ => "a free spin",
    };

    /// <summary>"x" and the keys with the key picture; with none left, the video button instead.</summary>
    /// <summary>Every change of the keys passes here, so the hub's count follows it too.</summary>
    private void ShowKeys(int keys)
    {
        TheGameManager.TheGamesWindow.keysAvailable = keys;
        bool any = keys > 0;
        KeysAvailableText[0].Text = "x" + keys.ToString(CultureInfo.InvariantCulture);
        KeysAvailableText[1].Text = KeysAvailableText[0].Text;
        KeysAvailableText[0].Owner.SetActive(any);
        Key3D.SetActive(any);
        FreeKeyButton.SetActive(!any);
        if (!any) ShowAvailability(videos.IsRewardedVideoAvailable);
    }

    private void ShowTotals()
    {
        SetPair(0, Amount.Format(currentCoinsReward));
        SetPair(2, Amount.Format(currentExpReward));
        SetPair(4, Amount.Format(currentLPReward));
        SetPair(6, currentSpinReward ? "1x" : "0");
    }

    private void SetPair(int first, string text)
    {
        RewardTexts[first].Text = text;
        RewardTexts[first + 1].Text = text;
    }

    private void GoBack()
    {
        buttonPressed = true;
        SoftClick.Play();
        TheGameManager.DoHaptic(4);
        ScreenAnimator.SetTrigger(Triggers.Hide);
        // Started first, so the menu is on top again before the game manager hands the menu its merges.
        Stack!.StartRoutine(BackToMenu());
        TheGameManager.OnWheelOrChestScreenLeaved(true);
    }

    private IEnumerator BackToMenu()
    {
        yield return Wait.Seconds(HIDE_TIME);
        TheGameManager.coinsCollectInsideMainMenu = true;
        Close();
    }

    /// <summary>
    /// The screen makes way and the planes shop opens in prize mode; the screen leaves the stack in the frame the
    /// shop comes up, so nothing of the menu can be pressed in between.
    /// </summary>
    private IEnumerator HandOverPlane()
    {
        yield return Wait.Seconds(PLANE_HAND_OFF_DELAY);
        ScreenAnimator.SetTrigger(Triggers.Hide);
        Stack!.StartRoutine(CloseAfter(GameManager.SHOP_SHOW_DELAY));
        TheGameManager.OnPlaneRevenue(false);
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Close();
    }
}
