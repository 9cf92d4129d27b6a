namespace SkyRumble.Platform.Services;

/// <summary>The system clipboard: where a desktop puts what a phone would hand to its share sheet.</summary>
public interface IClipboard
{
    void SetText(string text);
}
