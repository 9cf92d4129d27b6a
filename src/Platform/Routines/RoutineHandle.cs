namespace SkyRumble.Platform.Routines;

/// <summary>Names a running timed routine so its owner can stop it.</summary>
public readonly record struct RoutineHandle(long Id)
{
    public static readonly RoutineHandle None = new(0);
}
