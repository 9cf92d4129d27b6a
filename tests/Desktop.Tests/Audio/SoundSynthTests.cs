using SkyRumble.Desktop.Audio;

namespace SkyRumble.Desktop.Tests.Audio;

public class SoundSynthTests
{
    private const int FullScale = short.MaxValue;
    private const int NearZero = FullScale / 50;
    private static readonly string[] Loops = ["Engine", "ClockTicking"];

    public static TheoryData<string> AllClips => new(SoundSynth.ClipNames);

    [Fact]
    public void ClipNames_AreExactlyTheOnesTheGamePlays()
    {
        string[] expected =
        [
            "ClickHard", "ClickSoft", "ClockTicking", "CountdownBeep", "CountdownGo", "Engine", "RocketLaunch",
            "Explosion", "BigExplosion", "Coin", "LevelUp", "Ring", "Whoosh", "Warning", "MatchFound",
        ];
        Assert.Equal(expected.Order(), SoundSynth.ClipNames.Order());
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_IsAudibleUnclippedAndShortUnlessALoop(string name)
    {
        short[] samples = SoundSynth.Synthesize(name);

        Assert.NotEmpty(samples);
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > FullScale * 0.01, $"{name} is nearly silent (RMS {rms:F0}).");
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
        var distinct = SoundSynth.ClipNames
            .Select(name => Convert.ToBase64String(SoundSynth.Synthesize(name).SelectMany(BitConverter.GetBytes).ToArray()))
            .Distinct();
        Assert.Equal(SoundSynth.ClipNames.Count, distinct.Count());
    }

    [Theory]
    [InlineData("Engine")]
    [InlineData("ClockTicking")]
    public void Loop_JumpsNoMoreAtTheSeamThanAnywhereInside(string name)
    {
        short[] samples = SoundSynth.Synthesize(name);

        int largestStep = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep,
            $"{name} jumps by {Math.Abs(samples[0] - samples[^1])} at the seam, at most {largestStep} inside.");
    }

    [Theory]
    [InlineData("")]
    [InlineData("engine")]
    [InlineData("Explode")]
    public void UnknownClip_Throws(string name)
    {
        Assert.Throws<ArgumentException>(() => SoundSynth.Synthesize(name));
    }
}
