using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Progression;

/// <summary>
/// The league bar of the main menu and the one owner of the league-point total. A final update credits what is
/// waiting (the last match's place, pending and mission points) and writes the new total at once; the bar then counts
/// the gain in on screen, class by class, and hands over to the level bar. The store always runs ahead of the display,
/// so breaking the count off loses nothing: the next final update shows the stored total.
/// </summary>
public sealed partial class LeagueBar : Component
{
    /// <summary>The name the bar's fill widget is registered under.</summary>
    public const string CLASS_BAR = "ClassBar";

    /// <summary>League points of the seventh daily reward.</summary>
    public const int DAY_7_LP = 500;

    /// <summary>The long GRANDMASTER label is set smaller to fit where the others fit.</summary>
    public const float GRANDMASTER_LABEL_SIZE = 31f;

    public Color[] ClassTextColors = new Color[LeagueTable.Names.Length];
    public UiText CurrentClassText = null!;
    public UiText CurrentLPText = null!;
    public SceneObject CirclesParent = null!;
    public UiText CircleLeftText = null!;
    public UiText CircleRightText = null!;

    /// <summary>The "+N" gain label and its shadow.</summary>
    public UiText[] LPTexts = null!;

    public Animator ClassUpAnimator = null!;
    public Animator LPAnimator = null!;
    public UiText IngameClassText = null!;
    public UiImage IngameClassShinyImage = null!;
    public UiImage CurrentClassShinyImage = null!;

    /// <summary>The bar's sound, heard when a class is climbed.</summary>
    public AudioSource ClassUpSound = null!;

    public GameManager TheGameManager = null!;
    public BulletPool TheRocketPool = null!;

    /// <summary>The total being shown.</summary>
    public int currentLPScore { get; private set; }

    /// <summary>The total in the store, −1 before the first league points.</summary>
    public int finalLPScore { get; private set; }

    public int currentBarValue { get; private set; }
    public int currentBarMaxValue { get; private set; }

    /// <summary>The league of the shown total, by the name other parts compare against.</summary>
    public string currentClassName { get; private set; } = League.Wood.Name;

    /// <summary>3, 2 or 1 in the leagues that have classes.</summary>
    public int currentClassNumber { get; private set; }

    /// <summary>The league of the shown total, 0 to 6.</summary>
    public int classIndexNumber { get; private set; }

    /// <summary>League points credited but not yet counted in on screen.</summary>
    public int currentLpRevenue { get; private set; }

    /// <summary>League points still needed to leave the shown class.</summary>
    public int currentRemainedPoints { get; private set; }

    /// <summary>A seventh-day reward waits to be credited at the next <see cref="UpdateBar"/>; kept in the store across quits.</summary>
    public bool day7Reward => Runtime.Store.GetInt(StoreKeys.Day7RewardPending, 0) == 1;

    private Animator mAnimator = null!;

    /// <summary>
    /// Created once with the menu: the last match's points go into the store before anything is shown, and the bots'
    /// dodging is set for the league the player now stands in.
    /// </summary>
    protected override void Awake()
    {
        mAnimator = GetComponent<Animator>() ?? throw new InvalidOperationException($"{Owner.Name} needs an animator for its wobble.");
        wfs = Wait.Seconds(POINT_STEP);
        UpdateCurrentStats(true, 0, false, 0);
        // The pool takes the credited league, the one the next match is played in, not the one still on show.
        TheRocketPool.Initialize(LeagueTable.For(finalLPScore).Name);
        Runtime.Log.Info($"league bar: {finalLPScore} LP in store, {currentLpRevenue} to count in from {currentLPScore}");
    }

    protected override void OnEnable() => LPTexts[0].Owner.SetActive(false);

    /// <summary>
    /// Puts league, class, bar and texts on show. A final update (<paramref name="finalUpdate"/>) first credits what is
    /// waiting, adding <paramref name="missionsLps"/> of a mission collected right now, shows the stored total and
    /// writes it; otherwise it shows <paramref name="showLPScore"/> and credits and writes nothing.
    /// <paramref name="day7"/> is not read: the seventh-day reward comes through <see cref="OnDay7Reward"/>.
    /// </summary>
    public void UpdateCurrentStats(bool finalUpdate, int showLPScore, bool day7, int missionsLps)
    {
        var store = Runtime.Store;
        currentLPScore = finalLPScore = store.GetInt(StoreKeys.CurrentLPScore, -1);
        int pending = 0;
        if (finalUpdate)
        {
            pending = store.GetInt(StoreKeys.LPRevenueAfterGame, 0);
            var credit = LeagueCredit.For(currentLPScore, store.GetInt(StoreKeys.LastPlayerRank, 0), missionsLps, pending, LpsMultiplicator(store));
            finalLPScore = credit.FinalLPScore;
            currentLpRevenue = credit.LpRevenue;
        }
        else
        {
            currentLPScore = showLPScore;
        }

        ShowStanding(LeagueStanding.For(currentLPScore), finalUpdate);
        currentRemainedPoints = currentBarMaxValue - currentBarValue + 1;
        if (!finalUpdate) return;

        // One group: a game killed between these writes would credit the match twice or lose the pending points.
        int total = finalLPScore;
        store.WriteTogether(() =>
        {
            store.SetInt(StoreKeys.CurrentLPScore, total);
            store.SetInt(StoreKeys.LastPlayerRank, 0);
            if (pending > 0) store.SetInt(StoreKeys.LPRevenueAfterGame, 0);
        });
        CurrentLPText.Text = LeagueStanding.LPText(currentLPScore);
    }

