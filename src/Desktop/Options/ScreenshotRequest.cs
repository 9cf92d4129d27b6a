namespace SkyRumble.Desktop.Options;

/// <summary>
/// A PNG of the frame drawn once <see cref="Seconds"/> of wall-clock time have passed: since launch or, with a
/// <see cref="Phrase"/>, since the first log line that contains it.
/// </summary>
public sealed record ScreenshotRequest(double Seconds, string Path, string? Phrase = null);
