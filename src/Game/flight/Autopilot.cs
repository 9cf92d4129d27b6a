using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Flight;

/// <summary>
/// Plays the game by itself for demos and end-to-end runs: it presses the buttons of the menu and the reward screen
/// (buying every upgrade level it can afford before each match, cheapest first) and flies the player's plane by moving a virtual finger, which the host feeds into the same input path as the mouse.
/// It hunts the nearest bot ahead and walks the crosshair onto it, rolls away from rockets homing on it, and every few
/// seconds rolls or loops.
/// </summary>
public sealed class Autopilot
{
    private const int PRESS_FRAMES = 3;
    private const float BUTTON_PAUSE = 1.2f;
    private const float ROLL_EVERY = 5f;
    private const float LOOP_EVERY = 11f;
    private const float ROLL_RETRY = 0f;
    private const int FLICK_CHECK_FRAMES = 3;
    private const float HUNT_REACH = 140f;
    private const float CHASE_TIME = 6f;
    private const float WOUNDED_PULL = 0.25f;

    /// <summary>Where in the height band it cruises: above most rooftops, so the chase camera keeps the plane in view.</summary>
    private const float CRUISE_HEIGHT = 0.7f;
    /// <summary>
    /// Whatever lies over everything else, closed before any screen under it is looked at: the first start's data
    /// question (answered no: a run that plays by itself records nothing of anybody), an ad, a pop-up, the arena's
    /// welcome.
    /// </summary>
    private static readonly string[] FirstButtons = { Buttons.ConsentRefuse, Buttons.CloseAd, Buttons.RateClose, Buttons.JapanPlay };
    private static readonly string[] PressedButtons = { Buttons.StartGame, Buttons.ClaimPrize, Buttons.Play };

    private readonly GameRuntime runtime;
    private int pressLeft;
    private float buttonWait = BUTTON_PAUSE;
    private float rollTimer = 2.5f;
    private float loopTimer = 7f;
    private int swipe;
    private int rollsBeforeFlick;
    private int flickCheckIn;
    private bool rollLeft;
    private Vector2 finger;
    private bool held;
    private Scene? scene;
    private Combat.Airplane? chased;
    private Combat.Bullet? lastRocketSeen;
    private bool noticeNext;
    private float chaseTime;
    private GameManager? manager;

    /// <summary>The video button of this scene's reward screen was pressed: one video per screen.</summary>
    private bool rewardVideoAsked;

    /// <summary>This scene's menu has been into the upgrades shop: once a menu.</summary>
    private bool shopVisited;

    /// <summary>The stored balance when a row was last pressed in this menu's shop; a press that left it so bought nothing.</summary>
    private int? balanceAtRowPress;

