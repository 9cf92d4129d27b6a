using SkyRumble.Game.Core;

namespace SkyRumble.Desktop.Audio;

/// <summary>
/// Makes every sound of the game from code at start-up: mono 16-bit samples at <see cref="SampleRate"/>,
/// the same every run, one recipe per name in <see cref="Clips"/>. "Engine", "JetEngine" and "ClockTicking"
/// are one-second loops; the rest are one-shots.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    private static readonly (string Name, Func<short[]> Recipe)[] Recipes =
    [
        (Clips.ClickHard, CueRecipes.ClickHard),
        (Clips.ClickSoft, CueRecipes.ClickSoft),
        (Clips.ClockTicking, CueRecipes.ClockTicking),
        (Clips.CountdownBeep, CueRecipes.CountdownBeep),
        (Clips.CountdownGo, CueRecipes.CountdownGo),
        (Clips.Engine, FlightRecipes.Engine),
        (Clips.JetEngine, FlightRecipes.JetEngine),
        (Clips.RocketLaunch, FlightRecipes.RocketLaunch),
        (Clips.Gun, FlightRecipes.Gun),
        (Clips.Explosion, FlightRecipes.Explosion),
        (Clips.ExplosionDeep, FlightRecipes.ExplosionDeep),
        (Clips.BigExplosion, FlightRecipes.BigExplosion),
        (Clips.Coin, CueRecipes.Coin),
        (Clips.LevelUp, CueRecipes.LevelUp),
        (Clips.Ring, CueRecipes.Ring),
        (Clips.Key, CueRecipes.Key),
        (Clips.Whoosh, FlightRecipes.Whoosh),
        (Clips.Warning, CueRecipes.Warning),
        (Clips.Lock, CueRecipes.Lock),
        (Clips.Hit, CombatRecipes.Hit),
        (Clips.Kill, CombatRecipes.Kill),
        (Clips.Miss, CombatRecipes.Miss),
        (Clips.Dodged, CombatRecipes.Dodged),
        (Clips.MatchFound, CueRecipes.MatchFound),
        (Clips.CountTick, MenuRecipes.CountTick),
        (Clips.ClassUp, MenuRecipes.ClassUp),
        (Clips.MenuChime, MenuRecipes.MenuChime),
    ];

    /// <summary>Every name a recipe is written for; the same names as <see cref="Clips.All"/>.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = Array.ConvertAll(Recipes, clip => clip.Name);

    /// <summary>The samples of the named clip.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public static short[] Synthesize(string clipName)
    {
        foreach (var (name, recipe) in Recipes)
        {
            if (name == clipName)
            {
                return recipe();
            }
        }
        throw new ArgumentException($"There is no sound clip named \"{clipName}\".", nameof(clipName));
    }
}
