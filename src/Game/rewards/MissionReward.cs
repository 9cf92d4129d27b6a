using System.Collections;
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Rewards;

/// <summary>
/// The match reward screen: what the match earned, rewarded videos that double and then triple the coins, and
/// "COLLECT", which books the coins as pending, may show an interstitial and hands back to the match controller for
/// the next match. It also carries the share and social-page buttons, and now and then opens the rating pop-up and
/// asks for the promotion square. There is no way back from it: the coins are collected or the app closes.
/// </summary>
public sealed partial class MissionReward : Screen, IButtonHandler, IAnimationEventReceiver
{
    public const string DISABLE_AMOUNT_X2 = "DisableAmountX2";
    public const int MAX_MULTIPLIER = 3;

    private const int SQUARE_EVERY = 3;
    private const float SQUARE_DELAY = 0.4f;
    private const float KEY_DELAY = 0.5f;
    private const float VIP_COUNT_DELAY = 0.3f;
    private const int SOUND_EVERY_STEPS = 5;
    private const int COLOR_STEPS = 30;
    private const float COLOR_STEP_TIME = 0.015f;
    private const float TOAST_TIME = 2.2f;

    /// <summary>Match reward screens shown in this run of the app since the last promotion square.</summary>
    public static int tarnwickSquareGameCounter;

    public int currentCollectMultiplier = 1;
    public int currentDollars;
    public bool zeroDollars;
    public bool buttonPressed;
    public bool interstitialShowed;
    public bool showStarsOnMatchReward;
    public bool rewardedVideoShowedOnMatchReward;

    /// <summary>The coins are booked, by "COLLECT" or as the app closed; nothing books them again.</summary>
    public bool collected { get; private set; }

    // Scene references.
    public GameManager TheGameManager = null!;
    public RewardVideoAdapter TheRewardVideoAdapter = null!;
    public StarsMatchReward TheStarsMatchReward = null!;

    /// <summary>The screen's own animations: "CollectX3", "ShowCollect2", "Hide", "Hide2".</summary>
    public Animator ScreenAnimator = null!;

    /// <summary>Coins, copy, experience, copy, league points, copy.</summary>
    public UiText[] rewardTexts = null!;
    public UiImage CollectX2ButtonImage = null!;

    /// <summary>The video button's colour: unavailable, ×2 offer, ×3 offer.</summary>
    public Color[] CollectX2FinalColors = null!;

    /// <summary>The video button's labels: the ×2 offer, then the ×3 offer.</summary>
    public UiText[] CollectX2Texts = null!;
    public SceneObject CollectX2Shiny = null!;
    public SceneObject ButtonX3Frame = null!;
    public SceneObject CollectButton1 = null!;
    public SceneObject CollectButton2 = null!;
    public SceneObject VIPCollectButton = null!;
    public Animator GUIKey = null!;
    public RatePopup RatePopup = null!;

    /// <summary>The maker's pages behind the social buttons under the card.</summary>
    public LikeFollow TheLikeFollow = null!;

    /// <summary>The small note that the share text is on the clipboard.</summary>
    public Animator ShareToast = null!;
    public AudioSource[] coinSounds = null!;
    public AudioSource ClickSound = null!;

    private VideoOffer videoOffer = null!;
    private IRewardedVideos videos = null!;
    private IAdMediation mediation = null!;
    private int matchDollars;
    private int coinSound;
    private RoutineHandle countUp = RoutineHandle.None;
    private RoutineHandle colorChange = RoutineHandle.None;
    private RoutineHandle toast = RoutineHandle.None;

    public static void ResetStatics() => tarnwickSquareGameCounter = 0;

    /// <summary>The coins "COLLECT" books now: the match's coins at the multiplier reached.</summary>
    public int Target => RewardCoins.Target(matchDollars, currentCollectMultiplier, zeroDollars);

    /// <summary>The coin amount is counting up towards <see cref="Target"/>.</summary>
    public bool Counting => Runtime.Routines.IsRunning(countUp);

    /// <summary>The video button offers a video now: on screen, a video available, the multiplier not yet at its top.</summary>
    public bool OffersVideo => IsShown && CollectX2Shiny.ActiveInHierarchy && currentCollectMultiplier < MAX_MULTIPLIER;

    public string ShareText =>
        "OMG! I scored " + TheGameManager.Stats.score.ToString(CultureInfo.InvariantCulture) +
        " points in Sky Rumble! Can you beat my score?\n" + Runtime.Services.Get<ServiceSettings>().StorePageAddress;

    /// <summary>On screen and not yet collected: only then does the screen act on what it hears.</summary>
    private bool IsShown => IsActiveAndEnabled && !collected;

    private static bool Vip => GameManager.VIP_MODE_ENABLED;

    /// <summary>Fills the texts before the screen is shown. The key icon follows the match's own record of the key.</summary>
    public void UpdateTexts(int dollars, int exp, int lps, bool key)
    {
        matchDollars = dollars;
        currentDollars = dollars;
        RewardTexts.Fill(rewardTexts, dollars, exp, lps);
        rewardTexts[4].Owner.SetActive(lps != 0);
        rewardTexts[5].Owner.SetActive(lps != 0);
        showStarsOnMatchReward = Runtime.Store.GetInt(StoreKeys.StarsRevenue) > 0;
    }

    protected override void Awake()
    {
        videos = Runtime.Services.Get<IRewardedVideos>();
        mediation = Runtime.Services.Get<IAdMediation>();
        videoOffer = NewVideoOffer();
        zeroDollars = TheGameManager.Stats.score <= 0;
        ShowAvailability(videos.IsRewardedVideoAvailable);
    }

