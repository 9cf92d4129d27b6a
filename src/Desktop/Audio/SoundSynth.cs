namespace SkyRumble.Desktop.Audio;

/// <summary>
/// Makes every sound of the game from code at start-up: mono 16-bit samples at <see cref="SampleRate"/>,
/// the same every run. "Engine" and "ClockTicking" are one-second loops; the rest are one-shots.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    private static readonly (string Name, Func<short[]> Recipe)[] Clips =
    [
        ("ClickHard", CueRecipes.ClickHard),
        ("ClickSoft", CueRecipes.ClickSoft),
        ("ClockTicking", CueRecipes.ClockTicking),
        ("CountdownBeep", CueRecipes.CountdownBeep),
        ("CountdownGo", CueRecipes.CountdownGo),
        ("Engine", FlightRecipes.Engine),
        ("RocketLaunch", FlightRecipes.RocketLaunch),
        ("Explosion", FlightRecipes.Explosion),
        ("BigExplosion", FlightRecipes.BigExplosion),
        ("Coin", CueRecipes.Coin),
        ("LevelUp", CueRecipes.LevelUp),
        ("Ring", CueRecipes.Ring),
        ("Whoosh", FlightRecipes.Whoosh),
        ("Warning", CueRecipes.Warning),
        ("MatchFound", CueRecipes.MatchFound),
    ];

    public static IReadOnlyList<string> ClipNames { get; } = Array.ConvertAll(Clips, clip => clip.Name);

    /// <summary>The samples of the named clip.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public static short[] Synthesize(string clipName)
    {
        foreach (var (name, recipe) in Clips)
        {
            if (name == clipName)
            {
                return recipe();
            }
        }
        throw new ArgumentException($"There is no sound clip named \"{clipName}\".", nameof(clipName));
    }
}
