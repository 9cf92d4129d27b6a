namespace SkyRumble.Game.Tour;

/// <summary>
/// One stop of the menu tour: the button a player presses to get there, what should come up, the way back out, and
/// the stops to visit while it is open.
/// </summary>
/// <param name="Press">The buttons that lead there; the first one on screen is pressed.</param>
/// <param name="Screen">
/// The name of what comes up: the name the screen stack logs for a <see cref="Shows.Screen"/>, else the name of the
/// scene object that shows.
/// </param>
/// <param name="Leave">The button that leaves it, or <see cref="Esc"/> for the Esc key; a page is not left.</param>
/// <param name="OnlyWhere">
/// A mark a player waits for before pressing: only a button showing an element of this name is pressed (a level
/// free by video shows its marker; pressing a row without it would spend the player's coins).
/// </param>
/// <param name="Kind">What comes up: a screen on the stack, a dialog beside it, or a page of the screen on top.</param>
public sealed record TourStop(string[] Press, string Screen, string Leave, string? OnlyWhere = null, TourStop[]? Inside = null,
    TourStop.Shows Kind = TourStop.Shows.Screen)
{
    public const string Esc = "Esc";

    public enum Shows
    {
        /// <summary>A screen the stack opens; it is there while it is on top, gone once it closed.</summary>
        Screen,

        /// <summary>An object the scene shows over the screens (the store's question); gone once it is hidden or destroyed.</summary>
        Dialog,

        /// <summary>A part of the screen on top that comes active (a tab's page); the next page or the screen's way back replaces it.</summary>
        Page,
    }

    /// <summary>A tab of the open screen: its button, and the page it shows.</summary>
    public static TourStop Tab(string button, string page) => new([button], page, "", Kind: Shows.Page);

    public TourStop[] Within => Inside ?? [];

    /// <summary>What the log calls the stop: its screen.</summary>
    public override string ToString() => Screen;
}