    /// <summary>
    /// Counts the credited gain in while the bar is on screen; otherwise credits at once and hands over to the level
    /// bar. A seventh-day reward waiting is credited first.
    /// </summary>
    public void UpdateBar()
    {
        if (!Owner.ActiveInHierarchy)
        {
            UpdateCurrentStats(true, 0, false, 0);
            TheGameManager.StartLevelProgress();
            return;
        }
        if (day7Reward)
        {
            currentLpRevenue += DAY_7_LP;
            finalLPScore += DAY_7_LP;
            var store = Runtime.Store;
            int total = finalLPScore;
            // One group: a game killed between the writes would pay the points twice or not at all.
            store.WriteTogether(() =>
            {
                store.SetInt(StoreKeys.CurrentLPScore, total);
                store.SetInt(StoreKeys.Day7RewardPending, 0);
            });
        }
        BreakAnimation();
        animation = StartRoutine(ShowClassProgress());
    }

    /// <summary>The gain is being counted in on screen.</summary>
    public bool Counting => Runtime.Routines.IsRunning(animation);

    /// <summary>Stops the count where it is; the store already holds the total.</summary>
    public void BreakAnimation() => StopRoutine(animation);

    /// <summary>The seventh daily reward was claimed: its points come in with the next <see cref="UpdateBar"/>.</summary>
    public void OnDay7Reward() => Runtime.Store.SetInt(StoreKeys.Day7RewardPending, 1);

    /// <summary>
    /// League, class and texts of a total. WOOD has no bar of its own and keeps what the bar held, so a gain there
    /// leaves it after one point; GRANDMASTER has no classes and counts against a bar of 100000.
    /// </summary>
    private void ShowStanding(LeagueStanding standing, bool finalUpdate)
    {
        var league = standing.League;
        currentClassName = league.Name;
        classIndexNumber = league.Index;
        var colour = ClassTextColors[league.Index];
        CurrentClassText.Color = colour;
        IngameClassText.Color = colour;
        IngameClassText.Text = standing.IngameClassText;
        CurrentClassText.Text = standing.ClassText;
        if (!standing.HasBar) return;

        currentBarValue = standing.BarValue;
        currentBarMaxValue = standing.BarMaxValue;
        IngameClassShinyImage.Owner.SetActive(true);
        CurrentClassShinyImage.Owner.SetActive(true);
        float alpha = standing.ShineAlpha;
        if (!float.IsNaN(alpha))
        {
            IngameClassShinyImage.Color = Color.White.WithAlpha(alpha);
            CurrentClassShinyImage.Color = Color.White.WithAlpha(alpha);
        }
        CirclesParent.SetActive(standing.HasClasses);
        if (!standing.HasClasses)
        {
            IngameClassText.FontSize = GRANDMASTER_LABEL_SIZE;
            return;
        }
        currentClassNumber = standing.ClassNumber;
        CircleLeftText.Text = standing.CircleLeftText;
        CircleRightText.Text = standing.CircleRightText;
        if (finalUpdate && TheGameManager.MainMenu.Owner.ActiveInHierarchy) SetClassBar(currentBarValue, currentBarMaxValue);
    }

    /// <summary>Moves the fill widget towards (value, max); it fills there smoothly by itself.</summary>
    private FillBar? SetClassBar(int value, int max)
    {
        var bar = Runtime.FillBars.Find(CLASS_BAR);
        if (bar == null)
        {
            Runtime.Log.Error($"league bar: no fill bar is registered as \"{CLASS_BAR}\"");
            return null;
        }
        bar.SetValue(value, max);
        return bar;
    }

    /// <summary>The equipped pilot's league-point perk in percent; 100 for every pilot without one.</summary>
    private static int LpsMultiplicator(IProfileStore store)
    {
        int pilot = store.GetInt(StoreKeys.ActivePilot, -1);
        if (pilot < 0) return 100;
        return (int)PilotPerks.For(pilot, store.GetInt(StoreKeys.PilotLevel(pilot), 1)).lpsMultiplicator;
    }
}
