namespace SkyRumble.Platform.Routines;

/// <summary>
/// Names a running timed routine so its owner can stop it. Compared field by field here rather than by a record's generated equality, whose first
/// use in a process builds the runtime's comparer for the id: an allocation in the middle of a match.
/// </summary>
public readonly struct RoutineHandle(long id) : IEquatable<RoutineHandle>
{
    public static readonly RoutineHandle None = new(0);

    public long Id { get; } = id;

    public bool Equals(RoutineHandle other) => Id == other.Id;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => Id.GetHashCode();

    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Id == b.Id;

    public static bool operator !=(RoutineHandle a, RoutineHandle b) => a.Id != b.Id;

    public override string ToString() => $"routine {Id}";
}
