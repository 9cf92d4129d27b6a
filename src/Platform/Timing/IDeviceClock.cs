namespace SkyRumble.Platform.Timing;

/// <summary>The device's local date and time, kept behind an interface so tests can move it.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}

public sealed class ManualDeviceClock(DateTime start) : IDeviceClock
{
    public DateTime Now { get; set; } = start;
}
