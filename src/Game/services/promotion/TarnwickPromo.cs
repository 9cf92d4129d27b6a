using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Services.Promotion;

public sealed class OnGDPRResultArgs(bool hasBeenAccepted) : EventArgs
{
    public bool HasBeenAccepted { get; } = hasBeenAccepted;
}

public sealed class OnPromotionResultArgs(PromotionResultEnum promotionResult) : EventArgs
{
    public PromotionResultEnum PromotionResult { get; } = promotionResult;
}

public sealed class OnErrorRaisedArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>
/// The promotion library as the game sees it: the platform's implementation is made on first use and kept for the
/// run; its answers come back as these events, on the main thread.
/// </summary>
public static class TarnwickPromo
{
    public const string SDK_VERSION = "1.4.0-desktop";
    public const string UNSUPPORTED = "Build platform not supported by Tarnwick's SDK.";

    public static bool noAds;

    private static Func<TarnwickPromotionInterface>? createPlatform;
    private static MainThreadExecutor? executor;
    private static SceneManager? scenes;
    private static ILog log = new MemoryLog();

    public static TarnwickPromotionInterface? TarnwickPromotion { get; private set; }

    public static event EventHandler<OnGDPRResultArgs>? onGDPRResult;
    public static event EventHandler<OnPromotionResultArgs>? onPromotionResult;
    public static event Action? onPromotionClosed;
    public static event EventHandler<OnErrorRaisedArgs>? onErrorRaised;

    /// <summary>A new run: which implementation this platform has (none where it has none), and nothing made or heard yet.</summary>
    public static void ResetStatics(Func<TarnwickPromotionInterface>? platform, MainThreadExecutor mainThread, SceneManager sceneManager, ILog runLog)
    {
        createPlatform = platform;
        executor = mainThread;
        scenes = sceneManager;
        log = runLog;
        noAds = false;
        TarnwickPromotion = null;
        onGDPRResult = null;
        onPromotionResult = null;
        onPromotionClosed = null;
        onErrorRaised = null;
    }

    public static void Initialize()
    {
        if (TarnwickPromotion != null) return;
        log.Info("Tarnwick runtime SDK version : " + SDK_VERSION);
        if (createPlatform == null) throw new PlatformNotSupportedException(UNSUPPORTED);
        TarnwickPromotion = createPlatform();
        executor!.Start(scenes!);
        TarnwickPromotion.Initialize();
    }

    public static void RequestTarnwickPromo(bool noAdsBought)
    {
        if (noAdsBought) return;
        Initialize();
        TarnwickPromotion!.ShowTarnwickPromo(PromotionClosed, PromotionResult);
    }

    public static void ShowGDPR()
    {
        Initialize();
        TarnwickPromotion!.ShowGDPR(accepted => onGDPRResult?.Invoke(null, new OnGDPRResultArgs(accepted)));
    }

    public static bool GetGdprValue()
    {
        Initialize();
        return TarnwickPromotion!.IsGDPROptIn() == GDPROptInStatus.GDPR_ACCEPTED;
    }

    public static bool IsInGDPRCountry()
    {
        Initialize();
        return TarnwickPromotion!.IsInGDPRCountry();
    }

    /// <summary>The desktop's square is the game's own tip tile, so asking for it shows it.</summary>
    public static void ShowSquare(Vector2 screenPosition)
    {
        Initialize();
        TarnwickPromotion!.ShowSquare(screenPosition);
    }

    /// <summary>The platform side reports an error as its message text.</summary>
    public static void RaiseError(string message) => onErrorRaised?.Invoke(null, new OnErrorRaisedArgs(message));

    private static void PromotionClosed() => onPromotionClosed?.Invoke();

    private static void PromotionResult(int i)
    {
        if (i is 3 or 4) onGDPRResult?.Invoke(null, new OnGDPRResultArgs(i == 3));
        onPromotionResult?.Invoke(null, new OnPromotionResultArgs((PromotionResultEnum)i));
    }
}
