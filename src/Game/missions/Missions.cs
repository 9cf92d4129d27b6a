using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Rewards;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Missions;

/// <summary>
/// The missions screen: two daily missions, a weekly and a monthly, each counting what matches do towards a target
/// and offering its prize once the target is reached. It is opened from the menu, comes up after every match with
/// that match's progress counting in, and can greet the first menu of a launch. Its state lives in the store only;
/// the screen reads it back on every refresh.
/// </summary>
public sealed partial class Missions : Screen, IButtonHandler
{
    public const float CHECK_INTERVALL = 1f;
    private const float CHECK_AT_ONCE = 1.1f;
    private const float BACK_DELAY = 0.5f;
    private const float COLLECTED_BACK_DELAY = 0.55f;

    // Which of ButtonColors a slot's button takes.
    private const int NORMAL_COLOR = 0;
    private const int PRIZE_COLOR = 1;
    private const int RECHARGE_COLOR = 2;

    // Scene references.
    public GameManager TheGameManager = null!;
    public LeagueBar TheLeagueBar = null!;
    public RewardVideoAdapter TheRewardVideoAdapter = null!;

    /// <summary>The small pop-up that shows a prize collected in the menu.</summary>
    public MissionPrizePopup TheMissionPopup = null!;

    /// <summary>The screen's own animation: "Hide" as it goes, "Show" as it opens again.</summary>
    public Animator ScreenAnimator = null!;

    // One of each per slot.
    public UiText[] MissionTexts = new UiText[MissionSlots.COUNT];
    public FillBar[] SimpleBars = new FillBar[MissionSlots.COUNT];
    public SceneObject[] SkipButtons = new SceneObject[MissionSlots.COUNT];
    public UiImage[] ButtonImages = new UiImage[MissionSlots.COUNT];
    public SceneObject[] CollectPrizeTexts = new SceneObject[MissionSlots.COUNT];
    public SceneObject[] Shinys = new SceneObject[MissionSlots.COUNT];
    public SceneObject[] Hooks = new SceneObject[MissionSlots.COUNT];
    public UiImage[] RechargeButtons = new UiImage[MissionSlots.COUNT];
    public SceneObject[] RechargeShinys = new SceneObject[MissionSlots.COUNT];
    public UiText[] TimerTexts = new UiText[MissionSlots.COUNT];

    /// <summary>Normal, prize waiting, recharge available.</summary>
    public Color[] ButtonColors = new Color[3];

    public AudioSource HardClick = null!;
    public AudioSource SoftClick = null!;
    public AudioSource RechargeSound = null!;

    // What the slots hold, as last read from the store.
    public readonly int[] missionTypes = new int[MissionSlots.COUNT];
    public readonly int[] missionValues = new int[MissionSlots.COUNT];
    public readonly int[] maxValues = new int[MissionSlots.COUNT];
    public readonly string[] missionEnds = new string[MissionSlots.COUNT];

    public float checkIntervallTimer = CHECK_AT_ONCE;

    /// <summary>Shown after a match, with its progress counting in.</summary>
    public bool displayedAfterRank;

    /// <summary>Shown in place of the menu as the app starts.</summary>
    public bool displayedAtGameStart;
    public bool buttonPressed;
    public bool skipPressed;
    public int skipButtonNumber = -1;
    public bool rechargePressed;
    public int rechargeButtonNumber = -1;
    public bool missionCompleted;

    /// <summary>The prize just collected, for the pop-up.</summary>
    public int dollars;
    public int exp;
    public int lps;

    private VideoOffer videoOffer = null!;
    private IRewardedVideos? rewardedVideos;
    private RoutineHandle progress = RoutineHandle.None;
    private bool leaving;

    /// <summary>Asked for when first needed: the slots are refreshed for the menu's mark before the screen ever comes alive.</summary>
    private IRewardedVideos videos => rewardedVideos ??= Runtime.Services.Get<IRewardedVideos>();

    /// <summary>The match's progress is still counting in.</summary>
    public bool ShowingProgress => Runtime.Routines.IsRunning(progress);

    /// <summary>Neither a video nor the screen's leaving is under way.</summary>
    public bool TakesPresses => !buttonPressed && !leaving;

    /// <summary>A slot's prize can be collected now.</summary>
    public bool PrizeWaiting(int slot) => CollectPrizeTexts[slot].ActiveSelf;

