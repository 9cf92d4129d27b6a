/*
 * Creates the level panel near the top of the menu and stores in the GameManager the texts,
 * images, animators and sounds that change later. Build makes the panel first, because the badge,
 * bar, pop-up texts and free-spins tag are its children and the two sounds are components on it.
 * Nothing here reacts to a level change: the motions lie ready as clips under named triggers. The
 * two pop-up texts start with alpha 0 and the tag starts inactive, so a fresh panel shows just the
 * badge and the bar.
 */
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The main menu's level bar under the counters: a gold badge with the level, the experience bar with its figures,
/// the "+N" that pops above it, the "LEVEL UP!" burst and the free-spins tag hanging below.
/// </summary>
public static class LevelBarBuilder
{
    private static readonly Color Track = Color.FromHex(0x0E1F3A);
    private const float BarWidth = 370f;
    private const float BarHeight = 52f;
    /// <summary>
    /// Bar centre, counted from the panel's left edge: 331 less half of 370 is 146, which leaves 22
    /// after the 124 wide badge, and the right end falls at 516 of the panel's 650.
    /// </summary>
    private const float BarX = 331f;
    // The "+N" pops in the panel right of the bar, clear of the counters above and the title below on any screen.
    private const float ExpX = 258f;
    private const float ExpY = 2f;

    public static void Build(Scene scene, SceneObject menu, GameManager gm)
    {
        var panel = UiKit.Image(scene, menu, "LevelPanel", 0.5f, 1f, 650, 120, 0, -178, UiKit.Panel, ImageShape.Rounded, 40);
        panel.RaycastTarget = false;
        var p = panel.Owner;
        // The clips meet at scale 1.05: ScaleUp ends there, and ScaleDown and LevelShowCase both
        // begin there. Changing the peak in one alone makes the panel jump when the next one
        // starts.
        gm.LevelBarAnimator = p.AddComponent<Animator>()
            .AddTrigger(Triggers.ScaleUp, Pulse("ScaleUp", 0.2f, 1f, 1.05f))
            .AddTrigger(Triggers.ScaleDown, Pulse("ScaleDown", 0.2f, 1.05f, 1f))
            .AddTrigger(Triggers.LevelShowCase, ShowCase());

        var badge = UiKit.Image(scene, p, "LevelBadge", 0f, 0.5f, 124, 124, 62, 4, UiKit.Gold, ImageShape.Circle);
        badge.Outline = UiKit.Ink;
        badge.OutlineWidth = 6f;
        gm.LevelText = UiKit.Text(scene, badge.Owner, "LevelText", "Lv 1", 0.5f, 0.5f, 120, 60, 0, 2, 38, Color.White);
        gm.LevelTextAnimator = gm.LevelText.Owner.AddComponent<Animator>().AddTrigger(Triggers.Scale,
            new AnimationClip("LevelTextPop", 0.35f).Track("", AnimProperty.UiScale, (0f, 1.7f, 1.7f), (0.2f, 0.9f, 0.9f), (0.35f, 1f, 1f)));

        var track = UiKit.Image(scene, p, "LevelTrack", 0f, 0.5f, BarWidth, BarHeight, BarX, 0, Track, ImageShape.Rounded, BarHeight / 2);
        track.Outline = UiKit.Ink;
        track.OutlineWidth = 4f;
        // The fill is inset by 6 on each side, 358 by 40 inside 370 by 52, and its radius is again
        // half its height, so its round ends follow the track's.
        gm.LevelImageBar = UiKit.Image(scene, track.Owner, "LevelImageBar", 0.5f, 0.5f, BarWidth - 12, BarHeight - 12, 0, 0, UiKit.Green, ImageShape.Rounded, (BarHeight - 12) / 2);
        gm.LevelImageBar.Accent = Color.FromHex(0x23A852);
        gm.LevelImageBar.RaycastTarget = false;
        gm.LevelImageBar.FillAmount = 0f;
        gm.LevelProgressText = UiKit.Text(scene, track.Owner, "LevelProgressText", "0/500", 0.5f, 0.5f, BarWidth, BarHeight, 0, 2, 32, Color.White);

        gm.ExpTexts = UiKit.TextPair(scene, p, "ExpText", "+0", 0.5f, 0.5f, 150, 64, ExpX, ExpY, 40, UiKit.Gold);
        gm.ExpTexts[0].Outline = UiKit.Ink;
        gm.ExpTexts[0].Owner.GetComponent<RectTransform>()!.Alpha = 0f;
        // Alpha is 0 at both ends of the clip, so the text stays unseen between plays without
        // being switched off. The position keys repeat the place where the text was built; the
        // first one also undoes the 24 drift left by the previous play.
        gm.ExpAnimator = gm.ExpTexts[0].Owner.AddComponent<Animator>().AddTrigger(Triggers.Show, new AnimationClip("ExpPop", 2.4f)
            .Track("", AnimProperty.UiScale, (0f, 0.3f, 0.3f), (0.2f, 1.25f, 1.25f), (0.35f, 1f, 1f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.12f, 1f, 0f), (1.9f, 1f, 0f), (2.4f, 0f, 0f))
            .Track("", AnimProperty.UiPosition, (0f, ExpX, ExpY), (1.9f, ExpX, ExpY), (2.4f, ExpX, ExpY + 24f)));

        var levelUp = UiKit.TextPair(scene, p, "LevelUpText", "LEVEL UP!", 0.5f, 0.5f, 520, 100, 40, 0, 78, UiKit.Gold);
        levelUp[0].Outline = UiKit.Ink;
        levelUp[0].Owner.GetComponent<RectTransform>()!.Alpha = 0f;
        gm.LevelUpAnimator = levelUp[0].Owner.AddComponent<Animator>().AddTrigger(Triggers.Show, new AnimationClip("LevelUpBurst", 1.3f)
            .Track("", AnimProperty.UiScale, (0f, 0.4f, 0.4f), (0.18f, 1.2f, 1.2f), (0.32f, 1f, 1f), (1.3f, 1.05f, 1.05f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.1f, 1f, 0f), (0.9f, 1f, 0f), (1.3f, 0f, 0f)));

        BuildSpinsBadge(scene, p, gm);
        gm.LevelUpSound = Sound(p, Clips.LevelUp);
        gm.MenuSound = Sound(p, Clips.MenuChime);
    }

