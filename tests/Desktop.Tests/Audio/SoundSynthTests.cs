/*
 * Holds the synthesised sounds to measurable rules, since a test cannot listen to them. The clip
 * names come from SoundSynth.ClipNames, which must match Clips.All, so a new recipe falls under
 * the general checks of loudness, length, quiet ends and repeatability by itself. Looping clips
 * get further checks on the seam where the last sample meets the first, and the engines on steady
 * loudness. Rms measures loudness for the engine and gun tests, and wraps round the end so that a
 * window can span the seam.
 */
using SkyRumble.Desktop.Audio;
using SkyRumble.Game.Core;

namespace SkyRumble.Desktop.Tests.Audio;

public class SoundSynthTests
{
    private const int FullScale = short.MaxValue;
    /// <summary>
    /// Integer division makes this 655, about 2 % of full scale.
    /// </summary>
    private const int NearZero = FullScale / 50;
    /// <summary>
    /// These clips must last one second and are left out of the gun's comparison. The InlineData
    /// lists below name loops separately, so a new loop has to be added there too.
    /// </summary>
    private static readonly string[] Loops = [Clips.Engine, Clips.JetEngine, Clips.ClockTicking];

    public static TheoryData<string> AllClips => new(SoundSynth.ClipNames);

    [Fact]
    public void EveryClipTheGameNames_HasOneRecipe_AndThereIsNoOther()
    {
        // Sorting both sides makes order irrelevant, yet a name listed twice on one side still
        // fails.
        Assert.Equal(Clips.All.Order(), SoundSynth.ClipNames.Order());
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_IsAudibleUnclippedAndShortUnlessALoop(string name)
    {
        short[] samples = SoundSynth.Synthesize(name);

        Assert.NotEmpty(samples);
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > FullScale * 0.01, $"{name} is nearly silent (RMS {rms:F0}).");
        // Counts −32768 as well as ±32767; up to three such samples pass as stray peaks.
        int pinned = samples.Count(s => s >= FullScale || s <= -FullScale);
        Assert.True(pinned <= 3, $"{name} has {pinned} samples at full scale.");
        double seconds = (double)samples.Length / SoundSynth.SampleRate;
        if (Loops.Contains(name))
        {
            Assert.Equal(1.0, seconds, 3);
        }
        else
        {
            Assert.True(seconds < 1.5, $"{name} lasts {seconds:F2} s.");
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_StartsAndEndsNearSilence(string name)
    {
        short[] samples = SoundSynth.Synthesize(name);

        // A clip that began or ended far from zero would be heard as a click.
        Assert.InRange((int)samples[0], -NearZero, NearZero);
        Assert.InRange((int)samples[^1], -NearZero, NearZero);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_IsTheSameEveryTime(string name)
    {
        Assert.Equal(SoundSynth.Synthesize(name), SoundSynth.Synthesize(name));
    }

    [Fact]
    public void EveryClip_SoundsDifferent()
    {
        // Distinct would compare arrays by reference and find them all different, so the samples
        // become strings, which compare by content.
        var distinct = SoundSynth.ClipNames
            .Select(name => Convert.ToBase64String(SoundSynth.Synthesize(name).SelectMany(BitConverter.GetBytes).ToArray()))
            .Distinct();
        Assert.Equal(SoundSynth.ClipNames.Count, distinct.Count());
    }

    /// <summary>A seam no bigger than nearly every step inside: the loop point sounds like any other sample.</summary>
    [Theory]
    [InlineData(Clips.Engine)]
    [InlineData(Clips.JetEngine)]
    [InlineData(Clips.ClockTicking)]
    public void Loop_StepsAcrossTheSeamAsItStepsInside(string name)
    {
        short[] samples = SoundSynth.Synthesize(name);

        int[] steps = new int[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }
        Array.Sort(steps);
        // The 99th percentile of the sorted steps: with 1000 samples there are 999 steps and index
        // 989 is taken, so a few rare big jumps cannot excuse a loud seam.
        int usual = steps[(int)(steps.Length * 0.99)];
        int seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= usual, $"{name} jumps by {seam} at the seam; 99 % of its steps inside are at most {usual}.");
    }

    /// <summary>An engine is heard all match long: any dip or swell, at the seam or anywhere, would throb once a second.</summary>
    [Theory]
    [InlineData(Clips.Engine)]
    [InlineData(Clips.JetEngine)]
    public void EngineLoop_HoldsItsLoudnessAllRound(string name)
    {
        short[] samples = SoundSynth.Synthesize(name);
        int window = SoundSynth.SampleRate / 20;

        double whole = Rms(samples, 0, samples.Length);
        // Windows of a twentieth of a second overlap by half, so a dip on the border of one lies
        // inside the next; the last ones wrap over the seam.
        for (int start = 0; start < samples.Length; start += window / 2)
        {
            double part = Rms(samples, start, window);
            Assert.InRange(part / whole, 0.75, 1.25);
        }
    }

    [Fact]
    public void Gun_SitsWellBelowTheOtherOneShots()
    {
        double gun = Rms(SoundSynth.Synthesize(Clips.Gun), 0, int.MaxValue);
        var others = SoundSynth.ClipNames.Where(n => n != Clips.Gun && !Loops.Contains(n))
            .Select(n => Rms(SoundSynth.Synthesize(n), 0, int.MaxValue)).Order().ToArray();

        // With an even number of clips this index gives the upper of the two middle values.
        Assert.True(gun < 0.6 * others[others.Length / 2], $"the gun's RMS {gun:F0} against a median of {others[others.Length / 2]:F0}");
    }

    /// <summary>Root mean square over <paramref name="count"/> samples from <paramref name="start"/>, wrapping round as a loop does.</summary>
    private static double Rms(short[] samples, int start, int count)
    {
        // Lets callers pass int.MaxValue for the whole clip, and keeps the wrapping from counting
        // a sample twice.
        count = Math.Min(count, samples.Length);
        double sum = 0;
        for (int i = 0; i < count; i++)
        {
            double s = samples[(start + i) % samples.Length];
            sum += s * s;
        }
        return Math.Sqrt(sum / count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("engine")]
    [InlineData("Explode")]
    [InlineData("explosionDeep")]
    public void UnknownClip_Throws(string name)
    {
        // Assert.Throws wants exactly ArgumentException; a derived type would fail.
        Assert.Throws<ArgumentException>(() => SoundSynth.Synthesize(name));
    }
}
