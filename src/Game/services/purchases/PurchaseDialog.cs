using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Services;

/// <summary>
/// The local store's question before a purchase. It answers once: true for "BUY", false for "CANCEL", null when its
/// scene goes before the player answered.
/// </summary>
public sealed class PurchaseDialog : Component, IButtonHandler
{
    public UiText ProductText = null!;
    public UiText PriceText = null!;

    private Action<bool?>? onAnswered;

    public void Begin(Action<bool?> answered) => onAnswered = answered;

    public void OnButtonClicked(string buttonName)
    {
        switch (buttonName)
        {
            case Buttons.ConfirmPurchase:
                Answer(true);
                break;
            case Buttons.CancelPurchase:
                Answer(false);
                break;
        }
    }

    protected override void OnDestroy() => Answer(null);

    private void Answer(bool? confirmed)
    {
        var answered = onAnswered;
        if (answered == null) return;
        onAnswered = null;
        if (!Owner.IsDestroyed) Scene.Destroy(Owner);
        answered(confirmed);
    }
}
