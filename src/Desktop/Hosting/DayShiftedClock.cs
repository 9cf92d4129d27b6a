using SkyRumble.Platform.Timing;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// The device clock moved to another calendar day by whole days: the time of day stays the real one and runs on, so
/// a game started on a chosen day passes midnight into the next one as it would on that day.
/// </summary>
public sealed class DayShiftedClock(DateOnly day) : IDeviceClock
{
    private readonly TimeSpan shift = day.ToDateTime(TimeOnly.MinValue) - DateTime.Today;

    public DateTime Now => DateTime.Now + shift;
}
