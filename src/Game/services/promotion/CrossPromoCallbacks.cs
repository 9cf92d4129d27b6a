using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>
/// What the player's consent and the promotion's closing set going: consent starts the analytics and is passed to the
/// ad mediation; the one-shot actions are whoever waits for the promotion or the consent dialog to close.
/// </summary>
public sealed class CrossPromoCallbacks : TarnwickCallbackBehaviour
{
    public const string ANALYTICS_AFTER_CONSENT = "Intialize Analytics after gdpr";

    private readonly ILog log;
    private readonly IAdMediation ads;

    public CrossPromoCallbacks(ILog log, IAdMediation ads)
    {
        this.log = log;
        this.ads = ads;
    }

    /// <summary>Runs once, when the open promotion closes.</summary>
    public Action? PromotionClosed { get; set; }

    /// <summary>Runs once, when the consent dialog has its answer.</summary>
    public Action? GdprClosed { get; set; }

    /// <summary>The player's answer, as the analytics hear it: an acceptance starts them. Whoever owns them subscribes.</summary>
    public event Action<bool>? ConsentAnswered;

    public override void OnGDPRResult(OnGDPRResultArgs args)
    {
        base.OnGDPRResult(args);
        if (args.HasBeenAccepted) log.Info(ANALYTICS_AFTER_CONSENT);
        ConsentAnswered?.Invoke(args.HasBeenAccepted);
        // A refusal given later in the settings takes back what an earlier acceptance allowed.
        ads.SetConsent(args.HasBeenAccepted);
        var closed = GdprClosed;
        GdprClosed = null;
        closed?.Invoke();
    }

    public override void OnPromotionClosed()
    {
        base.OnPromotionClosed();
        var closed = PromotionClosed;
        PromotionClosed = null;
        closed?.Invoke();
    }
}
