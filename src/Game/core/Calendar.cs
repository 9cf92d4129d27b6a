using System.Globalization;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Core;

/// <summary>
/// The game's one calendar: today's date from the device clock, and dates in the store always written and read as
/// "yyyy-MM-dd" whatever the player's culture, so a change of language or region never makes a day count twice or
/// not at all. A stored value that is not such a date counts as some other day.
/// </summary>
public static class Calendar
{
    private const string FORMAT = "yyyy-MM-dd";

    public static DateOnly Today(IDeviceClock clock) => DateOnly.FromDateTime(clock.Now);

    public static string Format(DateOnly date) => date.ToString(FORMAT, CultureInfo.InvariantCulture);

    public static string TodayText(IDeviceClock clock) => Format(Today(clock));

    /// <summary>The stored text names today.</summary>
    public static bool IsToday(string stored, IDeviceClock clock) => TryParse(stored, out var date) && date == Today(clock);

    public static bool TryParse(string stored, out DateOnly date) =>
        DateOnly.TryParseExact(stored, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
