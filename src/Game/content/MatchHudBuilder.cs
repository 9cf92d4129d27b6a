/*
 * Lays out the in-match overlay on one canvas and stores its changing parts in a MatchHud
 * component, which the GameManager receives at the start of Build. Build then runs straight
 * through, from the dimming layer to the respawn panel; the dimming layer comes first so that
 * later siblings draw over it. At the end the other parts are switched off, while the dimming
 * layer stays active with alpha 0. Texts such as "00:45" are starting values, and a part is shown
 * by activating it through the component's fields.
 */
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>The in-match overlay: clock, top three, rank, the last-five-seconds count, crosshair, respawn panel and the fade.</summary>
public static class MatchHudBuilder
{
    /// <summary>Builds the overlay, hands its component to the match and returns its canvas, for the screens that share it.</summary>
    public static SceneObject Build(Scene scene, GameManager gm)
    {
        // Order 10 keeps the overlay under the menu canvas at 20 and the reward canvas at 30.
        var canvas = UiKit.Canvas(scene, "OverlayCanvas", 10);
        var hud = canvas.AddComponent<MatchHud>();
        gm.Hud = hud;
        hud.OverlayCanvas = canvas.GetComponent<Canvas>()!;

        var fade = UiKit.Image(scene, canvas, "BlackController", 0.5f, 0.5f, 0, 0, 0, 0, Color.Black, ImageShape.Rect);
        fade.Rect.Stretch();
        fade.RaycastTarget = false;
        fade.Rect.Alpha = 0f;
        var fadeAnimator = fade.Owner.AddComponent<Animator>();
        fadeAnimator.AddTrigger(Triggers.Show, new AnimationClip("FadeIn", 0.4f).Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.4f, 0.55f, 0f)));
        // Begins at 0.55, where FadeIn ends, so the two join without a jump. Played with no FadeIn
        // before it, the screen would darken at once and then clear.
        fadeAnimator.AddTrigger(Triggers.Hide, new AnimationClip("FadeOut", 0.4f).Track("", AnimProperty.UiAlpha, (0f, 0.55f, 0f), (0.4f, 0f, 0f)));
        hud.BlackController = fadeAnimator;

        var timerBg = UiKit.Image(scene, canvas, "TimerBG", 0.5f, 1f, 230, 96, 0, -70, UiKit.Panel, ImageShape.Rounded, 30);
        timerBg.RaycastTarget = false;
        UiKit.Icon(scene, timerBg.Owner, "ClockIcon", Icons.Clock, 0f, 0.5f, 54, 36, 0, Color.White);
        hud.TimerText = UiKit.TextPair(scene, timerBg.Owner, "TimerText", "00:45", 0.5f, 0.5f, 160, 90, 22, 0, 60, Color.White);

        var rankBg = UiKit.Image(scene, canvas, "RankingBG", 0f, 1f, 270, 170, 150, -100, UiKit.Panel, ImageShape.Rounded, 24);
        rankBg.RaycastTarget = false;
        hud.FirstRankTexts = UiKit.TextPair(scene, rankBg.Owner, "FirstRank", "1st: 0$", 0f, 1f, 240, 48, 130, -32, 36, UiKit.Gold, TextAlign.Left);
        hud.SecondRankTexts = UiKit.TextPair(scene, rankBg.Owner, "SecondRank", "2nd: 0$", 0f, 1f, 240, 48, 130, -84, 36, Color.FromHex(0xE3E8EF), TextAlign.Left);
        hud.ThirdRankTexts = UiKit.TextPair(scene, rankBg.Owner, "ThirdRank", "3rd: 0$", 0f, 1f, 240, 48, 130, -136, 36, Color.FromHex(0xF0A868), TextAlign.Left);

        var placeBg = UiKit.Image(scene, canvas, "RankBG", 1f, 1f, 170, 96, -110, -70, UiKit.Panel, ImageShape.Rounded, 30);
        placeBg.RaycastTarget = false;
        UiKit.Icon(scene, placeBg.Owner, "TrophyIcon", Icons.Trophy, 0f, 0.5f, 52, 34, 0, UiKit.Gold);
        hud.RankTexts = UiKit.TextPair(scene, placeBg.Owner, "RankText", "20th", 0.5f, 0.5f, 110, 90, 22, 0, 50, Color.White);
        hud.ScoreTimerBG = new[] { timerBg.Owner, rankBg.Owner, placeBg.Owner };

        hud.Last5SecondText = UiKit.TextPair(scene, canvas, "Last5Second", "5", 0.5f, 0.62f, 300, 260, 0, 0, 230, UiKit.Warning);
        hud.Last5SecondText[0].Outline = UiKit.Ink;
        // At 0.9 seconds the clip is over before the next one-second step, and it ends at alpha 0,
        // so the number is gone between steps.
        var pop = new AnimationClip("Pop", 0.9f)
            .Track("", AnimProperty.UiScale, (0f, 1.8f, 1.8f), (0.25f, 1f, 1f), (0.9f, 0.9f, 0.9f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.15f, 1f, 0f), (0.65f, 1f, 0f), (0.9f, 0f, 0f));
        var shadowDrop = new AnimationClip("ShadowDrop", 0.25f)
            .Track("", AnimProperty.UiPosition, (0f, 14f, -20f), (0.25f, 3f, -5f));
        // Same order as the texts: entry 0 pops the number, entry 1 moves the pair's second text.
        // They are separate animators, so each needs its own Show on every step.
        hud.Last5SecondAnimator = new[]
        {
            hud.Last5SecondText[0].Owner.AddComponent<Animator>().AddTrigger(Triggers.Show, pop),
            hud.Last5SecondText[1].Owner.AddComponent<Animator>().AddTrigger(Triggers.Show, shadowDrop),
        };
        hud.Last5SecondText[0].Owner.GetComponent<RectTransform>()!.Alpha = 0f;

        var cross = UiKit.Icon(scene, canvas, "Crosshair", Icons.Crosshair, 0.5f, 0.5f, 120, 0, 75, Color.White);
        hud.Crosshair = cross.Owner;

        var respawn = UiKit.Image(scene, canvas, "RespawnPanel", 0.5f, 0.5f, 460, 300, 0, 80, UiKit.Panel, ImageShape.Rounded, 40);
        respawn.RaycastTarget = false;
        hud.RespawnPanel = respawn.Owner;
        UiKit.Text(scene, respawn.Owner, "RespawnLabel", "RESPAWN IN", 0.5f, 0.78f, 420, 60, 0, 0, 40, Color.White);
        hud.RespawnInText = UiKit.Text(scene, respawn.Owner, "RespawnInText", "4", 0.5f, 0.42f, 420, 140, 0, 0, 120, UiKit.Gold);
        // A child of the canvas, not of the respawn panel, so it is shown and hidden on its own.
        // Its lower edge is at 235, just above the panel's top at 230.
        hud.KilledByText = UiKit.Text(scene, canvas, "KilledByText", "", 0.5f, 0.5f, 600, 130, 0, 300, 48, Color.White);

        foreach (var o in hud.ScoreTimerBG) o.SetActive(false);
        // These texts are off on their own besides being under hidden backgrounds, so activating a
        // ScoreTimerBG entry does not yet show a rank: the pair's first text must be activated
        // too. The clock text has no such switch and appears with its background.
        foreach (var t in new[] { hud.FirstRankTexts[0], hud.SecondRankTexts[0], hud.ThirdRankTexts[0], hud.RankTexts[0] }) t.Owner.SetActive(false);
        hud.Last5SecondText[0].Owner.SetActive(false);
        hud.Crosshair.SetActive(false);
        hud.RespawnPanel.SetActive(false);
        hud.KilledByText.Owner.SetActive(false);
        return canvas;
    }
}
