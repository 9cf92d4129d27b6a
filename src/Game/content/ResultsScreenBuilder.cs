using SkyRumble.Game.Core;
using SkyRumble.Game.Results;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The end of a match on screen: three star slots at the top, the place in a gold-edged banner, the chart of the
/// six best lines with the player's lit, the claim button, and confetti for a win. All hidden until the clock runs out.
/// </summary>
public static class ResultsScreenBuilder
{
    private const int ROWS = ChartLaw.ROWS;
    private const float PANEL_WIDTH = 690f;
    private const float PANEL_HEIGHT = 664f;
    private const float HEADER_HEIGHT = 76f;
    private const float ROW_PITCH = 96f;
    private const float ROW_HEIGHT = 84f;
    private const float PLATE_WIDTH = 650f;

    private static readonly Color EmptyStar = Color.FromHex(0x2C4A7C);
    private static readonly Color HeaderText = Color.FromHex(0xB4C8EA);
    private static readonly Color Plate = UiKit.Ink.WithAlpha(0.55f);
    private static readonly Color PlayerPlate = Color.FromHex(0x1F6B56).WithAlpha(0.95f);
    private static readonly Color LevelPill = Color.FromHex(0x2A5596);

    /// <summary>The stars' slots from left to right: where each sits and how big it is; the middle one stands out.</summary>
    private static readonly (float X, float Y, float Size)[] StarSlots = { (-190f, -28f, 150f), (0f, 14f, 196f), (190f, -28f, 150f) };

