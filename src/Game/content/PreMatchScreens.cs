/*
 * Builds the hidden UI shown before a match and hands its pieces to the GameManager. Build makes
 * one stretched tutorial root, puts the four panels under a backdrop in it, and adds the search
 * line, countdown and finger beside that backdrop. Most pieces are switched off individually as
 * well as through the root, so showing one takes activating both it and the root.
 */
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The matchmaking line, the four tutorial panels (drag, roll, loop, rings), the 3-2-1 countdown with its finger hint,
/// and the dodge pop-up's text.
/// </summary>
public static class PreMatchScreens
{
    /// <summary>
    /// The order here is the order of the panels: entry 0 becomes Panel_0, the drag lesson, and
    /// entry 3 Panel_3, the rings. Build loops over the array's length, so a new entry needs no
    /// change there.
    /// </summary>
    private static readonly (string Title, string Body, string Icon)[] Panels =
    {
        ("DRAG TO FLY", "Hold and drag anywhere\nto steer your plane", Icons.Finger),
        ("BARREL ROLL", "Swipe left or right\nto roll away from rockets", Icons.Roll),
        ("LOOP", "Swipe up quickly\nto loop behind your chaser", Icons.Loop),
        ("RINGS", "Fly through rings\nfor speed and points", Icons.Ring),
    };

    public static void Build(Scene scene, SceneObject canvas, GameManager gm)
    {
        var tutorial = UiKit.Stretched(scene, canvas, "Tutorial");
        gm.Tutorial = tutorial;

        // The panel container is the first child of the tutorial and is itself the backdrop that scales away.
        var backdrop = UiKit.Image(scene, tutorial, "TutorialPanels", 0.5f, 0.45f, 600, 460, 0, 0, UiKit.Panel, ImageShape.Rounded, 44);
        backdrop.RaycastTarget = false;
        // Keys read as time, x, y: the scale runs from 1 to 0 in 0.3 seconds. The panels are
        // children of the backdrop, so they shrink with it.
        var scaleOut = new AnimationClip("ScaleOut", 0.3f)
            .Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.3f, 0f, 0f));
        gm.TutorialBackgroundAnimator = backdrop.Owner.AddComponent<Animator>().AddTrigger(Triggers.ScaleOut, scaleOut);
        for (int i = 0; i < Panels.Length; i++)
        {
            var (title, body, icon) = Panels[i];
            var panel = UiKit.Stretched(scene, backdrop.Owner, "Panel_" + i);
            UiKit.TextPair(scene, panel, "PanelTitle", title, 0.5f, 0.86f, 560, 80, 0, 0, 60, UiKit.Gold);
            UiKit.Icon(scene, panel, "PanelIcon", icon, 0.5f, 0.52f, 170, 0, 0, Color.White);
            UiKit.Text(scene, panel, "PanelBody", body, 0.5f, 0.17f, 560, 120, 0, 0, 38, Color.White);
            panel.SetActive(false);
        }
        backdrop.Owner.SetActive(false);

        gm.SearchText = UiKit.TextPair(scene, tutorial, "SearchText", "Searching for players", 0.5f, 0.8f, 700, 80, -20, 0, 46, Color.White);
        // The dots have their own left-aligned box, 90 wide and centred 190 right of the middle,
        // so they start at 145 and more dots do not shift the words.
        gm.PointsText = UiKit.TextPair(scene, tutorial, "PointsText", ".", 0.5f, 0.8f, 90, 80, 190, 0, 46, Color.White, TextAlign.Left);
        gm.TutorialTimerText = UiKit.TextPair(scene, tutorial, "TutorialTimerText", "3", 0.5f, 0.62f, 300, 260, 0, 0, 220, UiKit.Gold);
        gm.TutorialTimerText[0].Outline = UiKit.Ink;
        gm.SearchText[0].Owner.SetActive(false);
        gm.PointsText[0].Owner.SetActive(false);
        gm.TutorialTimerText[0].Owner.SetActive(false);

        var finger = UiKit.Icon(scene, tutorial, "TutorialFinger", Icons.Finger, 0.5f, 0.36f, 150, 0, 0, Color.White);
        // First and last keys are equal, so the loop restarts without a jump; between them the
        // finger goes 130 left, back, and 130 right.
        var swipe = new AnimationClip("Swipe", 1.6f, loop: true)
            .Track("", AnimProperty.UiPosition, (0f, 0f, 0f), (0.4f, -130f, 20f), (0.8f, 0f, 0f), (1.2f, 130f, 20f), (1.6f, 0f, 0f));
        gm.TutorialFingerAnimator = finger.Owner.AddComponent<Animator>();
        gm.TutorialFingerAnimator.DefaultClip = swipe;
        finger.Owner.SetActive(false);

        // Parented to the canvas, not the tutorial, so it can show while the tutorial is off.
        gm.DodgedText = UiKit.TextPair(scene, canvas, "DodgedText", "Dodged!", 0.5f, 0.7f, 500, 160, 0, 0, 64, UiKit.Green);
        gm.DodgedText[0].Owner.SetActive(false);
        tutorial.SetActive(false);
    }
}
