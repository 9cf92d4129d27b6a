/*
 * Plays three seconds of a match and requires a log without errors, then asks twice for a clip
 * name that does not exist. Both requests together must log a single error naming the clip.
 */
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Tests.Core;

public class SoundClipTests
{
    [Fact]
    public void A_match_asks_only_for_clips_the_game_names_and_a_misspelt_one_is_an_error()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.Launch();
        game.StartMatch();
        game.Host.RunFor(3f);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);

        // Announces the error to the test game before it is provoked.
        game.ExpectError("\"Explosoin\"");
        game.Runtime.Audio.PlayOneShot("Explosoin");
        game.Runtime.Audio.PlayOneShot("Explosoin");

        var error = Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("\"Explosoin\"", error.Message);
    }
}
