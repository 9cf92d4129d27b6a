/*
 * Stands in for the promotion library by keeping the callbacks it is given and calling none of
 * them, so the test decides when a result or a close arrives.
 */
using System.Numerics;
using SkyRumble.Game.Services.Promotion;

namespace SkyRumble.Game.Tests.Promotion;

/// <summary>A promotion library whose promotion answers with whatever result code the test gives it.</summary>
public sealed class ScriptedPromotion : TarnwickPromotionInterface
{
    /// <summary>
    /// Null until ShowTarnwickPromo has been called, so a test must request the promotion before it
    /// invokes this.
    /// </summary>
    public Action<int>? Result { get; private set; }
    public Action? Closed { get; private set; }
    public int Shown { get; private set; }

    public GDPROptInStatus IsGDPROptIn() => GDPROptInStatus.GDPR_FIRST_LAUNCH;

    public void Initialize()
    {
    }

    /// <summary>
    /// A further call replaces both callbacks, so only those of the latest request can be fired.
    /// </summary>
    public void ShowTarnwickPromo(Action closedCallback, Action<int> promotionResultCallback)
    {
        Shown++;
        Closed = closedCallback;
        Result = promotionResultCallback;
    }

    public void ShowSquare(Vector2 screenPosition)
    {
    }

    public bool IsInGDPRCountry() => false;

    public void ShowGDPR(Action<bool> callback)
    {
    }
}
