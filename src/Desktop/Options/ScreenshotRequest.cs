namespace SkyRumble.Desktop.Options;

/// <summary>A PNG of the frame drawn once <see cref="Seconds"/> of wall-clock time have passed since launch.</summary>
public sealed record ScreenshotRequest(double Seconds, string Path);
