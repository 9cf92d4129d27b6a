namespace SkyRumble.Desktop.Options;

/// <summary>A moment of a run: <see cref="Seconds"/> of wall-clock time after the first log line that contains <see cref="Phrase"/>.</summary>
public sealed record PhaseCue(string Phrase, double Seconds);
