using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The main menu's league panel above the start button: the league's label on a ribbon, the class, and the bar
/// between this class and the next, with the "+N" gain and the class-up burst.
/// </summary>
public static class LeagueBarBuilder
{
    /// <summary>Each league's text colour, WOOD to GRANDMASTER, all bright on the panel's navy.</summary>
    private static readonly Color[] ClassTextColors =
    {
        Color.FromHex(0xD9A46A), Color.FromHex(0xF0A060), Color.FromHex(0xE4ECF5), Color.FromHex(0xFFC928),
        Color.FromHex(0x7FE7FF), Color.FromHex(0xD9A0FF), Color.FromHex(0xFF7A66),
    };

    private const float LabelSize = 40f;
    private const float BarWidth = 420f;
    private const float BarHeight = 56f;
    // The "+N" sits beside the class plate, above the right end of the bar.
    private const float GainX = 268f;
    private const float GainY = 72f;

    public static void Build(Scene scene, SceneObject menu, GameManager gm)
    {
        // Low and compact, just above PLAY, so the player's plane shows whole in the middle of the screen.
        var panel = UiKit.Image(scene, menu, "LeaguePanel", Place.AboveBanner(gap: 192), new Size(650, 216), UiKit.Panel, ImageShape.Rounded, 44);
        panel.RaycastTarget = false;
        var p = panel.Owner;

        var ribbon = UiKit.Image(scene, p, "LeagueRibbon", 0.5f, 1f, 500, 92, 0, -6, UiKit.Ink, ImageShape.Rounded, 30);
        ribbon.Outline = UiKit.Gold;
        ribbon.OutlineWidth = 4f;
        ribbon.RaycastTarget = false;
        var ribbonShine = Gloss(scene, ribbon.Owner, "IngameClassShinyImage", 480, 30);
        var label = UiKit.Text(scene, ribbon.Owner, "IngameClassText", "WOOD LEAGUE", 0.5f, 0.5f, 490, 92, 0, 2, LabelSize, Color.White);

        var plate = UiKit.Image(scene, p, "ClassPlate", 0.5f, 0.5f, 440, 56, 0, 6, UiKit.Ink.WithAlpha(0.55f), ImageShape.Rounded, 28);
        plate.RaycastTarget = false;
        var classShine = Gloss(scene, plate.Owner, "CurrentClassShinyImage", 424, 18);
        var classText = UiKit.Text(scene, plate.Owner, "CurrentClassText", "WOOD Class", 0.5f, 0.5f, 600, 56, 0, 2, 36, Color.White);

        var bar = BuildBar(scene, p, gm, classText, label, ribbonShine, classShine);
        BuildClassUp(scene, p, bar);
    }

    private static LeagueBar BuildBar(Scene scene, SceneObject panel, GameManager gm, UiText classText, UiText label, UiImage ribbonShine, UiImage classShine)
    {
        // The fill widget before the bar on one object: it is registered by the time the bar credits and shows itself.
        var o = UiKit.Node(scene, panel, "LeagueBar", 0.5f, 0f, BarWidth, BarHeight, 0, 52);
        var fill = o.AddComponent<FillBar>();
        fill.RegisteredName = LeagueBar.CLASS_BAR;
        fill.Background = Color.FromHex(0x0E1F3A);
        fill.Fill = UiKit.Gold;
        fill.FillSpeed = 1.2f;
        var bar = o.AddComponent<LeagueBar>();
        o.AddComponent<Animator>().AddTrigger(Triggers.Wobble, new AnimationClip("Wobble", 0.45f).Track("", AnimProperty.UiScale,
            (0f, 1f, 1f), (0.09f, 1.12f, 0.9f), (0.2f, 0.95f, 1.06f), (0.32f, 1.03f, 0.98f), (0.45f, 1f, 1f)));

        bar.ClassTextColors = ClassTextColors;
        bar.CurrentClassText = classText;
        bar.IngameClassText = label;
        bar.IngameClassShinyImage = ribbonShine;
        bar.CurrentClassShinyImage = classShine;
        bar.CurrentLPText = UiKit.Text(scene, o, "CurrentLPText", "0", 0.5f, 0.5f, BarWidth, BarHeight, 0, 2, 32, Color.White);

        var circles = UiKit.Node(scene, o, "CirclesParent", 0.5f, 0.5f, BarWidth, BarHeight);
        bar.CircleLeftText = Circle(scene, circles, "CircleLeft", -BarWidth / 2 - 50);
        bar.CircleRightText = Circle(scene, circles, "CircleRight", BarWidth / 2 + 50);
        circles.SetActive(false);
        bar.CirclesParent = circles;

        bar.LPTexts = UiKit.TextPair(scene, o, "LPText", "+0", 0.5f, 0.5f, 200, 64, GainX, GainY, 46, UiKit.Gold);
        bar.LPTexts[0].Outline = UiKit.Ink;
        bar.LPAnimator = bar.LPTexts[0].Owner.AddComponent<Animator>().AddTrigger(Triggers.Show, new AnimationClip("LPPop", 2.2f)
            .Track("", AnimProperty.UiScale, (0f, 0.3f, 0.3f), (0.18f, 1.25f, 1.25f), (0.32f, 1f, 1f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.1f, 1f, 0f), (1.7f, 1f, 0f), (2.2f, 0f, 0f))
            .Track("", AnimProperty.UiPosition, (0f, GainX, GainY), (1.7f, GainX, GainY), (2.2f, GainX, GainY + 26f)));

        var sound = o.AddComponent<AudioSource>();
        sound.ClipName = Clips.ClassUp;
        bar.ClassUpSound = sound;
        bar.TheGameManager = gm;
        bar.TheRocketPool = gm.TheRocketPool;
        gm.TheLeagueBar = bar;
        return bar;
    }

