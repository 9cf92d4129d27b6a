namespace SkyRumble.Game.Tests.Support;

/// <summary>The profile after one durable step, and what that step changed.</summary>
public sealed record DurableStep(MemoryStore Profile, string Wrote);
