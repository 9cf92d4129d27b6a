using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>
/// The desktop's promotion library: its screens are the game's own. A promotion request asks the consent question
/// while it has no answer, and otherwise shows a returning player what is new in this game; the square is a tip tile. The answer is
/// kept in the profile. Every callback goes through the main-thread executor, as a platform library's would.
/// </summary>
public sealed class DesktopTarnwickPromotion : TarnwickPromotionInterface
{
    public const string NO_SCREEN = "the promotion has no screen to show on";

    private readonly SceneManager scenes;
    private readonly IProfileStore store;
    private readonly ILog log;
    private readonly MainThreadExecutor executor;
    private bool promotionOpen;

    public DesktopTarnwickPromotion(SceneManager scenes, IProfileStore store, ILog log, MainThreadExecutor executor)
    {
        this.scenes = scenes;
        this.store = store;
        this.log = log;
        this.executor = executor;
    }

    /// <summary>The consent question on screen, if one is.</summary>
    public ConsentDialog? Asking { get; private set; }

    /// <summary>The news screen on screen, if one is.</summary>
    public WhatsNewScreen? Showing { get; private set; }

    public PromotionSquare? Square { get; private set; }

    /// <summary>How many squares this run showed; each shows the next tip.</summary>
    public int SquaresShown { get; private set; }

    public GDPROptInStatus IsGDPROptIn() => (GDPROptInStatus)store.GetInt(StoreKeys.GdprConsent, (int)GDPROptInStatus.GDPR_FIRST_LAUNCH);

    public void Initialize() => log.Info("promotion ready: the game's own screens");

    public void ShowTarnwickPromo(Action closedCallback, Action<int> promotionResultCallback)
    {
        if (promotionOpen || Asking != null)
        {
            Report(promotionResultCallback, PromotionResultEnum.PROMOTION_FAILED_ALREADY_IN_PROGRESS, closedCallback);
            return;
        }
        if (scenes.ActiveScene is not { } scene)
        {
            executor.Post(() => TarnwickPromo.RaiseError(NO_SCREEN));
            Report(promotionResultCallback, PromotionResultEnum.PROMOTION_FAILED_UNDEFINED_ERROR, closedCallback);
            return;
        }
        promotionOpen = true;
        if (IsGDPROptIn() == GDPROptInStatus.GDPR_FIRST_LAUNCH)
        {
            Ask(scene, accepted =>
            {
                promotionOpen = false;
                var result = accepted switch
                {
                    true => PromotionResultEnum.__PROMOTION_GDPR_ACCEPTED,
                    false => PromotionResultEnum.__PROMOTION_GDRP_REFUSED,
                    null => PromotionResultEnum.PROMOTION_FAILED_UNDEFINED_ERROR,
                };
                Report(promotionResultCallback, result, closedCallback);
            });
            return;
        }
        if (store.GetInt(StoreKeys.FirstStart, 1) == 1)
        {
            // News is for players who have flown before; a first start has already had its question answered.
            promotionOpen = false;
            log.Info("promotion: nothing new for a first start");
            Report(promotionResultCallback, PromotionResultEnum.PROMOTION_FAILED_UNDEFINED_ERROR, closedCallback);
            return;
        }
        Showing = WhatsNewBuilder.Build(scene, () =>
        {
            promotionOpen = false;
            Showing = null;
            log.Info("promotion closed");
            executor.Post(closedCallback);
        });
        log.Info("promotion shown: what's new");
        executor.Post(() => promotionResultCallback((int)PromotionResultEnum.PROMOTION_LOADED));
    }

    public void ShowSquare(Vector2 screenPosition)
    {
        if (scenes.ActiveScene is not { } scene) return;
        if (Square is { Owner.IsDestroyed: false }) scene.Destroy(Square.Owner);
        string tip = GameTips.Tips[(store.GetInt(StoreKeys.MatchCounter, 0) + SquaresShown++) % GameTips.Tips.Length];
        Square = PromotionSquareBuilder.Build(scene, screenPosition, tip);
        log.Info("promotion square shown");
    }

    public bool IsInGDPRCountry() => true;

    public void ShowGDPR(Action<bool> callback)
    {
        if (Asking != null || scenes.ActiveScene is not { } scene) return;
        Ask(scene, accepted =>
        {
            if (accepted is { } answer) executor.Post(() => callback(answer));
        });
    }

    private void Ask(Scene scene, Action<bool?> answered)
    {
        log.Info("consent asked");
        Asking = ConsentDialogBuilder.Build(scene, accepted =>
        {
            Asking = null;
            if (accepted is { } answer)
            {
                store.SetInt(StoreKeys.GdprConsent, (int)(answer ? GDPROptInStatus.GDPR_ACCEPTED : GDPROptInStatus.GDPR_REFUSED));
                log.Info(answer ? "consent given" : "consent refused");
            }
            answered(accepted);
        });
    }

    private void Report(Action<int> promotionResultCallback, PromotionResultEnum result, Action closedCallback)
    {
        executor.Post(() => promotionResultCallback((int)result));
        executor.Post(closedCallback);
    }
}
