namespace SkyRumble.Platform.Services;

/// <summary>The system clipboard: where a desktop puts what a phone would hand to its share sheet, and what is pasted.</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>The text on the clipboard; empty when there is none.</summary>
    string GetText();
}
