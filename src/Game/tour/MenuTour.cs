using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tour;

/// <summary>
/// Shows every screen of the menu in turn, for demos and for looking at each of them: from the menu it presses the
/// button a player would press for each stop, looks at what came up for a few seconds, visits the stops inside it,
/// leaves it the stop's way back, and at the end presses the start button. A stop whose button is not on screen, or
/// whose screen does not come up, is skipped and logged; every wait has a bound, so the tour always ends.
/// </summary>
public sealed class MenuTour
{
    /// <summary>How long each screen stays in view.</summary>
    public const float DWELL = 2.5f;

    /// <summary>Like a player, it takes a moment to find a button before it presses it.</summary>
    private const float LOOK = 0.6f;

    /// <summary>The longest wait for a screen to come up or to go after its button was pressed.</summary>
    private const float SCREEN_WAIT = 4f;

    /// <summary>The longest wait for the menu to come up and its bars to count in.</summary>
    private const float MENU_WAIT = 40f;

    private const int PRESS_FRAMES = 3;

    /// <summary>
    /// Whatever lies over the menu before the tour starts: an ad, a pop-up, the daily reward (claimed plain, as a player
    /// must before the menu), the missions a launch opens on, an arena's welcome.
    /// </summary>
    private static readonly string[] FirstButtons = { Buttons.CloseAd, Buttons.RateClose, Buttons.DailyReward, Buttons.JapanPlay, Buttons.ArrowBack };

    private enum Phase { WaitMenu, Look, Opening, Typing, Dwell, LookToLeave, Closing, LookToStart, Done }

    private readonly GameRuntime runtime;
    private readonly List<(TourStop Stop, int Depth)> plan = new();
    /// <summary>What the tour opened and has not left yet: a screen, or a dialog's object (pages are not left).</summary>
    private readonly List<(TourStop Stop, SceneObject Shown, Screen? Screen)> open = new();
    private Phase phase = Phase.WaitMenu;
    private float timer;
    private int next;
    private int pressLeft;
    private int escLeft;
    private Vector2 finger;
    private int shown;
    private int skipped;
    private Screen? before;
    private bool started;
    private int typedSoFar;
    /// <summary>The screen before the menu the tour is looking at, or looked at last.</summary>
    private Screen? greeted;
    private Scene? scene;
    private GameManager? manager;

    public MenuTour(GameRuntime runtime, IReadOnlyList<TourStop> stops)
    {
        this.runtime = runtime;
        Flatten(stops, 0);
    }

    /// <summary>The tour has pressed the start button (or given up): from here the match is someone else's to fly.</summary>
    public bool Finished => phase == Phase.Done && pressLeft == 0;

    /// <summary>The virtual finger for the next frame, whether Esc is held, and what is typed.</summary>
    public TourInput Next(float dt)
    {
        if (pressLeft > 0)
        {
            pressLeft--;
            return new TourInput(finger, pressLeft > 0, false, "");
        }
        if (escLeft > 0)
        {
            escLeft--;
            return new TourInput(finger, false, escLeft > 0, "");
        }
        var gm = ManagerOfActiveScene();
        timer -= dt;
        switch (phase)
        {
            case Phase.WaitMenu: WaitForMenu(gm); break;
            case Phase.Look: if (timer <= 0f) PressStop(gm!); break;
            case Phase.Opening: WaitForScreen(gm!); break;
            case Phase.Dwell: if (timer <= 0f) Advance(); break;
            case Phase.LookToLeave: if (timer <= 0f) Leave(); break;
            case Phase.Closing: WaitForClose(); break;
            case Phase.LookToStart: if (timer <= 0f) PressStart(); break;
            case Phase.Typing: return new TourInput(finger, false, false, TypeNext(gm!));
        }
        return new TourInput(finger, pressLeft > 0, escLeft > 0, "");
    }

    private GameManager? ManagerOfActiveScene()
    {
        var active = runtime.Scenes.ActiveScene;
        if (active != scene)
        {
            scene = active;
            manager = active?.FindComponent<GameManager>();
        }
        return manager;
    }

