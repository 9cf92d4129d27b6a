namespace SkyRumble.Platform.UI;

/// <summary>
/// How an image fills its rectangle. Icons are drawn shapes named by <see cref="UiImage.Icon"/>
/// (the host knows e.g. "coin", "star", "key", "plane", "arrow_back", "flag").
/// </summary>
public enum ImageShape { Rect, Rounded, Circle, Icon }
