namespace SkyRumble.Game.Screens;

/// <summary>
/// Placeholder until the main menu exists: the bottom of the stack, with the game's name, the counters, the level
/// and league bars and the start button. Its buttons start the game's own flow, so the game manager handles them.
/// </summary>
public sealed class MainMenuScreen : Screen
{
}