    public static void Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.Canvas(scene, "ResultsCanvas", 15);
        // The tall stack of stars, chart and button shows whole on every screen shape, a tall phone and a tablet alike.
        canvas.GetComponent<Canvas>()!.FitInside = true;
        gm.Stars = BuildStars(scene, canvas);
        gm.Chart = BuildChart(scene, canvas, gm);
        gm.ConfettiSystem = BuildConfetti(scene, canvas);
    }

    private static SceneObject BuildStars(Scene scene, SceneObject canvas)
    {
        var stars = UiKit.Node(scene, canvas, "Stars", Place.Top(down: 30), new Size(600, 240));
        var pop = new AnimationClip("StarPop", 0.34f)
            .Track("", AnimProperty.UiScale, (0f, 0.2f, 0.2f), (0.18f, 1.3f, 1.3f), (0.34f, 1f, 1f))
            .Track("", AnimProperty.UiRotation, (0f, -40f, 0f), (0.34f, 0f, 0f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.1f, 1f, 0f));
        for (int i = 0; i < StarSlots.Length; i++)
        {
            var (x, y, size) = StarSlots[i];
            var slot = UiKit.Icon(scene, stars, "Star_" + i, Icons.Star, 0.5f, 0.5f, size, x, y, EmptyStar);
            var star = UiKit.Icon(scene, slot.Owner, "StarImage", Icons.Star, 0.5f, 0.5f, size, 0, 0, Color.White);
            star.Owner.AddComponent<Animator>().DefaultClip = pop;
            star.Owner.SetActive(false);
        }
        stars.SetActive(false);
        return stars;
    }

    private static ResultsChart BuildChart(Scene scene, SceneObject canvas, GameManager gm)
    {
        var root = UiKit.Stretched(scene, canvas, "Chart");
        var chart = root.AddComponent<ResultsChart>();
        chart.TheGameManager = gm;
        chart.PlayerPlateColor = PlayerPlate;
        chart.ChartController = root.AddComponent<Animator>()
            .AddTrigger(Triggers.Show, new AnimationClip("ChartShow", 0.36f)
                .Track("", AnimProperty.UiScale, (0f, 0.8f, 0.8f), (0.24f, 1.04f, 1.04f), (0.36f, 1f, 1f))
                .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.2f, 1f, 0f)))
            .AddTrigger(Triggers.Hide, new AnimationClip("ChartHide", 0.3f)
                .Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.3f, 0.85f, 0.85f))
                .Track("", AnimProperty.UiAlpha, (0f, 1f, 0f), (0.3f, 0f, 0f)));

        // Nearly opaque: the names must read over the busiest corner of any arena.
        var panel = UiKit.Image(scene, root, "ChartPanel", Place.Center(y: -20), new Size(PANEL_WIDTH, PANEL_HEIGHT), UiKit.Panel.WithAlpha(0.94f),
            ImageShape.Rounded, 40);
        panel.RaycastTarget = false;
        panel.Outline = UiKit.Ink;
        panel.OutlineWidth = 5f;
        BuildBanner(scene, panel.Owner, chart);
        BuildHeader(scene, panel.Owner);
        BuildRows(scene, panel.Owner, chart);

        // In the room between the chart and the banner, touching neither.
        var claim = UiKit.Button(scene, root, Buttons.ClaimPrize, "CLAIM PRIZE", Place.AboveBanner(gap: 14), new Size(480, 112), UiKit.Green, chart, 56);
        claim.Owner.AddComponent<Animator>().DefaultClip = new AnimationClip("ClaimPop", 0.3f)
            .Track("", AnimProperty.UiScale, (0f, 0.6f, 0.6f), (0.2f, 1.08f, 1.08f), (0.3f, 1f, 1f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.12f, 1f, 0f));
        chart.ClaimButton = claim.Owner;
        root.SetActive(false);
        return chart;
    }

    /// <summary>The place reached, big and gold on a banner astride the chart's top edge.</summary>
    private static void BuildBanner(Scene scene, SceneObject panel, ResultsChart chart)
    {
        var banner = UiKit.Image(scene, panel, "RankBanner", 0.5f, 1f, 330, 118, 0, 52, UiKit.Ink, ImageShape.Rounded, 40);
        banner.RaycastTarget = false;
        banner.Accent = Color.FromHex(0x1F3F73);
        banner.Outline = UiKit.Gold;
        banner.OutlineWidth = 6f;
        UiKit.Icon(scene, banner.Owner, "RankTrophy", Icons.Trophy, 0f, 0.5f, 74, 62, 0, Color.White);
        chart.RankText = UiKit.TextPair(scene, banner.Owner, "RankText", "1st", 0.5f, 0.5f, 200, 110, 36, 2, 86, UiKit.Gold);
        chart.RankText[0].Outline = UiKit.Ink;
    }

    private static void BuildHeader(Scene scene, SceneObject panel)
    {
        float y = -HEADER_HEIGHT * 0.5f - 14f;
        UiKit.Text(scene, panel, "HeaderPlayer", "PLAYER", 0f, 1f, 300, 40, 40 + 150, y, 28, HeaderText, TextAlign.Left);
        UiKit.Text(scene, panel, "HeaderLevel", "LEVEL", 0.5f, 1f, 120, 40, 105, y, 28, HeaderText);
        UiKit.Text(scene, panel, "HeaderScore", "SCORE", 1f, 1f, 200, 40, -40 - 100, y, 28, HeaderText, TextAlign.Right);
    }

    private static void BuildRows(Scene scene, SceneObject panel, ResultsChart chart)
    {
        chart.RowTexts = new UiText[ROWS];
        chart.RowLevels = new UiText[ROWS];
        chart.RowScores = new UiText[ROWS];
        chart.RowPlates = new UiImage[ROWS];
        var plop = new AnimationClip("RowPlop", 0.3f).Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.12f, 1.05f, 1.05f), (0.3f, 1f, 1f));
        for (int k = 0; k < ROWS; k++)
        {
            float y = -(HEADER_HEIGHT + ROW_HEIGHT * 0.5f + ROW_PITCH * k);
            var plate = UiKit.Image(scene, panel, "Row_" + k, 0.5f, 1f, PLATE_WIDTH, ROW_HEIGHT, 0, y, Plate, ImageShape.Rounded, 24);
            plate.RaycastTarget = false;
            plate.OutlineWidth = 4f;
            plate.Owner.AddComponent<Animator>().AddTrigger(Triggers.Plop, plop);
            chart.RowPlates[k] = plate;
            chart.RowTexts[k] = UiKit.Text(scene, plate.Owner, "RowText", "", 0f, 0.5f, 400, ROW_HEIGHT, 22 + 200, 2, 38, Color.White, TextAlign.Left);
            chart.RowLevels[k] = LevelPillText(scene, plate.Owner);
            chart.RowScores[k] = UiKit.Text(scene, plate.Owner, "RowScore", "", 1f, 0.5f, 180, ROW_HEIGHT, -22 - 90, 2, 40, Color.White, TextAlign.Right);
        }
    }

    /// <summary>The level in a pill; text and pill are one element, so the pill comes up with its level.</summary>
    private static UiText LevelPillText(Scene scene, SceneObject plate)
    {
        var pill = UiKit.Image(scene, plate, "RowLevel", 0.5f, 0.5f, 112, 52, 105, 0, LevelPill, ImageShape.Rounded, 26);
        pill.RaycastTarget = false;
        var text = pill.Owner.AddComponent<UiText>();
        text.FontSize = 30;
        text.Color = Color.White;
        text.Outline = UiKit.Ink.WithAlpha(0.9f);
        pill.Owner.SetActive(false);
        return text;
    }

    /// <summary>Paper bits thrown up from behind the stars and drifting down over the chart.</summary>
    private static ParticleEffect BuildConfetti(Scene scene, SceneObject canvas)
    {
        var node = UiKit.Node(scene, canvas, "ConfettiSystem", 0.5f, 1f, 720, 460, 0, -170);
        var confetti = node.AddComponent<ParticleEffect>();
        confetti.Kind = EffectKind.Confetti;
        confetti.Color = UiKit.Gold;
        confetti.Duration = 3f;
        confetti.Seed = 29;
        node.SetActive(false);
        return confetti;
    }
}
