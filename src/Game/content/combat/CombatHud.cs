/*
 * Builds the combat overlay once and hands its parts to the components that drive them at run
 * time. Build creates the pop-up component first, because the helpers and the flashes store their
 * animators and texts in it. The game manager, the aim and the player then receive references to
 * the nodes each one controls. Nearly everything starts hidden, transparent or empty and waits for
 * a trigger. The game manager's Hud, DodgedText and MainCamera have to be set before Build runs,
 * since it reads them.
 */
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content.Combat;

/// <summary>
/// The fight on screen: point pop-ups, misses and dodges, the flashes, the warnings at the sides, the crosshair's
/// charge rings and crown, the ring over the locked bot and the red flash when the player is hit.
/// </summary>
public static class CombatHud
{
    /// <summary>
    /// Shared by the side marks and the ring over the target, so both signal danger in the same
    /// colour.
    /// </summary>
    public static readonly Color Warning = Color.FromHex(0xFF5A36);
    private static readonly Color PointsGold = Color.FromHex(0xFFD84A);

    public static void Build(Scene scene, SceneObject canvas, GameManager gm, Aim aim, Airplane player)
    {
        var hud = UiKit.Stretched(scene, canvas, "CombatHud");
        var popups = hud.AddComponent<ScorePopups>();
        gm.Popups = popups;

        // The zero size does not matter, because Stretch makes the image fill its parent. It stays
        // in place at alpha 0 between hits, and with RaycastTarget off it does not catch clicks
        // meant for the controls.
        var red = UiKit.Image(scene, hud, "RedFlash", 0.5f, 0.5f, 0, 0, 0, 0, Color.FromHex(0xFF2A1A), ImageShape.Rect);
        red.Rect.Stretch();
        red.RaycastTarget = false;
        red.Rect.Alpha = 0f;
        // With a peak of 0.45 and a duration of 0.5, the red reaches its strongest at 0.1 s and is
        // gone at 0.5 s.
        player.RedAnimator = red.Owner.AddComponent<Animator>().AddTrigger(Triggers.Damage, Fade("Damage", 0.45f, 0.5f));

        var white = UiKit.Image(scene, hud, "WhiteSplash", 0.5f, 0.5f, 0, 0, 0, 0, Color.White, ImageShape.Rect);
        white.Rect.Stretch();
        white.RaycastTarget = false;
        white.Rect.Alpha = 0f;
        // One animator holds a strong and a weak splash on the same image, chosen by trigger:
        // alpha 0.5 for Show, 0.2 for ShowLow.
        popups.WhiteSplashController = white.Owner.AddComponent<Animator>()
            .AddTrigger(Triggers.Show, Fade("Splash", 0.5f, 0.35f))
            .AddTrigger(Triggers.ShowLow, Fade("SplashLow", 0.2f, 0.25f));

        // Under everything else on the overlay: the respawn panel and the pop-ups cover the labels, not the reverse.
        var names = UiKit.Stretched(scene, canvas, "Names");
        names.Transform.SetAsFirstSibling();
        names.SetActive(false);
        gm.Names = names;

        BuildPopups(scene, hud, popups);
        BuildWarnings(scene, hud, gm);
        BuildCrosshairParts(scene, canvas, gm, aim, popups);

        // This text is already part of the HUD, so only the animation is added here. Its node gets
        // no slot of its own, unlike the points and misses below.
        var dodged = gm.DodgedText[0].Owner;
        popups.DodgedAnimator = dodged.AddComponent<Animator>().AddTrigger(Triggers.Show, PopUp("Dodged", 1.3f, 60f));
        // The animator has to be added before the next line looks it up on the same object.
        gm.Hud.ScoreTimerBG[2].AddComponent<Animator>().AddTrigger(Triggers.Plop, Plop());
        popups.RankController = gm.Hud.ScoreTimerBG[2].GetComponent<Animator>()!;

        // The confetti hangs on the game manager's object in the 3D scene, not on the canvas, 4
        // units along its local z. PlayOnEnable is off, so it stays still until it is cued.
        var confetti = scene.Create("PerfectParticles", gm.Owner);
        confetti.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.4f, 4f);
        var burst = confetti.AddComponent<ParticleEffect>();
        burst.Kind = EffectKind.Confetti;
        burst.Color = UiKit.Gold;
        burst.Size = 1.4f;
        burst.Duration = 1.2f;
        burst.PlayOnEnable = false;
        popups.perfectParticles = burst;
    }

    private static void BuildPopups(Scene scene, SceneObject hud, ScorePopups popups)
    {
        // Two entries per pop-up: the text at 2 * i and its shadow copy at 2 * i + 1. Pop-up 2
        // therefore uses 4 and 5, and whoever changes a text must write both.
        var texts = new UiText[6];
        var animators = new Animator[3];
        for (int i = 0; i < 3; i++)
        {
            // The slots step sideways and up, to (-70, 0), (0, 36) and (70, 72), so pop-ups shown
            // in quick succession do not cover each other completely.
            var pop = Slot(scene, hud, "ScorePoint_" + i, 0.62f, 520, 150, (i - 1) * 70f, i * 36f);
            var pair = UiKit.TextPair(scene, pop, "ScorePointText", "+150$", 0.5f, 0.5f, 520, 150, 0, 0, 68, PointsGold);
            texts[2 * i] = pair[0];
            texts[2 * i + 1] = pair[1];
            animators[i] = pop.AddComponent<Animator>().AddTrigger(Triggers.Show, PopUp("Points", 1.1f, 90f));
        }
        popups.ScorePointTexts = texts;
        popups.ScorePointAnimators = animators;

        var misses = new Animator[2];
        for (int i = 0; i < misses.Length; i++)
        {
            var pop = Slot(scene, hud, "Miss_" + i, 0.56f, 300, 90, i == 0 ? -120f : 120f, 0);
            UiKit.TextPair(scene, pop, "MissText", "Miss!", 0.5f, 0.5f, 300, 90, 0, 0, 50, Color.FromHex(0xC9D3E3));
            misses[i] = pop.AddComponent<Animator>().AddTrigger(Triggers.Show, PopUp("Miss", 0.9f, 50f));
        }
        popups.MissAnimators = misses;
    }

    /// <summary>A placed slot and, inside it, the hidden node its pop-up animation moves, scales and fades.</summary>
    private static SceneObject Slot(Scene scene, SceneObject hud, string name, float anchorY, float w, float h, float x, float y)
    {
        var slot = UiKit.Node(scene, hud, name, 0.5f, anchorY, w, h, x, y);
        // The outer slot keeps the screen position while the clip moves this inner node, whose
        // position keys start at 0, 0. The clip's Active track shows the node at the start and
        // hides it again at the end.
        var pop = UiKit.Node(scene, slot, "Pop", 0.5f, 0.5f, w, h);
        pop.SetActive(false);
        return pop;
    }

    private static void BuildWarnings(Scene scene, SceneObject hud, GameManager gm)
    {
        var warnings = hud.AddComponent<TargetWarnings>();
        // The anchors are the left and right screen edges, and the offsets of 70 and -70 both
        // point inwards, so the marks keep their distance from the edge at any screen width.
        warnings.TargetWarningImageLeft = WarningMark(scene, hud, "TargetWarningLeft", 0f, 70f);
        warnings.TargetWarningImageRight = WarningMark(scene, hud, "TargetWarningRight", 1f, -70f);
        var sound = hud.AddComponent<AudioSource>();
        sound.ClipName = Clips.Warning;
        sound.Volume = 0.7f;
        warnings.WarningSound = sound;
        gm.Warnings = warnings;
    }

    private static RectTransform WarningMark(Scene scene, SceneObject hud, string name, float anchorX, float x)
    {
        var mark = UiKit.Icon(scene, hud, name, Icons.Warning, anchorX, 0.5f, 300, x, 60, Warning);
        mark.Accent = UiKit.Ink;
        // The last key repeats the first, so the loop has no jump. Alpha dips only to 0.55, which
        // keeps the mark readable throughout the blink.
        var blink = new AnimationClip("Blink", 0.5f, loop: true)
            .Track("", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.25f, 0.55f, 0f), (0.5f, 1f, 0f));
        mark.Owner.AddComponent<Animator>().DefaultClip = blink;
        mark.Owner.SetActive(false);
        return mark.Rect;
    }

    private static void BuildCrosshairParts(Scene scene, SceneObject canvas, GameManager gm, Aim aim, ScorePopups popups)
    {
        // The crosshair comes ready-made from the HUD and must already carry a RectTransform and a
        // UiImage. The gauges and the crown become its children and so move along with it.
        var cross = gm.Hud.Crosshair;
        aim.OverlayCanvas = gm.Hud.OverlayCanvas;
        aim.CrosshairTransform = cross.GetComponent<RectTransform>()!;
        aim.CrosshairImage = cross.GetComponent<UiImage>()!;
        aim.CrosshairRingImage1 = Gauge(scene, cross, "ChargeRingLeft", Icons.GaugeLeft);
        aim.CrosshairRingImage2 = Gauge(scene, cross, "ChargeRingRight", Icons.GaugeRight);
        var crown = UiKit.Icon(scene, cross, "CrosshairCrone", Icons.Crown, 0.5f, 1f, 64, 0, 40, Color.White);
        crown.Owner.SetActive(false);
        popups.CrosshairCrone = crown.Owner;

        // Parented to the canvas instead of the crosshair, so the ring can sit over a target while
        // the crosshair is elsewhere.
        var ring = UiKit.Icon(scene, canvas, "TargetRing", Icons.TargetRing, 0.5f, 0.5f, 150, 0, 0, Warning);
        ring.Accent = UiKit.Ink;
        // A full turn ends in the pose it began with, so the loop runs smoothly at one turn every
        // 1.2 s.
        var spin = new AnimationClip("Spin", 1.2f, loop: true).Track("", AnimProperty.UiRotation, (0f, 0f, 0f), (1.2f, 360f, 0f));
        ring.Owner.AddComponent<Animator>().DefaultClip = spin;
        ring.Owner.SetActive(false);
        aim.TargetRingTransform = ring.Rect;
        aim.TargetRingImage = ring;
        aim.MainCamera = gm.MainCamera;
    }

    private static UiImage Gauge(Scene scene, SceneObject cross, string name, string icon)
    {
        var g = UiKit.Icon(scene, cross, name, icon, 0.5f, 0.5f, 150, 0, 0, UiKit.Gold);
        g.Accent = UiKit.Ink;
        // An empty gauge draws nothing, so the charge rings can stay active and appear only as the
        // fill grows.
        g.FillAmount = 0f;
        return g;
    }

    /// <summary>A full-screen flash that fades in fast and out slowly.</summary>
    private static AnimationClip Fade(string name, float peak, float duration) =>
        new AnimationClip(name, duration).Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (duration * 0.2f, peak, 0f), (duration, 0f, 0f));

    /// <summary>Pops in with an overshoot, rises and fades, then hides itself.</summary>
    private static AnimationClip PopUp(string name, float duration, float rise) =>
        new AnimationClip(name, duration)
            .Track("", AnimProperty.Active, (0f, new System.Numerics.Vector4(1f)), (duration, new System.Numerics.Vector4(0f)))
            .Track("", AnimProperty.UiScale, (0f, 0.6f, 0.6f), (0.12f, 1.15f, 1.15f), (0.22f, 1f, 1f), (duration, 1f, 1f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.08f, 1f, 0f), (duration * 0.7f, 1f, 0f), (duration, 0f, 0f))
            .Track("", AnimProperty.UiPosition, (0f, 0f, 0f), (duration, 0f, rise));

    /// <summary>
    /// Swells to 1.3 times its size at 0.12 s and returns to exactly 1, so repeated plops do not
    /// add up.
    /// </summary>
    private static AnimationClip Plop() =>
        new AnimationClip("Plop", 0.3f).Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.12f, 1.3f, 1.3f), (0.3f, 1f, 1f));
}
