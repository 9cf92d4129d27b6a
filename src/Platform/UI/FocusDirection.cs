namespace SkyRumble.Platform.UI;

/// <summary>Where a pad's d-pad or stick moves the focus across the buttons on screen.</summary>
public enum FocusDirection { Up, Down, Left, Right }