    public Autopilot(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>The virtual finger for the next frame: where it is and whether it touches the screen.</summary>
    public (Vector2 Position, bool Held) Next(float dt)
    {
        if (pressLeft > 0)
        {
            pressLeft--;
            return (finger, pressLeft > 0);
        }
        var gm = ManagerOfActiveScene();
        if (gm == null || !(gm.gameAlive || gm.tutorialActive))
        {
            held = false;
            return PressButtons(gm, dt);
        }
        return Fly(gm, dt);
    }

    /// <summary>The active scene's match controller, looked up once per scene rather than every frame.</summary>
    private GameManager? ManagerOfActiveScene()
    {
        var active = runtime.Scenes.ActiveScene;
        if (active != scene)
        {
            scene = active;
            manager = active?.FindComponent<GameManager>();
            rewardVideoAsked = false;
            shopVisited = false;
            balanceAtRowPress = null;
        }
        return manager;
    }

    /// <summary>Like a player, it takes a moment to look at a button that has come up before it presses it.</summary>
    private (Vector2, bool) PressButtons(GameManager? gm, float dt)
    {
        var button = NextButton(gm);
        if (button == null)
        {
            buttonWait = BUTTON_PAUSE;
            return (finger, false);
        }
        buttonWait -= dt;
        if (buttonWait > 0f) return (finger, false);
        finger = runtime.Ui.ScreenCenter(button.Owner);
        rewardVideoAsked |= button.Name == Buttons.CollectVideo;
        shopVisited |= button.Name == Buttons.Upgrades;
        if (Shops.Upgrades.For(button.Name) != null) balanceAtRowPress = GameManager.Final_Dollars;
        pressLeft = PRESS_FRAMES;
        buttonWait = BUTTON_PAUSE;
        return (finger, true);
    }

    /// <summary>
    /// The button to press next, if any. On the reward screen: the offered video once, then, when the video is over
    /// and the coins have counted in, "COLLECT". The daily reward is claimed when it is up. It waits on the screen's state, however long a video runs; in the
    /// menu, on the bars' count.
    /// </summary>
    private UiButton? NextButton(GameManager? gm)
    {
        if (FirstOnScreen(FirstButtons) is { } first) return first;
        if (gm != null && MissionsButton(gm) is { } missions) return missions;
        var reward = gm?.MatchReward;
        if (reward is { IsActiveAndEnabled: true, collected: false })
        {
            if (reward.buttonPressed || reward.Counting) return null;
            if (!rewardVideoAsked && reward.OffersVideo && reward.currentCollectMultiplier == 1) return runtime.Ui.FindButton(Buttons.CollectVideo);
            return runtime.Ui.FindButton(Buttons.Collect);
        }
        // The daily reward, when it is up, is claimed plain: the autoplay never waits on a video for it.
        if (gm != null && gm.TheDailyReward.IsOpen) return runtime.Ui.FindButton(Buttons.DailyReward);
        // Like a player, it watches the league and level bars count in the last match before it plays the next.
        if (gm != null && gm.MainMenu.Owner.ActiveSelf && (gm.TheLeagueBar is { Counting: true } || gm.LevelProgressRunning)) return null;
        // A mission prize waiting, as the menu's mark says, is fetched before anything else.
        if (gm is { mainMenuHidden: false } && gm.MainMenu.IsOpen && gm.MainMenu.MarkShown(Screens.MainMenuScreen.MISSIONS_MARK))
            return runtime.Ui.FindButton(Buttons.Missions);
        if (gm != null && ShopButton(gm) is { } shopButton) return shopButton;
        return FirstOnScreen(PressedButtons);
    }

    /// <summary>
    /// The missions (after a match, or greeting a launch): once the match's progress has counted in, every prize that
    /// waits is collected, then the back arrow; a prize collected in the menu is collected again from its pop-up.
    /// </summary>
    private UiButton? MissionsButton(GameManager gm)
    {
        var popup = gm.TheMissions.TheMissionPopup;
        if (popup.IsOpen) return popup.buttonPressed ? null : runtime.Ui.FindButton(Buttons.Collect);
        var missions = gm.TheMissions;
        if (!missions.IsOpen || !missions.Owner.ActiveSelf) return null;
        if (missions.ShowingProgress || !missions.TakesPresses) return null;
        foreach (var slot in Missions.MissionSlots.All)
            if (missions.PrizeWaiting(slot.Index)) return runtime.Ui.FindButton(slot.CollectButton);
        return runtime.Ui.FindButton(Buttons.ArrowBack);
    }

    /// <summary>
    /// With coins for an upgrade, it goes into the shop once and spends: again and again the cheapest level it can pay
    /// for (through the pop-up when that level is also free by video), until nothing is affordable or a press bought
    /// nothing, then it comes back out.
    /// </summary>
    private UiButton? ShopButton(GameManager gm)
    {
        var shop = gm.UpgradesShop;
        if (shop.Popup.IsOpen) return runtime.Ui.FindButton(shop.Popup.BuyLooksAvailable ? Buttons.Buy : Buttons.ArrowBack);
        if (shop.IsOpen)
        {
            bool lastPressBought = balanceAtRowPress is not int before || GameManager.Final_Dollars != before;
            return runtime.Ui.FindButton(lastPressBought && CheapestAffordable(gm) is { } row ? row.ButtonName : Buttons.ShopBack);
        }
        if (shopVisited || gm.mainMenuHidden || CheapestAffordable(gm) == null) return null;
        return runtime.Ui.FindButton(Buttons.Upgrades);
    }

    private Shops.Upgrade? CheapestAffordable(GameManager gm)
    {
        Shops.Upgrade? cheapest = null;
        int price = int.MaxValue;
        foreach (var row in Shops.Upgrades.Rows)
        {
            int level = row.Level(runtime.Store);
            if (row.IsMax(level) || !row.Affordable(level) || row.Price(level) >= price) continue;
            cheapest = row;
            price = row.Price(level);
        }
        return cheapest;
    }

    /// <summary>
    /// The first of these buttons a press would reach: one still live under a pop-up (the results' claim button under
    /// the offer) takes no press, and pressing it again and again would never play on.
    /// </summary>
    private UiButton? FirstOnScreen(string[] names)
    {
        var ui = runtime.Ui;
        foreach (var name in names)
            if (ui.FindButton(name) is { } button && ui.ButtonAt(ui.ScreenCenter(button.Owner)) == button) return button;
        return null;
    }

    private (Vector2, bool) Fly(GameManager gm, float dt)
    {
        var screen = runtime.Screen;
        var centre = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        if (!held || Vector2.Distance(finger, centre) > screen.Height * 0.3f)
        {
            // Lift and put the finger down again near the middle: a new touch carries no movement.
            if (held)
            {
                held = false;
                return (finger, false);
            }
            held = true;
            finger = centre;
            return (finger, true);
        }
        if (!gm.gameAlive) return (finger, true);

        var control = gm.Controls[0];
        var plane = control.Transform;
        var (ground, roof) = Control.LimitsFor(gm.CurrentMapType);
        var prey = Prey(gm, plane, dt);
        var goal = new Vector3(0f, MathX.Lerp(ground, roof, CRUISE_HEIGHT), 0f);
        if (prey != null) goal = prey.Position with { Y = System.Math.Clamp(prey.Position.Y, ground + 4f, roof - 4f) };
        else if (Vector2.Distance(new Vector2(plane.Position.X, plane.Position.Z), Vector2.Zero) < 30f)
            goal += plane.TransformDirection(Vector3.UnitX) * 60f;
        if (RocketClosingIn(gm)) rollTimer = MathF.Min(rollTimer, ROLL_RETRY);


        // A flick can be swallowed (a dropped long frame eats the next roll): like a player, flick again soon.
        // The flick reaches the plane a frame after it is made, so look a few frames later.
        if (flickCheckIn > 0 && --flickCheckIn == 0 && control.BarrelRolls == rollsBeforeFlick)
            rollTimer = MathF.Min(rollTimer, ROLL_RETRY);
        rollTimer -= dt;
        loopTimer -= dt;
        if (swipe == 0 && control.readyToBarrelRoll && !control.currentLoop)
        {
            if (rollTimer <= 0f) swipe = 1;
            else if (loopTimer <= 0f) swipe = 2;
        }
        if (swipe == 1)
        {
            rollLeft = !rollLeft;
            finger += PlayerFinger.ToScreen(new Vector2(rollLeft ? -PlayerFinger.SIDE_FLICK : PlayerFinger.SIDE_FLICK, 0f), control);
            rollTimer = ROLL_EVERY;
            rollsBeforeFlick = control.BarrelRolls;
            flickCheckIn = FLICK_CHECK_FRAMES;
            swipe = 0;
            return (finger, true);
        }
        if (swipe == 2)
        {
            finger += PlayerFinger.ToScreen(new Vector2(0f, PlayerFinger.UP_FLICK), control);
            loopTimer = LOOP_EVERY;
            swipe = 0;
            return (finger, true);
        }
        finger = prey != null && OnScreen(gm, prey, out var off) ? SightStep(plane, off, finger) : FingerStep(plane, goal, finger);
        return (finger, true);
    }

    /// <summary>
    /// The bot to hunt: the one locked, else the one already chased while it stays ahead and in reach (for a few
    /// seconds at most), else the nearest bot ahead.
    /// </summary>
    private Transform? Prey(GameManager gm, Transform plane, float dt)
    {
        var aim = gm.playerAim;
        if (aim.hit && aim.lastTarget != null)
        {
            chased = aim.lastTarget.Owner.GetComponent<Combat.Airplane>();
            return aim.lastTarget;
        }
        var nose = plane.TransformDirection(Vector3.UnitX);
        chaseTime += dt;
        if (chased != null && chaseTime < CHASE_TIME && Huntable(chased, plane.Position, nose, out _)) return chased.Transform;
        chased = null;
        chaseTime = 0f;
        float best = HUNT_REACH * HUNT_REACH;
        for (int i = 1; i < gm.AirplanesComponents.Length; i++)
        {
            var bot = gm.AirplanesComponents[i];
            if (!Huntable(bot, plane.Position, nose, out float d)) continue;
            // Like a player it goes for the wounded: a bot already hit counts as much nearer.
            if (bot.hits > 0) d *= WOUNDED_PULL;
            if (d >= best) continue;
            best = d;
            chased = bot;
        }
        return chased?.Transform;
    }

    private static bool Huntable(Combat.Airplane bot, Vector3 from, Vector3 nose, out float distanceSquared)
    {
        var to = bot.Transform.Position - from;
        distanceSquared = to.LengthSquared();
        return !bot.IsDestroyed && distanceSquared < HUNT_REACH * HUNT_REACH && Vector3.Dot(to, nose) > 0f;
    }

    /// <summary>Where the prey is on screen against the crosshair, in pixels, when it is in view.</summary>
    private static bool OnScreen(GameManager gm, Transform prey, out Vector2 off)
    {
        var s = gm.MainCamera.WorldToScreen(prey.Position);
        off = new Vector2(s.X, s.Y) - gm.playerAim.CrosshairScreen;
        return s.Z > 0f && gm.MainCamera.IsVisible(prey.Position);
    }

    /// <summary>
    /// Steers by the sight, as a player does: bank towards the side the prey is on and pitch towards it, so it slides
    /// under the crosshair (the finger's movement also carries the crosshair the same way).
    /// </summary>
    private static Vector2 SightStep(Transform plane, Vector2 off, Vector2 finger)
    {
        var e = plane.LocalEulerAngles;
        float roll = MathX.Signed(e.X), pitch = MathX.Signed(e.Z);
        float wantRoll = System.Math.Clamp(-off.X * 0.25f, -45f, 45f);
        float wantPitch = System.Math.Clamp(off.Y * 0.12f, -18f, 18f);
        float dx = System.Math.Clamp(-(wantRoll - roll) * 0.15f, -5f, 5f);
        float dy = System.Math.Clamp((wantPitch - pitch) * 0.15f, -5f, 5f);
        return finger + new Vector2(dx, dy);
    }

    /// <summary>
    /// A rocket homing on the player is past a third of its way: time to roll. Like a player, it notices only every
    /// other one in time.
    /// </summary>
    private bool RocketClosingIn(GameManager gm)
    {
        var rocket = gm.chasingRocket;
        if (rocket == null || rocket.lerpTimer <= 0.35f || rocket == lastRocketSeen) return false;
        lastRocketSeen = rocket;
        noticeNext = !noticeNext;
        return !noticeNext;
    }

    /// <summary>
    /// One frame of finger movement that banks the plane towards a goal and pitches it towards the goal's height,
    /// small enough never to count as a swipe.
    /// </summary>
    public static Vector2 FingerStep(Transform plane, Vector3 goal, Vector2 finger)
    {
        var e = plane.LocalEulerAngles;
        float roll = MathX.Signed(e.X), pitch = MathX.Signed(e.Z);
        var to = goal - plane.Position;
        var nose = plane.TransformDirection(Vector3.UnitX);
        float turn = MathF.Atan2(nose.X * to.Z - nose.Z * to.X, nose.X * to.X + nose.Z * to.Z) * MathX.Rad2Deg;
        // A goal to the left (positive turn in these axes) wants a left bank, which is positive roll.
        float wantRoll = System.Math.Clamp(turn * 1.2f, -45f, 45f);
        float wantPitch = System.Math.Clamp((goal.Y - plane.Position.Y) * 1.5f, -18f, 18f);
        float dx = System.Math.Clamp(-(wantRoll - roll) * 0.08f, -5f, 5f);
        float dy = System.Math.Clamp((wantPitch - pitch) * 0.1f, -5f, 5f);
        return finger + new Vector2(dx, dy);
    }
}
