using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>
/// The data-use question. It answers once: true for "ACCEPT", false for "REFUSE", null when its scene goes before the
/// player answered. The policy link opens the privacy page and leaves the question open.
/// </summary>
public sealed class ConsentDialog : Component, IButtonHandler
{
    private Action<bool?>? onAnswered;

    public void Begin(Action<bool?> answered) => onAnswered = answered;

    public void OnButtonClicked(string buttonName)
    {
        switch (buttonName)
        {
            case Buttons.ConsentAccept:
                Answer(true);
                break;
            case Buttons.ConsentRefuse:
                Answer(false);
                break;
            case Buttons.ConsentPolicy:
                Runtime.Services.Get<IBrowser>().Open(Runtime.Services.Get<ServiceSettings>().PrivacyPolicyAddress);
                break;
        }
    }

    protected override void OnDestroy() => Answer(null);

    private void Answer(bool? accepted)
    {
        var answered = onAnswered;
        if (answered == null) return;
        onAnswered = null;
        if (!Owner.IsDestroyed) Scene.Destroy(Owner);
        answered(accepted);
    }
}
