using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Core;

/// <summary>The pre-match choices: how long matchmaking seems to take and which tutorial panel comes with it.</summary>
public static class PreMatchLaw
{
    public const int NoPanel = -1;

    public static float SearchTime(int matchCounter, IRandomSource random) =>
        matchCounter is 0 or 2 or 3 or 4 ? 4f : random.Range(3f, 4.5f);

    public static int TutorialPanel(int matchCounter, bool firstMatchSinceLaunch, IRandomSource random) => matchCounter switch
    {
        0 or 1 => 0,
        2 => 1,
        3 => 2,
        4 => 3,
        _ => firstMatchSinceLaunch ? random.Range(0, 4) : NoPanel,
    };

    /// <summary>The matchmaking dots: ".", "..", "..." and round again.</summary>
    public static string Dots(int n) => n switch { 1 => ".", 2 => "..", _ => "..." };
}
