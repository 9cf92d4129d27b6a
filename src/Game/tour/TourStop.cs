namespace SkyRumble.Game.Tour;

/// <summary>
/// One stop of the menu tour: the button a player presses to get there, the screen that should come up, the way
/// back out, and the stops to visit while it is open.
/// </summary>
/// <param name="Press">The buttons that lead there; the first one on screen is pressed.</param>
/// <param name="Screen">The name the screen stack logs when the screen comes up.</param>
/// <param name="Leave">The button that leaves it, or <see cref="Esc"/> for the Esc key.</param>
/// <param name="OnlyWhere">
/// A mark a player waits for before pressing: only a button showing an element of this name is pressed (a level
/// free by video shows its marker; pressing a row without it would spend the player's coins).
/// </param>
public sealed record TourStop(string[] Press, string Screen, string Leave, string? OnlyWhere = null, TourStop[]? Inside = null)
{
    public const string Esc = "Esc";

    public TourStop[] Within => Inside ?? [];

    /// <summary>What the log calls the stop: its screen.</summary>
    public override string ToString() => Screen;
}
