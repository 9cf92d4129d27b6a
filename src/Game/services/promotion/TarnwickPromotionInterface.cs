using System.Numerics;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>
/// The promotion library of one platform. Its callbacks may come from any thread: the implementation hands them to
/// the main-thread executor, never to the game directly.
/// </summary>
public interface TarnwickPromotionInterface
{
    GDPROptInStatus IsGDPROptIn();

    void Initialize();

    /// <summary>Shows the full-screen promotion; reports its result code (<see cref="PromotionResultEnum"/>) and, in every case, its closing.</summary>
    void ShowTarnwickPromo(Action closedCallback, Action<int> promotionResultCallback);

    /// <summary>Shows the promotion square centred on a screen point (pixels, y up).</summary>
    void ShowSquare(Vector2 screenPosition);

    bool IsInGDPRCountry();

    /// <summary>Asks the consent question; the answer is true when the player accepted.</summary>
    void ShowGDPR(Action<bool> callback);
}
