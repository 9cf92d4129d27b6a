using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Screens;

/// <summary>
/// A screen or pop-up: a component that owns its UI references and handles its own named buttons. It is shown and
/// hidden only through its scene's <see cref="ScreenStack"/>.
/// </summary>
public abstract class Screen : Component
{
    /// <summary>
    /// What Esc presses when this screen is on top: its own back or close button. A screen with no way back (the
    /// results, the rewards, a question the player must answer) leaves it empty, and Esc does nothing there.
    /// </summary>
    public UiButton? BackButton;

    /// <summary>The stack this screen was last opened on.</summary>
    public ScreenStack? Stack { get; private set; }

    public bool IsOpen => Stack != null && Stack.IsOpen(this);

    /// <summary>Another screen or pop-up lies over this one.</summary>
    public bool IsCovered => Stack != null && Stack.IsCovered(this);

    /// <summary>Leaves the stack, with whatever was opened over this screen, back to the one under it.</summary>
    public void Close() => Stack?.Close(this);

    internal void Enter(ScreenStack stack)
    {
        Stack = stack;
        OnEnter();
    }

    internal void Leave() => OnLeave();

    /// <summary>Presses the back button as a click would, if it is on screen and takes presses now.</summary>
    internal void Back()
    {
        if (BackButton is { Interactable: true } button && button.Owner.ActiveInHierarchy) button.Click();
    }

    /// <summary>Comes on screen; a screen with its own entrance brings it on here.</summary>
    protected virtual void OnEnter() => Owner.SetActive(true);

    protected virtual void OnLeave() => Owner.SetActive(false);
}
