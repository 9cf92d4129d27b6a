using System.Collections;
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Retention;

/// <summary>
/// The wheel of fortune: free spins, or a video when none are left, turn an eight-sector wheel whose prizes grow with
/// the spins ever made. Sector 0 offers a plane every third preparation until one is won. A spin is booked in one
/// store write when the wheel stops (the free spin it used, the spin count and the prize, a plane included), and a
/// sector always pays the amount written on it.
/// </summary>
public sealed partial class WheelOfFortune : Screen, IButtonHandler, IWheelListener
{
    public const float FINISH_SOUND_DELAY = 0.25f;
    public const float NEXT_SPIN_DELAY = 1.5f;
    public const float PLANE_PRIZE_DELAY = 1f;
    public const float BACK_DELAY = 0.5f;

    /// <summary>How long the screen's "Hide" takes; the planes shop comes up after it.</summary>
    public const float HIDE_SECONDS = 0.35f;
    public const string NEXT_SPIN_TEXT = "下次免费旋转等级";

    public GameManager TheGameManager = null!;
    public RewardVideoAdapter TheRewardVideoAdapter = null!;
    public PlanesShop Planes_Shop = null!;
    public WheelController TheWheelController = null!;

    public UiText[] WheelTexts = new UiText[WheelController.SECTOR_COUNT];

    /// <summary>Coins, copy, experience, copy, league points, copy, keys, copy.</summary>
    public UiText[] RewardTexts = new UiText[8];

    public UiText[] NextSpinTexts = new UiText[2];
    public UiText SpinAvailableText = null!;
    public SceneObject[] Plane_Sprites = new SceneObject[2];
    public SceneObject Coins_Sprite = null!;
    public UiImage SpinButtonImage = null!;

    /// <summary>0: busy or no video; 1: ready.</summary>
    public Color[] ButtonColors = new Color[2];

    /// <summary>0 while free spins are left, 1 when the button offers a video.</summary>
    public SceneObject[] ButtonTextObjects = new SceneObject[2];

    public SceneObject ExtraSpinShiny = null!;

    /// <summary>The wheel's own animations ("Show" as it comes, "MoveUp" as it goes) and the whole screen's.</summary>
    public Animator WheelOfFortuneAnimator = null!;
    public Animator ScreenAnimator = null!;

    /// <summary>The coins, experience, league points and keys counters, each popping as its prize comes in.</summary>
    public Animator[] RewardAnimators = new Animator[4];
    public AudioSource CasualClickSound = null!;
    public AudioSource FinishedSpinSound = null!;

    public int spinsLeft;
    public int numberOfSpin;
    public bool planePossible;
    public bool planeRevenue;
    public bool currentWheeling;
    public bool currentRewardVideoOnScreen;
    public bool backArrowPressed;
    public int currentCoinsReward;
    public int currentExpReward;
    public int currentLPReward;
    public int currentKeysReward;


    /// <summary>The spin count the sector amounts on the wheel were written for: what the next stop pays.</summary>
    private int labelledSpinNumber;

    /// <summary>The running spin used a free spin (rather than a video).</summary>
    private bool freeSpin;

    /// <summary>The counter the last stop added to, to pop as the spin ends; −1 for none.</summary>
    private int lastPrizeCounter = -1;

    private VideoOffer videoOffer = null!;
    private IRewardedVideos videos = null!;

    public void OnButtonClicked(string buttonName)
    {
        switch (buttonName)
        {
            case Buttons.Spin:
                OnSpinPressed();
                break;
            case Buttons.ArrowBack:
                OnArrowBack();
                break;
        }
    }

    /// <summary>Readies the wheel for the next spin: the button's look, the amounts on the sectors, the plane offer.</summary>
    public void InitializeSpin()
    {
        if (spinsLeft <= 0)
        {
            spinsLeft = 0;
            ShowVideoLook(videos.IsRewardedVideoAvailable);
        }
        else
        {
            SpinButtonImage.Color = ButtonColors[1];
            ExtraSpinShiny.SetActive(false);
        }
        ShowButtonLabel();
        WriteSectorAmounts();
        OfferPlane();
        currentWheeling = false;
    }