    /// <summary>"CLASS UP!" between two stars, bursting over the panel and fading.</summary>
    private static void BuildClassUp(Scene scene, SceneObject panel, LeagueBar bar)
    {
        var burst = UiKit.Node(scene, panel, "ClassUp", 0.5f, 0.5f, 600, 110, 0, 20);
        burst.GetComponent<RectTransform>()!.Alpha = 0f;
        UiKit.Icon(scene, burst, "ClassUpStarLeft", Icons.Star, 0.5f, 0.5f, 84, -235, 0, UiKit.Gold);
        UiKit.Icon(scene, burst, "ClassUpStarRight", Icons.Star, 0.5f, 0.5f, 84, 235, 0, UiKit.Gold);
        var text = UiKit.TextPair(scene, burst, "ClassUpText", "CLASS UP!", 0.5f, 0.5f, 400, 100, 0, 0, 70, UiKit.Gold);
        text[0].Outline = UiKit.Ink;
        bar.ClassUpAnimator = burst.AddComponent<Animator>().AddTrigger(Triggers.Show, new AnimationClip("ClassUpBurst", 1.1f)
            .Track("", AnimProperty.UiScale, (0f, 0.3f, 0.3f), (0.16f, 1.2f, 1.2f), (0.3f, 1f, 1f), (1.1f, 1.08f, 1.08f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.08f, 1f, 0f), (0.75f, 1f, 0f), (1.1f, 0f, 0f))
            .Track("ClassUpStarLeft", AnimProperty.UiRotation, (0f, 0f, 0f), (1.1f, 200f, 0f))
            .Track("ClassUpStarRight", AnimProperty.UiRotation, (0f, 0f, 0f), (1.1f, -200f, 0f)));
    }

    /// <summary>A glassy sheen over the top of a plate, fading downwards, under its text; hidden until the league has one.</summary>
    private static UiImage Gloss(Scene scene, SceneObject plate, string name, float w, float h)
    {
        var gloss = UiKit.Image(scene, plate, name, 0.5f, 1f, w, h, 0, -h / 2 - 6, Color.White.WithAlpha(0.25f), ImageShape.Rounded, h / 2);
        gloss.Accent = Color.White.WithAlpha(0f);
        gloss.RaycastTarget = false;
        gloss.Owner.SetActive(false);
        return gloss;
    }

    /// <summary>A class circle beside the bar: this class on the left, the next on the right.</summary>
    private static UiText Circle(Scene scene, SceneObject parent, string name, float x)
    {
        var c = UiKit.Image(scene, parent, name, 0.5f, 0.5f, 88, 88, x, 0, Color.FromHex(0x24508F), ImageShape.Circle);
        c.Outline = UiKit.Gold;
        c.OutlineWidth = 5f;
        c.RaycastTarget = false;
        return UiKit.Text(scene, c.Owner, name + "Text", "", 0.5f, 0.5f, 88, 88, 0, 2, 30, Color.White);
    }
}
