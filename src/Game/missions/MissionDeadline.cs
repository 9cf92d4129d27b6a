using System.Globalization;
using SkyRumble.Game.Core;

namespace SkyRumble.Game.Missions;

/// <summary>
/// A slot's deadline as the store keeps it: local time to the minute, "yyyyMMddHHmm", always written and read in the
/// invariant (Gregorian) culture so a change of language or region cannot move it. A stored text that is not such a
/// time (empty, damaged) counts as already passed, so the slot simply gets a fresh mission.
/// </summary>
public static class MissionDeadline
{
    private const string FORMAT = "yyyyMMddHHmm";

    public static string Format(DateTime at) => at.ToString(FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The deadline of a mission set at <paramref name="now"/> with the slot's lifetime.</summary>
    public static string From(DateTime now, int lifetimeMinutes) => Format(now.AddMinutes(lifetimeMinutes));

    public static bool TryParse(string stored, out DateTime deadline) =>
        DateTime.TryParseExact(stored, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out deadline);

    public static bool IsExpired(string stored, DateTime now) => !TryParse(stored, out var deadline) || deadline < now;

    /// <summary>
    /// What is left, shown up to the end of the deadline's minute: hours, minutes and seconds, with the days first for
    /// the long slots. Nothing left reads as zero.
    /// </summary>
    public static string Remaining(string stored, DateTime now, bool showDays) =>
        Countdown.Text(TryParse(stored, out var deadline) ? deadline - now + TimeSpan.FromMinutes(1) : TimeSpan.Zero, showDays);
}