    public void OnSectorHit(int numberOfSector)
    {
        var store = Runtime.Store;
        lastPrizeCounter = -1;
        if (numberOfSector == WheelPrize.PLANE_SECTOR && planePossible)
        {
            planeRevenue = true;
            store.WriteTogether(() =>
            {
                WriteSpinUsed();
                // The offer counts again from the win, so a game killed before the planes shop shows it offers no plane at once.
                store.SetInt(StoreKeys.PlanePossibleCount, 1);
                Planes_Shop.BookPrizePlane();
            });
            Runtime.Log.Info("wheel stopped on sector 0: a plane");
            StartRoutine(After(PLANE_PRIZE_DELAY, SwitchToPlaneRevenue));
            return;
        }
        int amount = WheelPrize.Amount(numberOfSector, labelledSpinNumber);
        string key = WheelPrize.BookedTo(numberOfSector);
        store.WriteTogether(() =>
        {
            WriteSpinUsed();
            store.SetInt(key, store.GetInt(key) + amount);
        });
        switch (numberOfSector)
        {
            case 1 or 5:
                currentExpReward += amount;
                lastPrizeCounter = 1;
                break;
            case WheelPrize.LP_SECTOR:
                currentLPReward += amount;
                lastPrizeCounter = 2;
                break;
            case WheelPrize.KEY_SECTOR:
                currentKeysReward += amount;
                lastPrizeCounter = 3;
                break;
            default:
                currentCoinsReward += amount;
                lastPrizeCounter = 0;
                break;
        }
        Runtime.Log.Info("wheel stopped on sector " + numberOfSector.ToString(CultureInfo.InvariantCulture) + ": " + PrizeName(numberOfSector, amount));
    }

    public void OnSpinFinished() => StartRoutine(FinishSpin());

    public void PlayFinishedSpinSound() => FinishedSpinSound.Play();

    /// <summary>A plane was won: the wheel makes way for the planes shop, which shows its draw and brings the player back.</summary>
    public void SwitchToPlaneRevenue()
    {
        PlayHide();
        TheGameManager.OnPlaneRevenue(true);
        StartRoutine(After(HIDE_SECONDS, Close));
    }

    /// <summary>The back arrow's hide has played: the coins won fly into the menu's counter as it comes back.</summary>
    public void OnBackArrowPressed()
    {
        TheGameManager.coinsCollectInsideMainMenu = true;
        Close();
    }

    protected override void Awake()
    {
        videos = Runtime.Services.Get<IRewardedVideos>();
        videoOffer = NewVideoOffer();
        TheWheelController.Listener = this;
    }

    protected override void OnDestroy() => videoOffer?.Leave();

    protected override void OnEnter()
    {
        base.OnEnter();
        ScreenAnimator.SetTrigger(Triggers.Show);
        WheelOfFortuneAnimator.SetTrigger(Triggers.Show);
        backArrowPressed = false;
        currentRewardVideoOnScreen = false;
        if (planeRevenue) planeRevenue = false;
        else
        {
            var store = Runtime.Store;
            spinsLeft = store.GetInt(StoreKeys.AvailableSpins, 0);
            ShowSpinsLeft();
            ShowButtonLabel();
            currentCoinsReward = currentExpReward = currentLPReward = currentKeysReward = 0;
            numberOfSpin = store.GetInt(StoreKeys.SpinNumber, 0);
            string next = NEXT_SPIN_TEXT + " " + WheelPrize.NextSpinLevel(store.GetInt(StoreKeys.CurrentLevel, 1)).ToString(CultureInfo.InvariantCulture);
            NextSpinTexts[0].Text = next;
            NextSpinTexts[1].Text = next;
            ShowRewards();
        }
        InitializeSpin();
    }

    private void OnSpinPressed()
    {
        if (backArrowPressed || currentWheeling || planeRevenue || currentRewardVideoOnScreen) return;
        if (spinsLeft > 0)
        {
            CasualClickSound.Play();
            TheGameManager.DoHaptic(4);
            freeSpin = true;
            StartWheel();
            SpinButtonImage.Color = ButtonColors[0];
            spinsLeft--;
            ShowSpinsLeft();
            // The free spin and the count are stored with the prize, when the wheel stops.
            numberOfSpin++;
            return;
        }
        videoOffer.Show();
    }

