using System.Numerics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// Desktop stand-in for the maker's promotion screen: there is nothing to promote, so it reports closing at once.
/// Placeholder until the promotion and consent screens exist; consent stays "not given" until the player is asked.
/// </summary>
public sealed class LocalCrossPromotion : ICrossPromotion
{
    public int Shown { get; private set; }

    public void ShowInterstitial(Action onClosed)
    {
        Shown++;
        onClosed();
    }

    /// <summary>Placeholder until the promotion screens exist: the square is only counted, with where it was asked for.</summary>
    public int SquaresShown { get; private set; }

    public Vector2 LastSquarePosition { get; private set; }

    public void ShowSquare(Vector2 screenPosition)
    {
        SquaresShown++;
        LastSquarePosition = screenPosition;
    }

    public bool GetGdprValue() => false;
}
