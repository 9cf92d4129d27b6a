using System.Globalization;
using System.Text;

namespace SkyRumble.Game.Core;

/// <summary>How long is left, as the game's timers write it: "5h 3m 9s", with the days first ("6d 23h 59m 0s") when asked.</summary>
public static class Countdown
{
    /// <summary>Nothing left, or less than nothing, reads as zero.</summary>
    public static string Text(TimeSpan left, bool showDays)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var text = new StringBuilder(16);
        int hours = showDays ? left.Hours : (int)left.TotalHours;
        if (showDays) text.Append(left.Days.ToString(CultureInfo.InvariantCulture)).Append("d ");
        text.Append(hours.ToString(CultureInfo.InvariantCulture)).Append("h ")
            .Append(left.Minutes.ToString(CultureInfo.InvariantCulture)).Append("m ")
            .Append(left.Seconds.ToString(CultureInfo.InvariantCulture)).Append('s');
        return text.ToString();
    }
}
