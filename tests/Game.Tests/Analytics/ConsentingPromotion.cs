using System.Numerics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Analytics;

/// <summary>A promotion that closes at once for a player who has already agreed to data use.</summary>
public sealed class ConsentingPromotion : ICrossPromotion
{
    public void ShowInterstitial(Action onClosed) => onClosed();

    public void ShowSquare(Vector2 screenPosition) { }

    public bool GetGdprValue() => true;
}
