using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

/// <summary>
/// The in-match overlay: the fade, the clock, the top three and the player's rank, the count of the last five
/// seconds, the crosshair, the pause button and the respawn panel with the killer's name. The match tells it what to show.
/// </summary>
public sealed class MatchHud : Component
{
    private const float OVERLAY_MATCH_FACTOR = 0.225f;

    /// <summary>Room for the longest line of the top three ("1st: " and a score of up to ten digits with their commas).</summary>
    public const int PLACE_TEXT_CAPACITY = 24;

    private static readonly Color TimerWhite = Color.White;
    // A bright red-orange: the clock's ink edge and dark panel still set it off (4.7 : 1), where a deep red sank in.
    private static readonly Color TimerRed = Color.FromHex(0xFF5A36);

    public Canvas OverlayCanvas = null!;
    public Animator BlackController = null!;

    /// <summary>The panels behind the clock, the top three and the rank.</summary>
    public SceneObject[] ScoreTimerBG = null!;
    public UiText[] FirstRankTexts = null!;
    public UiText[] SecondRankTexts = null!;
    public UiText[] ThirdRankTexts = null!;
    public UiText[] RankTexts = null!;
    public UiText[] TimerText = null!;
    public UiText[] Last5SecondText = null!;
    public Animator[] Last5SecondAnimator = null!;
    public SceneObject Crosshair = null!;
    public SceneObject PauseButton = null!;
    public SceneObject RespawnPanel = null!;
    public UiText RespawnInText = null!;
    public UiText KilledByText = null!;

    private readonly Dictionary<string, string> killedByLines = new(StringComparer.Ordinal);

    /// <summary>Whether the overlay scales with the screen's height alone.</summary>
    public bool OverlayMatchesHeight => OverlayCanvas.MatchWidthOrHeight == 1f;

    /// <summary>The overlay scales between the screen's width and height as the match screens are laid out for.</summary>
    public void FitOverlay() => OverlayCanvas.MatchWidthOrHeight = OVERLAY_MATCH_FACTOR;

    /// <summary>The match begins: the fade lifts and the clock, the top three and the rank come up.</summary>
    public void ShowScores()
    {
        ReservePlace(FirstRankTexts);
        ReservePlace(SecondRankTexts);
        ReservePlace(ThirdRankTexts);
        BlackController.SetTrigger(Triggers.Hide);
        foreach (var bg in ScoreTimerBG) bg.SetActive(true);
        FirstRankTexts[0].Owner.SetActive(true);
        SecondRankTexts[0].Owner.SetActive(true);
        ThirdRankTexts[0].Owner.SetActive(true);
        RankTexts[0].Owner.SetActive(true);
        PauseButton.SetActive(true);
    }

    /// <summary>The top three are rewritten as the scores move: their room is made before the match, not while it plays.</summary>
    private static void ReservePlace(UiText[] texts)
    {
        foreach (var text in texts) text.ReserveChars(PLACE_TEXT_CAPACITY);
    }

    /// <summary>
    /// The match is over: the clock, the ranking, the count of the last seconds, the crosshair, the respawn panel and
    /// the killer's name go, and the screen darkens behind the results.
    /// </summary>
    public void HideMatchView()
    {
        foreach (var bg in ScoreTimerBG) bg.SetActive(false);
        Last5SecondText[0].Owner.SetActive(false);
        FirstRankTexts[0].Owner.SetActive(false);
        SecondRankTexts[0].Owner.SetActive(false);
        ThirdRankTexts[0].Owner.SetActive(false);
        RankTexts[0].Owner.SetActive(false);
        PauseButton.SetActive(false);
        Crosshair.SetActive(false);
        RespawnPanel.SetActive(false);
        KilledByText.Owner.SetActive(false);
        // A player shot down in the last seconds is already in the dark: fading in again would flash the arena first.
        if (BlackController.LastTrigger != Triggers.Show) BlackController.SetTrigger(Triggers.Show);
    }

    public void SetClockText(string text) => TextPair.Set(TimerText, text);

    public void SetClockRed(bool red)
    {
        var colour = red ? TimerRed : TimerWhite;
        foreach (var text in TimerText) text.Color = colour;
    }

    /// <summary>The big count of the last five seconds comes up.</summary>
    public void ShowLastSeconds()
    {
        foreach (var text in Last5SecondText) text.Owner.SetActive(true);
    }

    /// <summary>One digit of the last five seconds pops up.</summary>
    public void CountOut(string digit)
    {
        TextPair.Set(Last5SecondText, digit);
        foreach (var a in Last5SecondAnimator) a.SetTrigger(Triggers.Show);
    }

    public void SetRank(string text) => TextPair.Set(RankTexts, text);

    /// <summary>One line of the top three (0 is the first); the shadow copy takes the given colour.</summary>
    public void SetPlace(int line, ReadOnlySpan<char> text, Color shadowColour)
    {
        var texts = line switch { 0 => FirstRankTexts, 1 => SecondRankTexts, _ => ThirdRankTexts };
        texts[0].SetChars(text);
        texts[1].SetChars(texts[0].Chars);
        texts[1].Color = shadowColour;
    }

    public void ShowCrosshair(bool show) => Crosshair.SetActive(show);

    /// <summary>The player is down: no crosshair, the screen darkens, the killer's name and the respawn panel show.</summary>
    public void ShowRespawn(string killerName)
    {
        Crosshair.SetActive(false);
        BlackController.SetTrigger(Triggers.Show);
        KilledByText.Owner.SetActive(true);
        KilledByText.Text = killedByLines.TryGetValue(killerName, out var line) ? line : KilledByLine(killerName);
        RespawnPanel.SetActive(true);
    }

    /// <summary>Makes the respawn panel's line for a killer before the match, so a death shows it without making text.</summary>
    public void PrepareKiller(string killerName) => killedByLines[killerName] = KilledByLine(killerName);

    private static string KilledByLine(string killerName) => "击杀人\n" + killerName;

    public void SetRespawnIn(string text) => RespawnInText.Text = text;

    /// <summary>The player is back: in a live match the killer's name goes and the screen brightens; the panel always goes.</summary>
    public void HideRespawn(bool matchLive)
    {
        if (matchLive)
        {
            KilledByText.Owner.SetActive(false);
            BlackController.SetTrigger(Triggers.Hide);
        }
        RespawnPanel.SetActive(false);
    }
}
