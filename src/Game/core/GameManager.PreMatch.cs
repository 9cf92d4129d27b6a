/*
 * Carries the game from the menu to the live match in a single routine. StartPreMatch launches
 * PreMatchRoutine, which closes the menu, settles the loadout and perks, discards menu objects,
 * sets up the bots, plays the matchmaking wait and counts down to StartGame. The camera swing runs
 * beside the countdown as a routine of its own, and tutorialActive is true only while the digits
 * run. The scoring multiplies points by the Perks settled here, so they must be final before the
 * first points are made.
 */
using System.Collections;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    private const float DOTS_INTERVAL = 0.4f;
    private const float PANEL_READ_TIME = 1f;
    private const float PANEL_CLOSE_TIME = 0.3f;
    private const float COUNTDOWN_STEP = 1f;
    /// <summary>
    /// Feeds only the "Dodged!" text; the score itself books PointGain.DODGE, so a change to the
    /// dodge amount concerns both.
    /// </summary>
    private const int DODGE_BASE_POINTS = 500;
    private const float CAMERA_SWING_TIME = 1.6f;

    /// <summary>Where, behind the player's plane, the camera waits for the start (plane space), so the chase begins from behind.</summary>
    public System.Numerics.Vector3 CountdownCameraOffset;

    public SceneObject Tutorial = null!;
    public Animator TutorialBackgroundAnimator = null!;
    public Animator TutorialFingerAnimator = null!;
    public UiText[] SearchText = null!;
    public UiText[] PointsText = null!;
    public UiText[] TutorialTimerText = null!;
    public UiText[] DodgedText = null!;
    /// <summary>The countdown before the match runs.</summary>
    public bool tutorialActive { get; private set; }

    /// <summary>The equipped pilot's perks, set by the loadout before the match.</summary>
    public PilotPerks Perks { get; private set; } = PilotPerks.None;

    public bool insideTutorialTouched;
    public RoutineHandle TutorialRoutine;
    /// <summary>
    /// Decided by the offer popup as the match is prepared; when false, the popup's object is
    /// destroyed and must not be opened afterwards.
    /// </summary>
    public bool showOfferPopupAfterGame;

    public PlanesShop Planes_Shop = null!;
    public RocketsShop Rockets_Shop = null!;
    public PilotsShop Pilots_Shop = null!;
    public OfferPopup TheOfferPopup = null!;

    /// <summary>Objects only the menu needs; the match throws them away.</summary>
    public List<SceneObject> MenuOnlyObjects = new();

    /// <summary>The player's finger, for the touch hint of the countdown.</summary>
    public IFingerSource PlayerFinger = null!;

    /// <summary>The tutorial panel shown with this match's matchmaking, or −1.</summary>
    public int ShownTutorialPanel { get; private set; } = PreMatchLaw.NoPanel;

    /// <summary>
    /// Seconds of matchmaking drawn for this match; the real wait rounds up to whole dot steps.
    /// </summary>
    public float SearchTime { get; private set; }

    private void StartPreMatch() => TutorialRoutine = StartRoutine(PreMatchRoutine());

    private IEnumerator PreMatchRoutine()
    {
        playerAim.OnTutorialStarted();
        MainMenu.Close();
        Tutorial.SetActive(true);

        Planes_Shop.UpdateAirplane(Runtime.Store.GetInt(StoreKeys.ActivePlane, 0), true);
        Rockets_Shop.OnGameStarted();
        showOfferPopupAfterGame = TheOfferPopup.OnGameStarted(matchCounter);
        SetPilot(Pilots_Shop.OnGameStarted());

        // SetPilot replaces Perks as a whole, so the cash upgrade's percent points have to be
        // added after it; the other way round they would be lost.
        Perks = Perks with { coinsMultiplicator = Perks.coinsMultiplicator + UpgradeEffects.CoinPercentPoints(Upgrades.CashReward.Level(Runtime.Store)) };
        // The multiplicator is a percentage and fractions round up: at 115 the text shows 115 *
        // 500 / 100 = 575.
        TextPair.Set(DodgedText, "Dodged!\n+" + (int)System.Math.Ceiling(Perks.coinsMultiplicator * DODGE_BASE_POINTS / 100.0) + "$");

        foreach (var o in MenuOnlyObjects) Scene.Destroy(o);
        if (!showOfferPopupAfterGame) Scene.Destroy(TheOfferPopup.Owner);

        Control.BOT_INSTANCE_COUNTER = 0;
        // Index 0 is the player, so bots start at 1 and their renderers sit one slot lower:
        // Controls[3] fills BotsRenderers[2].
        for (int i = 1; i < Controls.Length; i++)
        {
            Controls[i].Initialize();
            playerAim.BotsRenderers[i - 1] = Controls[i].VisiblePart;
        }

        SearchText[0].Owner.SetActive(true);
        SearchTime = PreMatchLaw.SearchTime(matchCounter, Runtime.Random);
        ShowTutorialPanel(PreMatchLaw.TutorialPanel(matchCounter, StartScene.AppStart, Runtime.Random));

        int steps = 0;
        int n = 1;
        PointsText[0].Owner.SetActive(true);
        // The test comes after the wait, so even a search time of zero shows one step. A time of 1
        // s takes three steps, 1.2 s in all, while n runs 1, 2, 3 and starts over.
        do
        {
            TextPair.Set(PointsText, PreMatchLaw.Dots(n));
            n = n == 3 ? 1 : n + 1;
            yield return Wait.Seconds(DOTS_INTERVAL);
            steps++;
            // Counted in steps, not summed, so 4 s is ten steps and not eleven.
        } while (steps * DOTS_INTERVAL < SearchTime - 1e-4f);

        TextPair.Set(SearchText, "Match found!");
        PointsText[0].Owner.SetActive(false);
        // Offers the runtime a collection of the young generations before the countdown, after the
        // menu's objects were thrown away; Optimized lets it decline.
        GC.Collect(1, GCCollectionMode.Optimized, blocking: false);

        // Only a match with a panel pays this extra 1.3 s. The background stays active through
        // PANEL_CLOSE_TIME because switching it off at once would cut the closing animation.
        if (TutorialBackgroundAnimator.Owner.ActiveSelf)
        {
            yield return Wait.Seconds(PANEL_READ_TIME);
            TutorialBackgroundAnimator.SetTrigger(Triggers.ScaleOut);
            yield return Wait.Seconds(PANEL_CLOSE_TIME);
            TutorialBackgroundAnimator.Owner.SetActive(false);
        }

        TutorialFingerAnimator.Owner.SetActive(true);
        // Not yielded on, so the camera moves while the digits count.
        StartRoutine(SwingCameraBehindPlayer());
        tutorialActive = true;
        Runtime.Log.Info("countdown started");
        Controls[0].Enabled = true;
        TutorialTimerText[0].Owner.SetActive(true);
        foreach (var digit in CountdownDigits)
        {
            TextPair.Set(TutorialTimerText, digit);
            yield return Wait.Seconds(COUNTDOWN_STEP);
        }

        SearchText[0].Owner.SetActive(false);
        TutorialTimerText[0].Owner.SetActive(false);
        Tutorial.SetActive(false);
        tutorialActive = false;
        StartGame();
    }

    /// <summary>
    /// The number of entries sets the countdown's length: three digits at COUNTDOWN_STEP make 3 s.
    /// </summary>
    private static readonly string[] CountdownDigits = { "3", "2", "1" };

    /// <summary>During the countdown the camera glides from its menu view to behind the plane, still looking at it.</summary>
    private IEnumerator SwingCameraBehindPlayer()
    {
        var cam = Owner.Transform;
        var from = cam.LocalPosition;
        float t = 0f;
        // The swing's 1.6 s fit inside the 3 s countdown; the gameAlive test also ends it should
        // the match start sooner.
        while (t < CAMERA_SWING_TIME && !gameAlive)
        {
            t += Runtime.Clock.DeltaTime;
            float k = MathX.Clamp01(t / CAMERA_SWING_TIME);
            // Smoothstep easing, slow at both ends: a quarter of the time gives k = 0.25 and about
            // 0.16 of the way, half the time gives exactly half.
            cam.LocalPosition = MathX.Lerp(from, CountdownCameraOffset, k * k * (3f - 2f * k));
            // Turned after the move, since the look direction is taken from the camera's new
            // position.
            cam.Rotation = MathX.LookRotation(smoothFollow.Airplane.Position - cam.Position);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The choice is recorded even when it is NoPanel, in which case the background is left as it
    /// was.
    /// </summary>
    private void ShowTutorialPanel(int panel)
    {
        ShownTutorialPanel = panel;
        if (panel == PreMatchLaw.NoPanel) return;
        TutorialBackgroundAnimator.Owner.SetActive(true);
        var container = Tutorial.Transform.GetChild(0);
        // The panel number is the child's index in the container, so reordering the children
        // changes which tutorial is shown.
        for (int i = 0; i < container.ChildCount; i++) container.GetChild(i).Owner.SetActive(i == panel);
    }

    /// <summary>The equipped pilot's perk, stronger with the pilot's level.</summary>
    public void SetPilot(int pilot)
    {
        // A pilot outside 0 to 8 leaves the current perks in place; a pilot without a stored level
        // counts as level 1.
        if (pilot is < 0 or > 8) return;
        Perks = PilotPerks.For(pilot, Runtime.Store.GetInt(StoreKeys.PilotLevel(pilot), 1));
    }

    /// <summary>During the countdown a touch swaps the finger hint for the crosshair, and lifting swaps them back.</summary>
    private void TutorialTouchHint()
    {
        var finger = PlayerFinger;
        if (!insideTutorialTouched && finger.WentDown)
        {
            insideTutorialTouched = true;
            TutorialFingerAnimator.Owner.SetActive(false);
            Hud.ShowCrosshair(true);
            DoHaptic(4);
            return;
        }
        // A lift counts only after a touch taken above, so the hint and the crosshair swap in
        // pairs.
        if (insideTutorialTouched && finger.Lifted)
        {
            insideTutorialTouched = false;
            Hud.ShowCrosshair(false);
            TutorialFingerAnimator.Owner.SetActive(true);
        }
    }
}
