namespace SkyRumble.Game.Core;

/// <summary>The match clock as "mm:ss" (two digits each), built only when the shown second changes.</summary>
public sealed class ClockText
{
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
        Text = Format(minutes, seconds);
        return true;
    }

    public static string Format(int minutes, int seconds) =>
        "0" + minutes + ":" + (seconds <= 9 ? "0" + seconds : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