    private void Flatten(IReadOnlyList<TourStop> stops, int depth)
    {
        foreach (var stop in stops)
        {
            if (!stop.IsLeft && stop.Within.Length > 0)
                throw new ArgumentException($"{stop.Screen} is not left, so it cannot hold stops of its own");
            plan.Add((stop, depth));
            Flatten(stop.Within, depth + 1);
        }
    }

    private void WaitForMenu(GameManager? gm)
    {
        if (timer < -MENU_WAIT)
        {
            End("the menu did not come up");
            return;
        }
        // Before any arena, a first start asks its data question: the tour answers no, as it buys and watches nothing.
        if (gm == null)
        {
            if (runtime.Ui.FindButton(Buttons.ConsentRefuse) is { } refuse) Press(refuse);
            return;
        }
        foreach (var name in FirstButtons)
        {
            if (runtime.Ui.FindButton(name) is not { } first) continue;
            if (!LookedAtFirst(gm.Screens.Top, first)) return;
            Press(first);
            return;
        }
        bool settled = gm.Screens.Top == gm.MainMenu && !gm.TheLeagueBar.Counting && !gm.LevelProgressRunning;
        if (!settled) return;
        if (!started) runtime.Log.Info($"tour started: {plan.Count} stops");
        started = true;
        Advance();
    }

    /// <summary>
    /// A screen that comes up before the menu (the daily reward, the missions of a launch) is a stop of the tour too:
    /// logged and looked at for a while before its button is pressed. Whatever else lies there is pressed at once.
    /// </summary>
    private bool LookedAtFirst(Screen? top, UiButton button)
    {
        if (top == null || !IsWithin(button.Owner.Transform, top.Owner.Transform)) return true;
        if (greeted != top)
        {
            greeted = top;
            timer = 0f;
            runtime.Log.Info($"tour at: {top.Owner.Name}");
            shown++;
        }
        return timer < -DWELL;
    }

    private static bool IsWithin(Transform child, Transform parent)
    {
        for (var t = child; t != null; t = t.Parent)
            if (t == parent) return true;
        return false;
    }

    /// <summary>The next thing to do: the next stop on the open screen, else back out of that screen, else play.</summary>
    private void Advance()
    {
        if (next < plan.Count && plan[next].Depth == open.Count) Wait(Phase.Look, LOOK);
        else if (open.Count > 0) Wait(Phase.LookToLeave, LOOK);
        else Wait(Phase.LookToStart, LOOK);
    }

    private void PressStop(GameManager gm)
    {
        // Something came up over the menu by itself (an arena's welcome): it is looked at and left as before the tour.
        if (open.Count == 0 && gm.Screens.Top != gm.MainMenu)
        {
            Wait(Phase.WaitMenu, 0f);
            return;
        }
        var stop = plan[next].Stop;
        if (stop.Kind == TourStop.Shows.Typing)
        {
            PressField(gm, stop);
            return;
        }
        var button = ButtonFor(stop);
        if (button == null)
        {
            string mark = stop.OnlyWhere == null ? "" : $" showing {stop.OnlyWhere}";
            Skip(stop, $"no {string.Join(" or ", stop.Press)} button{mark} on screen");
            return;
        }
        before = gm.Screens.Top;
        Press(button);
        Wait(Phase.Opening, SCREEN_WAIT);
    }

    /// <summary>The field is pressed like a button, so it takes the typing that follows.</summary>
    private void PressField(GameManager gm, TourStop stop)
    {
        if (gm.Screens.Top?.Owner.FindDeep(stop.Press[0]) is not { ActiveInHierarchy: true } field)
        {
            Skip(stop, $"no {stop.Press[0]} field on screen");
            return;
        }
        finger = runtime.Ui.ScreenCenter(field);
        pressLeft = PRESS_FRAMES;
        typedSoFar = 0;
        Wait(Phase.Typing, 0f);
    }

    /// <summary>One character a frame, as a typist would; a pair of UTF-16 halves goes together.</summary>
    private string TypeNext(GameManager gm)
    {
        var stop = plan[next].Stop;
        string text = stop.Text ?? "";
        if (typedSoFar >= text.Length)
        {
            Reached(stop, gm.Screens.Top!.Owner, null);
            return "";
        }
        int length = char.IsHighSurrogate(text[typedSoFar]) && typedSoFar + 1 < text.Length ? 2 : 1;
        string typed = text.Substring(typedSoFar, length);
        typedSoFar += length;
        return typed;
    }