    /// <summary>A gold tag hanging under the panel's right end while free spins wait.</summary>
    private static void BuildSpinsBadge(Scene scene, SceneObject panel, GameManager gm)
    {
        // Hung from the panel's bottom right corner with its centre 14 under the edge, so of its
        // 50 height 11 overlap the panel and 39 hang below.
        var tag = UiKit.Image(scene, panel, "SpinsBadge", 1f, 0f, 220, 50, -130, -14, UiKit.Gold, ImageShape.Rounded, 25);
        tag.RaycastTarget = false;
        tag.Outline = UiKit.Ink;
        tag.OutlineWidth = 4f;
        gm.SpinsText = UiKit.Text(scene, tag.Owner, "SpinsText", "", 0.5f, 0.5f, 210, 46, 0, 1, 27, UiKit.Ink);
        gm.SpinsText.Outline = Color.Clear;
        tag.Owner.SetActive(false);
        gm.SpinsBadge = tag.Owner;
    }

    /// <summary>
    /// The same factor goes to both axes, so the shape keeps its proportions. The empty target name
    /// means the object that carries the animator.
    /// </summary>
    private static AnimationClip Pulse(string name, float duration, float from, float to) =>
        new AnimationClip(name, duration).Track("", AnimProperty.UiScale, (0f, from, from), (duration, to, to));

    /// <summary>The bar settles with a bounce and the badge flashes bigger once: the count is done.</summary>
    private static AnimationClip ShowCase() => new AnimationClip("LevelShowCase", 0.5f)
        .Track("", AnimProperty.UiScale, (0f, 1.05f, 1.05f), (0.15f, 0.97f, 0.97f), (0.3f, 1.02f, 1.02f), (0.5f, 1f, 1f))
        .Track("LevelBadge", AnimProperty.UiScale, (0f, 1f, 1f), (0.18f, 1.25f, 1.25f), (0.5f, 1f, 1f));

    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }
}