    private void OnArrowBack()
    {
        if (backArrowPressed || currentWheeling || planeRevenue || currentRewardVideoOnScreen) return;
        CasualClickSound.Play();
        PlayHide();
        backArrowPressed = true;
        // Started before the menu's own return, so the wheel is gone when the menu counts the coins in.
        StartRoutine(After(BACK_DELAY, OnBackArrowPressed));
        TheGameManager.OnWheelOrChestScreenLeaved(true);
        TheGameManager.DoHaptic(4);
    }

    private void StartWheel()
    {
        currentWheeling = true;
        TheWheelController.StartSpin();
    }

    private void PlayHide()
    {
        ScreenAnimator.SetTrigger(Triggers.Hide);
        WheelOfFortuneAnimator.SetTrigger(Triggers.MoveUp);
    }

    private void WriteSpinUsed()
    {
        var store = Runtime.Store;
        if (freeSpin) store.SetInt(StoreKeys.AvailableSpins, spinsLeft);
        store.SetInt(StoreKeys.SpinNumber, numberOfSpin);
    }

    private IEnumerator FinishSpin()
    {
        yield return Wait.Seconds(FINISH_SOUND_DELAY);
        PlayFinishedSpinSound();
        TheGameManager.DoHaptic(planeRevenue ? 6 : 5);
        ShowRewards();
        if (lastPrizeCounter >= 0) RewardAnimators[lastPrizeCounter].SetTrigger(Triggers.Plop);
        yield return Wait.Seconds(NEXT_SPIN_DELAY);
        InitializeSpin();
    }

    /// <summary>The amounts on sectors 0 to 6 for the spins made so far; the next stop pays exactly these.</summary>
    private void WriteSectorAmounts()
    {
        labelledSpinNumber = numberOfSpin;
        for (int sector = 0; sector < WheelPrize.KEY_SECTOR; sector++)
            WheelTexts[sector].Text = Amount.Format(WheelPrize.Amount(sector, labelledSpinNumber));
    }

    /// <summary>Every third preparation puts a plane on sector 0, and it stays there until won, while one can be won.</summary>
    private void OfferPlane()
    {
        var store = Runtime.Store;
        int count = store.GetInt(StoreKeys.PlanePossibleCount, 1);
        planePossible = count % WheelPrize.PLANE_EVERY == 0 && Planes_Shop.IsPlaneAvailable(false, false, false, true, -1) > 0;
        for (int i = 0; i < Plane_Sprites.Length; i++) Plane_Sprites[i].SetActive(planePossible);
        Coins_Sprite.SetActive(!planePossible);
        WheelTexts[WheelPrize.PLANE_SECTOR].Owner.SetActive(!planePossible);
        if (!planePossible) store.SetInt(StoreKeys.PlanePossibleCount, count + 1);
    }

    private void ShowSpinsLeft() =>
        SpinAvailableText.Text = spinsLeft == 1 ? "1 FREE SPIN" : spinsLeft.ToString(CultureInfo.InvariantCulture) + " FREE SPINS";

    private void ShowButtonLabel()
    {
        ButtonTextObjects[0].SetActive(spinsLeft > 0);
        ButtonTextObjects[1].SetActive(spinsLeft <= 0);
    }

    private void ShowRewards()
    {
        SetPair(0, currentCoinsReward);
        SetPair(2, currentExpReward);
        SetPair(4, currentLPReward);
        SetPair(6, currentKeysReward);
    }

    private void SetPair(int at, int amount)
    {
        RewardTexts[at].Text = Amount.Format(amount);
        RewardTexts[at + 1].Text = RewardTexts[at].Text;
    }

    private static string PrizeName(int sector, int amount) => sector switch
    {
        1 or 5 => Amount.Format(amount) + " experience",
        WheelPrize.LP_SECTOR => Amount.Format(amount) + " LP",
        WheelPrize.KEY_SECTOR => "1 key",
        _ => Amount.Format(amount) + " coins",
    };

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
