namespace SkyRumble.Platform.UI;

/// <summary>A screen that takes its buttons' presses by name in one handler.</summary>
public interface IButtonHandler
{
    void OnButtonClicked(string buttonName);
}