    /// <summary>
    /// Makes the first four missions on a new profile, otherwise reads the deadlines; refreshes the slots and tells
    /// whether a prize waits to be collected.
    /// </summary>
    public bool Initialize()
    {
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.FirstMissionsStart, 1) == 1)
        {
            store.WriteTogether(() =>
            {
                for (int i = 0; i < MissionSlots.COUNT; i++) MakeMission(i, firstMissionSet: true, forceChangeMission: false);
                store.SetInt(StoreKeys.FirstMissionsStart, 0);
            });
        }
        else ReadDeadlines();
        return UpdateMissions(true, false);
    }

    /// <summary>Runs the deadline check now.</summary>
    public void ForceUpdate()
    {
        checkIntervallTimer = CHECK_AT_ONCE;
        CheckDeadlines(0f);
    }

    public void UpdateBars()
    {
        for (int i = 0; i < MissionSlots.COUNT; i++) SimpleBars[i].SetValue(missionValues[i], maxValues[i]);
    }

    /// <summary>A finished match adds to every slot's count, in one write so a kill cannot count it half.</summary>
    public void OnGameOver(int kills, int rings, int stars, int rocketDodges, int rocketHits, int rank, int hitsByRockets, int dies)
    {
        var match = new MatchFigures(kills, rings, stars, rocketDodges, rocketHits, rank, hitsByRockets, dies);
        var store = Runtime.Store;
        store.WriteTogether(() =>
        {
            foreach (var slot in MissionSlots.All)
            {
                int kind = store.GetInt(slot.KindKey);
                store.SetInt(slot.ValueKey, store.GetInt(slot.ValueKey) + MissionKinds.For(kind).PerMatch(match));
            }
        });
    }

    /// <summary>The screen is up: after a match the progress starts counting in.</summary>
    public void OnShowed()
    {
        if (!displayedAfterRank) return;
        StopRoutine(progress);
        progress = Stack!.StartRoutine(ShowProgress());
    }

    public void OnButtonClicked(string buttonName) => OnPointerUp(buttonName);

    public void OnPointerUp(string name)
    {
        if (name == Buttons.ArrowBack)
        {
            OnBack();
            return;
        }
        for (int i = 0; i < MissionSlots.COUNT; i++)
        {
            var slot = MissionSlots.All[i];
            if (name == slot.CollectButton) Collect(i);
            else if (name == slot.SkipButton) AskForVideo(i, skip: true);
            else if (name == slot.RechargeButton) AskForVideo(i, skip: false);
        }
    }

    protected override void Awake()
    {
        videoOffer = NewVideoOffer();
    }

    protected override void OnDestroy() => videoOffer?.Leave();

    protected override void OnEnter()
    {
        base.OnEnter();
        // The last leaving faded the screen out: each opening brings it back.
        ScreenAnimator.SetTrigger(Triggers.Show);
        leaving = false;
        missionCompleted = false;
        buttonPressed = false;
        ClearAction();
        if (!displayedAfterRank && !displayedAtGameStart)
        {
            UpdateMissions(true, false);
            UpdateBars();
        }
        ShowAvailability(videos.IsRewardedVideoAvailable);
        OnShowed();
    }

    protected override void OnLeave()
    {
        StopRoutine(progress);
        base.OnLeave();
    }

    protected override void Update()
    {
        if (!leaving) CheckDeadlines(Runtime.Clock.DeltaTime);
    }

    private void OnBack()
    {
        if (buttonPressed || leaving) return;
        SoftClick.Play();
        TheGameManager.DoHaptic(4);
        Leave(BACK_DELAY);
    }

    /// <summary>The card goes and, a moment later, the screen hands on: to the prize pop-up, the reward screen or the menu.</summary>
    private void Leave(float delay)
    {
        leaving = true;
        ScreenAnimator.SetTrigger(Triggers.Hide);
        Stack!.StartRoutine(HandOnAfter(delay));
    }

    private IEnumerator HandOnAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!IsOpen) yield break;
        if (missionCompleted)
        {
            Owner.SetActive(false);
            TheMissionPopup.UpdateTexts(dollars, exp, lps, false);
            TheGameManager.Screens.Open(TheMissionPopup);
        }
        else if (displayedAfterRank)
        {
            StopRoutine(progress);
            Close();
            TheGameManager.OnMissionsSkipped();
        }
        else TheGameManager.OnMissionCompleted();
    }
}
