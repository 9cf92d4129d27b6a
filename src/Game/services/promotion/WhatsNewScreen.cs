using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>The full-screen promotion of this game's own news. It reports its closing once: by its button, or when its scene goes.</summary>
public sealed class WhatsNewScreen : Component, IButtonHandler
{
    private Action? onClosed;

    public void Begin(Action closed) => onClosed = closed;

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName == Buttons.PromotionClose) Close();
    }

    protected override void OnDestroy() => Close();

    private void Close()
    {
        var closed = onClosed;
        if (closed == null) return;
        onClosed = null;
        if (!Owner.IsDestroyed) Scene.Destroy(Owner);
        closed();
    }
}