    protected override void OnEnable()
    {
        buttonPressed = false;
        if (!GameManager.NO_ADS_ENABLED && !Vip)
        {
            CountTowardsPromotionSquare();
            OfferRating();
        }
        if (TheGameManager.Stats.keyCollected) StartRoutine(DropKey());
        if (Vip)
        {
            currentCollectMultiplier = MAX_MULTIPLIER;
            StartCountUp();
            CollectButton1.Transform.Parent!.Owner.SetActive(false);
            VIPCollectButton.SetActive(true);
        }
        if (showStarsOnMatchReward) TheStarsMatchReward.OnMatchReward();
    }

    protected override void OnDestroy()
    {
        if (interstitialShowed) StopWaitingForInterstitial();
        videoOffer?.Leave();
    }

    public void OnButtonClicked(string buttonName)
    {
        ClickSound.Play();
        switch (buttonName)
        {
            case Buttons.Share:
            case Buttons.Facebook:
            case Buttons.Instagram:
            case Buttons.Twitter:
                OnSocialButtonPressed(buttonName);
                break;
            default:
                OnCollectButtonPressed(buttonName);
                break;
        }
    }

    /// <summary>"COLLECT" collects; any other name is the video button.</summary>
    public void OnCollectButtonPressed(string whichOne)
    {
        if (whichOne == Buttons.Collect) Collect();
        else AskForVideo();
    }

    /// <summary>Called by the screen's "CollectX3" animation as the ×3 label takes over.</summary>
    public void DisableAmountX2() => CollectX2Texts[0].Owner.SetActive(false);

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == DISABLE_AMOUNT_X2) DisableAmountX2();
    }

    /// <summary>The app is closing with the screen up: the coins it shows are booked rather than lost.</summary>
    public void OnAppClosing()
    {
        if (IsShown) Book();
    }

    private void Collect()
    {
        if (buttonPressed || collected) return;
        TheGameManager.DoHaptic(5);
        Book();
        buttonPressed = true;
        var ads = Runtime.Services.Get<AdvertisementManager>();
        if (rewardedVideoShowedOnMatchReward || Vip || GameManager.NO_ADS_ENABLED || ads.HasNoAds
            || !ads.IsInterstitialTimerReady() || !ads.IsInterstitialAvailable())
        {
            Finish();
            return;
        }
        mediation.InterstitialClosed += OnInterstitialEnded;
        mediation.InterstitialShowFailed += OnInterstitialEnded;
        mediation.InterstitialLoadFailed += OnInterstitialEnded;
        interstitialShowed = true;
        ads.ShowInterstitial(null);
    }

    /// <summary>Written at once, so closing the game right after cannot lose the coins the screen showed.</summary>
    private void Book()
    {
        collected = true;
        var store = Runtime.Store;
        store.SetInt(StoreKeys.DollarsRevenue, store.GetInt(StoreKeys.DollarsRevenue) + Target);
        Runtime.Log.Info($"match reward booked: {Target} coins at x{currentCollectMultiplier}");
    }

    /// <summary>
    /// The first way an interstitial ends moves on; any later report finds nobody listening. An event already being
    /// raised still reaches a handler removed during it (the close that starts a failing reload), hence the flag.
    /// </summary>
    private void OnInterstitialEnded()
    {
        if (!interstitialShowed) return;
        StopWaitingForInterstitial();
        Finish();
    }

    private void StopWaitingForInterstitial()
    {
        mediation.InterstitialClosed -= OnInterstitialEnded;
        mediation.InterstitialShowFailed -= OnInterstitialEnded;
        mediation.InterstitialLoadFailed -= OnInterstitialEnded;
        interstitialShowed = false;
    }

    private void Finish()
    {
        Hide();
        TheGameManager.OnMatchRewardFinished();
    }

    private void Hide()
    {
        ScreenAnimator.SetTrigger(currentCollectMultiplier < MAX_MULTIPLIER || Vip ? Triggers.Hide : Triggers.Hide2);
        if (GUIKey.Owner.ActiveSelf) GUIKey.SetTrigger(Triggers.PopOut);
        if (showStarsOnMatchReward) TheStarsMatchReward.OnMatchRewardFinished();
    }

    private void CountTowardsPromotionSquare()
    {
        tarnwickSquareGameCounter++;
        if (tarnwickSquareGameCounter < SQUARE_EVERY) return;
        tarnwickSquareGameCounter = 0;
        StartRoutine(ShowPromotionSquare());
    }

    private IEnumerator ShowPromotionSquare()
    {
        yield return Wait.Seconds(SQUARE_DELAY);
        Runtime.Services.Get<CrossPromoManager>().ShowSquare(Runtime.Ui.ScreenCenter(TheGameManager.TarnWicksSquarePromo));
    }

    /// <summary>
    /// After a good finish from the third match on, the rating pop-up is offered once. A desktop is taken to be
    /// online: it has no network check to ask.
    /// </summary>
    private void OfferRating()
    {
        int rank = TheGameManager.realPlayerRank;
        if (TheGameManager.matchCounter <= 2 || (rank != 1 && rank != 2)) return;
        if (Runtime.Store.GetInt(StoreKeys.GameRated, 0) != 0) return;
        TheGameManager.Screens.Open(RatePopup);
        Runtime.Store.SetInt(StoreKeys.GameRated, 1);
    }

    private IEnumerator DropKey()
    {
        yield return Wait.Seconds(KEY_DELAY);
        GUIKey.Owner.SetActive(true);
        GUIKey.SetTrigger(Triggers.FallDown);
    }
}
