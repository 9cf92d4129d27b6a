/*
 * Checks how the mixer queues one-shots and reports clips it does not know. The runtime's audio
 * object holds the list of known names, and both direct calls and AudioSource components are
 * checked against it. Tests read the results from the pending one-shots and the memory log. The
 * list has to be set before the sound is asked for, since without it no name is refused.
 */
using System.Numerics;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Platform.Tests.Audio;

public class AudioMixerTests
{
    private static readonly string[] Known = ["Engine", "Explosion"];

    private static int Errors(MemoryLog log) => log.Lines.Count(l => l.Level == LogLevel.Error);

    [Fact]
    public void An_unknown_one_shot_is_an_error_once_per_name_and_is_not_queued()
    {
        var test = new TestScene(_ => { });
        var audio = test.Runtime.Audio;
        audio.KnownClips = Known;

        audio.PlayOneShot("Explosion");
        // The same misspelt name comes in through both overloads yet is logged once. The
        // lower-case "engine" is a different name from "Engine", because matching respects case,
        // so two errors are expected in all.
        audio.PlayOneShot("Explosoin");
        audio.PlayOneShot("Explosoin", 0.5f, new Vector3(1f, 2f, 3f), 1f);
        audio.PlayOneShot("engine");

        Assert.Equal(2, Errors(test.Log));
        Assert.True(test.Log.Contains("\"Explosoin\""));
        Assert.True(test.Log.Contains("\"engine\""));
        Assert.Equal(["Explosion"], audio.PendingOneShots.ToArray().Select(s => s.Clip));
    }

    [Fact]
    public void Before_the_game_names_its_clips_any_name_is_taken_on_trust()
    {
        // KnownClips is left unset here, which switches the name check off: the clip is queued and
        // nothing is logged.
        var test = new TestScene(_ => { });

        test.Runtime.Audio.PlayOneShot("Anything");

        Assert.Equal(0, Errors(test.Log));
        Assert.Equal(1, test.Runtime.Audio.PendingOneShots.Length);
    }

    [Theory]
    [InlineData("Engin", "\"Engin\"")]
    [InlineData("", "no clip")]
    public void A_source_playing_an_unknown_clip_is_an_error_that_names_its_object(string clip, string said)
    {
        AudioSource source = null!;
        var test = new TestScene(scene =>
        {
            scene.Runtime.Audio.KnownClips = Known;
            source = scene.Create("Propeller").AddComponent<AudioSource>();
            source.ClipName = clip;
        });

        // Playing twice must still leave a single error, so a source that plays repeatedly does
        // not flood the log. An empty name gets its own wording, as there is no name to quote.
        source.Play();
        source.Play();

        var error = Assert.Single(test.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(said, error.Message);
        Assert.Contains("\"Propeller\"", error.Message);
    }

    [Fact]
    public void A_source_that_plays_on_awake_checks_its_clip_as_the_scene_builds()
    {
        var test = new TestScene(scene =>
        {
            scene.Runtime.Audio.KnownClips = Known;
            var source = scene.Create("Clock").AddComponent<AudioSource>();
            source.ClipName = "Tick";
            // Play is not called anywhere in this test; the one error comes from the check made
            // while the scene is built.
            source.PlayOnAwake = true;
        });

        Assert.Equal(1, Errors(test.Log));
    }

    [Fact]
    public void A_sources_one_shot_sounds_from_where_the_source_is_with_its_blend_and_volume()
    {
        AudioSource source = null!;
        var test = new TestScene(scene =>
        {
            var rocket = scene.Create("Rocket");
            rocket.Transform.Position = new Vector3(40f, 5f, -12f);
            source = rocket.AddComponent<AudioSource>();
            source.Volume = 0.5f;
            source.SpatialBlend = 0.85f;
        });

        // The call's volume is multiplied by the source's: 0.8 × 0.5 = 0.4. Halving a float is
        // exact, so the whole record can be compared without a tolerance.
        source.PlayOneShot("Explosion", 0.8f);

        var shot = Assert.Single(test.Runtime.Audio.PendingOneShots.ToArray());
        Assert.Equal(new OneShot("Explosion", 0.4f, new Vector3(40f, 5f, -12f), 0.85f), shot);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void Spatial_blend_stays_between_flat_and_fully_placed(float asked, float kept)
    {
        AudioSource source = null!;
        var test = new TestScene(scene => source = scene.Create("S").AddComponent<AudioSource>());

        // The blend is held to 0 to 1 on both routes, in the source's setter and in the mixer's
        // own call, so -0.5 becomes 0 and 3 becomes 1 whichever is used.
        source.SpatialBlend = asked;
        test.Runtime.Audio.PlayOneShot("X", 1f, Vector3.Zero, asked);

        Assert.Equal(kept, source.SpatialBlend);
        Assert.Equal(kept, test.Runtime.Audio.PendingOneShots[0].SpatialBlend);
    }
}
