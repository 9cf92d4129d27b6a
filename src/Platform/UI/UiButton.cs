using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.UI;

/// <summary>A named button: a release over the same button that took the press tells its handler the name.</summary>
public sealed class UiButton : Component
{
    public string Name { get; set; } = "";
    public IButtonHandler? Handler { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Held down by the pointer right now (the host draws it pressed).</summary>
    public bool IsPressed { get; internal set; }

    public int Clicks { get; private set; }

    public void Click()
    {
        Clicks++;
        Handler?.OnButtonClicked(Name);
    }
}