    private void WaitForScreen(GameManager gm)
    {
        var stop = plan[next].Stop;
        var top = gm.Screens.Top;
        var up = stop.Kind switch
        {
            TourStop.Shows.Screen => top?.Owner.Name == stop.Screen ? top.Owner : null,
            TourStop.Shows.Dialog => scene?.Find(stop.Screen),
            TourStop.Shows.Action => top?.Owner,
            _ => top?.Owner.FindDeep(stop.Screen),
        };
        if (up is { ActiveInHierarchy: true })
        {
            Reached(stop, up, stop.Kind == TourStop.Shows.Screen ? top : null);
            return;
        }
        if (timer > 0f) return;
        // Something else came up instead: it is left with Esc, so the tour goes on from where it was.
        if (top is { } other && other != before)
        {
            Skip(stop, $"{other.Owner.Name} came up instead");
            open.Add((stop with { Leave = TourStop.Esc }, other.Owner, other));
            Wait(Phase.LookToLeave, LOOK);
            return;
        }
        Skip(stop, $"it did not come up within {SCREEN_WAIT:0.#} s of the press");
    }

    /// <summary>The stop is in view: logged, so it can be pictured, and looked at; a page or an action is not left, the next stop follows.</summary>
    private void Reached(TourStop stop, SceneObject up, Screen? screen)
    {
        if (stop.IsLeft) open.Add((stop, up, screen));
        runtime.Log.Info($"tour at: {stop.Screen}");
        shown++;
        next++;
        Wait(Phase.Dwell, stop.Dwell ?? DWELL);
    }

    /// <summary>
    /// Leaves the screen on top of what the tour opened its way back. A screen that went by itself meanwhile (the games
    /// hub makes way for the wheel, and the wheel goes back to the menu) needs nothing pressed.
    /// </summary>
    private void Leave()
    {
        var (stop, _, screen) = open[^1];
        if (screen is { IsOpen: false })
        {
            open.RemoveAt(open.Count - 1);
            Advance();
            return;
        }
        if (stop.Leave != TourStop.Esc && runtime.Ui.FindButton(stop.Leave) is { } back) Press(back);
        else escLeft = PRESS_FRAMES;
        Wait(Phase.Closing, SCREEN_WAIT);
    }

    private void WaitForClose()
    {
        var (stop, up, screen) = open[^1];
        bool still = screen?.IsOpen ?? (!up.IsDestroyed && up.ActiveInHierarchy);
        if (!still)
        {
            open.RemoveAt(open.Count - 1);
            Advance();
            return;
        }
        if (timer <= 0f) End($"{stop.Screen} did not close with {stop.Leave}");
    }

    private void PressStart()
    {
        if (runtime.Ui.FindButton(Buttons.StartGame) is { } start)
        {
            Press(start);
            End("playing a match");
        }
        else if (timer < -SCREEN_WAIT) End($"no {Buttons.StartGame} button on screen");
    }

    /// <summary>Leaves out the stop and every stop inside it.</summary>
    private void Skip(TourStop stop, string why)
    {
        runtime.Log.Info($"tour skipped: {stop.Screen} ({why})");
        skipped++;
        int depth = plan[next].Depth;
        next++;
        while (next < plan.Count && plan[next].Depth > depth) next++;
        Advance();
    }

    private void End(string how)
    {
        runtime.Log.Info($"tour over: {shown} screens shown, {skipped} skipped; {how}");
        phase = Phase.Done;
    }

    /// <summary>The first of the stop's buttons on screen (and showing the stop's mark, when it names one).</summary>
    private UiButton? ButtonFor(TourStop stop)
    {
        foreach (var name in stop.Press)
        {
            if (runtime.Ui.FindButton(name) is not { } button) continue;
            if (stop.OnlyWhere == null || button.Owner.FindDeep(stop.OnlyWhere) is { ActiveInHierarchy: true }) return button;
        }
        return null;
    }

    private void Press(UiButton button)
    {
        finger = runtime.Ui.ScreenCenter(button.Owner);
        pressLeft = PRESS_FRAMES;
    }

    private void Wait(Phase then, float seconds)
    {
        phase = then;
        timer = seconds;
    }
}
