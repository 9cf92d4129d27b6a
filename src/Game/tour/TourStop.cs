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
/// <param name="Kind">What comes up: a screen on the stack, a dialog beside it, a page of the screen on top, or what a press does.</param>
/// <param name="Dwell">How long the tour looks at it, when longer than usual (a wheel takes its time to stop).</param>
/// <param name="Text">What is typed into the field <paramref name="Press"/> names, for a <see cref="Shows.Typing"/>.</param>
public sealed record TourStop(string[] Press, string Screen, string Leave, string? OnlyWhere = null, TourStop[]? Inside = null,
    TourStop.Shows Kind = TourStop.Shows.Screen, float? Dwell = null, string? Text = null)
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

        /// <summary>A button of the screen on top pressed to watch what it does (the wheel turns, a chest opens); nothing to leave.</summary>
        Action,

        /// <summary>A text field of the screen on top pressed and typed into, a character a frame; what was typed stays.</summary>
        Typing,
    }

    /// <summary>A tab of the open screen: its button, and the page it shows.</summary>
    public static TourStop Tab(string button, string page) => new([button], page, "", Kind: Shows.Page);

    /// <summary>A press on the open screen, named <paramref name="name"/> in the log, watched for <paramref name="dwell"/> seconds.</summary>
    public static TourStop Act(string button, string name, float dwell, string? onlyWhere = null) =>
        new([button], name, "", onlyWhere, Kind: Shows.Action, Dwell: dwell);

    /// <summary>A text field of the open screen (the scene object carrying it), typed into; named <paramref name="name"/> in the log.</summary>
    public static TourStop Typed(string field, string text, string name) => new([field], name, "", Kind: Shows.Typing, Text: text);

    /// <summary>Pages, actions and typing have no way back of their own: the next stop or the screen's way back follows.</summary>
    public bool IsLeft => Kind is Shows.Screen or Shows.Dialog;

    public TourStop[] Within => Inside ?? [];

    /// <summary>What the log calls the stop: its screen.</summary>
    public override string ToString() => Screen;
}
