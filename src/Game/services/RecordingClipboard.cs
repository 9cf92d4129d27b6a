using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>A clipboard kept in memory, for runs with no desktop behind them: it remembers what was put on it.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;

    public string GetText() => Text ?? "";
}
