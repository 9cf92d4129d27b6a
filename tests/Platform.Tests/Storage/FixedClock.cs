namespace SkyRumble.Platform.Tests.Storage;

/// <summary>A clock that always says the same instant, so file names built from it collide on purpose.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
