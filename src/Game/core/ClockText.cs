namespace SkyRumble.Game.Core;

/// <summary>
/// The match clock as "mm:ss" (two digits each), changed only when the shown second changes. The texts of the first
/// ten minutes are made once for every clock, so a match's clock ticks without making text.
/// </summary>
public sealed class ClockText
{
    private const int MADE_MINUTES = 10;
    private static readonly string[] Made = MakeTexts();

    private int shownMinutes = -1;
    private int shownSeconds = -1;

    public string Text { get; private set; } = "";

    /// <summary>Updates the text for this many seconds left; returns whether it changed.</summary>
    public bool Update(float secondsLeft)
    {
        if (secondsLeft < 0f) secondsLeft = 0f;
        int minutes = (int)(secondsLeft / 60f);
        int seconds = (int)(secondsLeft % 60f);
        if (minutes == shownMinutes && seconds == shownSeconds) return false;
        shownMinutes = minutes;
        shownSeconds = seconds;
        Text = minutes < MADE_MINUTES ? Made[minutes * 60 + seconds] : Format(minutes, seconds);
        return true;
    }

    private static string[] MakeTexts()
    {
        var texts = new string[MADE_MINUTES * 60];
        for (int i = 0; i < texts.Length; i++) texts[i] = Format(i / 60, i % 60);
        return texts;
    }

    public static string Format(int minutes, int seconds) =>
        "0" + minutes + ":" + (seconds <= 9 ? "0" + seconds : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
