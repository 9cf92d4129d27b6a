using System.Collections;
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Results;

/// <summary>
/// The chart of the finished match: the player's place as a title and the six best lines typed in one after the
/// other, the player's line lit. Its claim button comes up once every line is in and leads on to the next screens;
/// there is no way back from it.
/// </summary>
public sealed class ResultsChart : Screen, IButtonHandler
{
    private const float FIRST_ROW_DELAY = 0.7f;
    private const float ROW_DELAY_STEP = 0.2f;
    private const float TYPE_INTERVAL = 0.01f;
    private const float HIDE_SPEED = 1.1f;
    private const float NEXT_SCREEN_DELAY = 0.25f;

    public GameManager TheGameManager = null!;
    public UiText[] RowTexts = Array.Empty<UiText>();

    /// <summary>The levels, each hidden until its line has been typed up to it.</summary>
    public UiText[] RowLevels = Array.Empty<UiText>();
    public UiText[] RowScores = Array.Empty<UiText>();

    /// <summary>The plate behind each line, with an animator that plops the player's when its line is in.</summary>
    public UiImage[] RowPlates = Array.Empty<UiImage>();
    public UiText[] RankText = Array.Empty<UiText>();
    public Animator ChartController = null!;
    public SceneObject ClaimButton = null!;

    /// <summary>The plate of the player's line: a lit fill, edged in the player's colour.</summary>
    public Color PlayerPlateColor;

    /// <summary>The claim button was used; it works once.</summary>
    public bool claimPrizePressed { get; private set; }

    /// <summary>Lines typed in completely so far.</summary>
    public int RowsTyped { get; private set; }

    /// <summary>Shows the chart with the place as its title and starts typing the lines, the first after 0.7 s and each next 0.2 s later.</summary>
    public void Show(ChartRow[] rows, int rank)
    {
        var playerColor = TheGameManager.chartPlayerColor;
        for (int k = 0; k < rows.Length; k++)
        {
            if (!rows[k].IsPlayer) continue;
            RowTexts[k].Color = RowScores[k].Color = playerColor;
            RowPlates[k].Color = PlayerPlateColor;
            RowPlates[k].Outline = playerColor;
        }
        TextPair.Set(RankText, ChartLaw.RankText(rank));
        ClaimButton.SetActive(false);
        TheGameManager.Screens.Open(this);
        ChartController.SetTrigger(Triggers.Show);
        for (int k = 0; k < rows.Length; k++)
        {
            var row = rows[k];
            StartRoutine(AddChartLine(FIRST_ROW_DELAY + ROW_DELAY_STEP * k, k, row.Name, row.Score, row.Level, row.IsPlayer));
        }
    }

    /// <summary>Types one line: the name a character every 0.01 s, then the level and the score's digits.</summary>
    public IEnumerator AddChartLine(float waitTime, int lineNumber, string name, int score, string level, bool isPlayer)
    {
        yield return Wait.Seconds(waitTime);
        var text = RowTexts[lineNumber];
        for (int i = 1; i <= name.Length; i++)
        {
            // A character outside the basic plane is two halves: show it whole or not at all.
            if (i < name.Length && char.IsHighSurrogate(name[i - 1])) continue;
            text.Text = name[..i];
            yield return Wait.Seconds(TYPE_INTERVAL);
        }
        RowLevels[lineNumber].Text = level;
        RowLevels[lineNumber].Owner.SetActive(true);
        RowScores[lineNumber].Text = score.ToString(CultureInfo.InvariantCulture);
        if (isPlayer) RowPlates[lineNumber].Owner.GetComponent<Animator>()!.SetTrigger(Triggers.Plop);
        RowsTyped++;
        if (RowsTyped == RowTexts.Length) ClaimButton.SetActive(true);
    }

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName != Buttons.ClaimPrize || claimPrizePressed) return;
        claimPrizePressed = true;
        Runtime.Audio.PlayOneShot(Clips.ClickHard, 1f);
        TheGameManager.DoHaptic(4);
        ChartController.Speed = HIDE_SPEED;
        ChartController.SetTrigger(Triggers.Hide);
        StartRoutine(ShowNextScreen());
    }

    private IEnumerator ShowNextScreen()
    {
        yield return Wait.Seconds(NEXT_SCREEN_DELAY);
        // The stars won go with the chart: the reward screen shows its own.
        TheGameManager.Stars.SetActive(false);
        // The missions come up with this match's progress; their back arrow leads on to the reward screen.
        TheGameManager.Screens.Open(TheGameManager.TheMissions);
    }
}
