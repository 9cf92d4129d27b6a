/*
 * Hands argument lists to FlagParser.Parse and checks the result, which carries options, an error
 * text or a request for help. Cases that expect success read Options with a null-forgiving "!", so
 * a refused argument shows up there as a null reference. The bad cases check the opposite: no
 * options, no help request and a one-line error. Parsing is all that is exercised, so the paths
 * named in the arguments need not exist.
 */
using SkyRumble.Desktop.Options;
using SkyRumble.Game.Services;

namespace SkyRumble.Desktop.Tests.Options;

public class FlagParserTests
{
    [Fact]
    public void NoFlags_GiveTheDefaults()
    {
        var options = FlagParser.Parse([]).Options!;

        // Null means the flag was not given, which keeps an absent seed apart from a seed of 0.
        Assert.Null(options.DataDir);
        Assert.Null(options.Seed);
        Assert.Equal((540, 960), (options.WindowWidth, options.WindowHeight));
        Assert.Empty(options.Screenshots);
        Assert.Null(options.QuitAfterSeconds);
        Assert.Null(options.QuitOn);
        Assert.False(options.Autoplay);
        Assert.False(options.Tour);
        Assert.Null(options.Arena);
        Assert.Equal(LocalAdMode.Normal, options.Ads);
    }

    /// <summary>
    /// Mixes "--flag value" with "--flag=value", and gives the screenshot flag in both spellings
    /// within one command line.
    /// </summary>
    [Fact]
    public void EveryFlag_IsRead_InEitherSpelling()
    {
        var options = FlagParser.Parse(
        [
            "--data-dir", "/tmp/profile", "--seed=42", "--window", "720x1280",
            "--screenshot", "3:/tmp/a.png", "--screenshot=12.5:shots/b.png", "--screenshot-on", "match started+2:shots/c.png",
            "--quit-after", "20", "--quit-on=match over+3", "--autoplay", "--tour", "--arena=forest", "--ads", "no-fill",
        ]).Options!;

        Assert.Equal("/tmp/profile", options.DataDir);
        Assert.Equal(42UL, options.Seed);
        Assert.Equal((720, 1280), (options.WindowWidth, options.WindowHeight));
        // Screenshot flags add up instead of replacing one another, and the timed and the phrase
        // kind share one list in command-line order. For the phrase kind the seconds count from
        // the phrase: "match started+2" becomes 2 with that phrase.
        Assert.Equal(
            [new ScreenshotRequest(3, "/tmp/a.png"), new ScreenshotRequest(12.5, "shots/b.png"), new ScreenshotRequest(2, "shots/c.png", "match started")],
            options.Screenshots);
        Assert.Equal(20.0, options.QuitAfterSeconds);
        Assert.Equal(new PhaseCue("match over", 3), options.QuitOn);
        // Gathers the phrases of both the screenshots and the quit cue; the two timed screenshots
        // add nothing.
        Assert.Equal(["match started", "match over"], options.WatchedPhrases);
        Assert.True(options.Autoplay);
        Assert.True(options.Tour);
        // Given as "forest" and read as FOREST, so the case of an arena name does not matter.
        Assert.Equal(SkyRumble.Game.Core.MapType.FOREST, options.Arena);
        Assert.Equal(LocalAdMode.NoFill, options.Ads);
    }

    /// <summary>
    /// Case is ignored, but the hyphen is part of the name: "Closed-First" is read, while
    /// "ClosedFirst" is among the refused values further down.
    /// </summary>
    [Theory]
    [InlineData("normal", LocalAdMode.Normal)]
    [InlineData("no-fill", LocalAdMode.NoFill)]
    [InlineData("fail", LocalAdMode.Fail)]
    [InlineData("closed-first", LocalAdMode.ClosedFirst)]
    [InlineData("Closed-First", LocalAdMode.ClosedFirst)]
    public void TheAdModes_AreReadByTheirNames(string name, LocalAdMode mode) =>
        Assert.Equal(mode, FlagParser.Parse(["--ads", name]).Options!.Ads);

    /// <summary>
    /// 29 February is accepted because 2028 is a leap year; 2026-02-30 is refused below.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24", 2026, 12, 24)]
    [InlineData("2028-02-29", 2028, 2, 29)]
    public void TheDate_IsACalendarDay(string text, int year, int month, int day) =>
        Assert.Equal(new DateOnly(year, month, day), FlagParser.Parse(["--date", text]).Options!.Date);

    /// <summary>
    /// A repeated single-value flag is no error: 1 then 7 gives 7, in either spelling.
    /// </summary>
    [Theory]
    [InlineData("--seed", "1", "--seed", "7")]
    [InlineData("--seed=3", "--seed=7")]
    public void AFlagGivenTwice_KeepsTheLastValue(params string[] args) =>
        Assert.Equal(7UL, FlagParser.Parse(args).Options!.Seed);

    /// <summary>
    /// The timed form splits at its first colon, so "0:C:/shots/a.png" is second 0 and the path
    /// "C:/shots/a.png". The phrase form splits at its last colon, because there the phrase may
    /// hold one.
    /// </summary>
    [Fact]
    public void AScreenshotPath_MayItselfHoldAColon() =>
        Assert.Equal("C:/shots/a.png", FlagParser.Parse(["--screenshot", "0:C:/shots/a.png"]).Options!.Screenshots[0].Path);

    /// <summary>
    /// What follows the last plus counts as seconds only if it is a number. "a+b+1.5" gives the
    /// phrase "a+b" and 1.5, while "500$" is no number, so "Dodged!+500$" stays whole with 0
    /// seconds. A blank at the end of a phrase is kept, as in "scene live: ".
    /// </summary>
    [Theory]
    [InlineData("screen shown: MainMenu+0.5:shots/menu.png", "screen shown: MainMenu", 0.5, "shots/menu.png")]
    [InlineData("match started:a.png", "match started", 0, "a.png")]
    [InlineData("scene live: :a.png", "scene live: ", 0, "a.png")]
    [InlineData("Dodged!+500$:a.png", "Dodged!+500$", 0, "a.png")]
    [InlineData("a+b+1.5:a.png", "a+b", 1.5, "a.png")]
    public void APhaseScreenshot_TakesItsPathAfterTheLastColon_AndItsSecondsAfterTheLastPlus(string value, string phrase, double seconds, string path) =>
        Assert.Equal(new ScreenshotRequest(seconds, path, phrase), FlagParser.Parse(["--screenshot-on", value]).Options!.Screenshots[0]);

    /// <summary>
    /// The last case has an unknown flag after --help, and help is still what comes back, not an
    /// error about that flag.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed", "5", "--help")]
    [InlineData("--help", "--no-such-flag")]
    public void Help_WinsOverWhatCameBefore(params string[] args) => Assert.True(FlagParser.Parse(args).HelpRequested);

    /// <summary>
    /// The expected text comes first in each row, and the rest are the arguments. A word with a
    /// double dash and a name is an unknown flag, but "-s" and a bare "--" are unexpected
    /// arguments. Some values are well-formed numbers and still refused: 50 and 99999 are outside
    /// the allowed window widths, NaN is not above 0, and 1e400 is too large for a double. An arena
    /// given as "7" is refused too, although enum parsing in .NET would take a number.
    /// </summary>
    [Theory]
    [InlineData("unknown flag '--fullscreen'", "--fullscreen")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("unexpected argument '-s'", "-s", "5")]
    [InlineData("unexpected argument '--'", "--")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--data-dir needs a folder", "--data-dir=")]
    [InlineData("--seed wants a whole number >= 0, not '-1'", "--seed", "-1")]
    [InlineData("--seed wants a whole number >= 0, not 'abc'", "--seed", "abc")]
    [InlineData("--seed wants a whole number >= 0, not '1.5'", "--seed", "1.5")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "540")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "540x")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "50x960")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "540x-960")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "99999x960")]
    [InlineData("--screenshot wants SECONDS:PATH", "--screenshot", "a.png")]
    [InlineData("--screenshot wants SECONDS:PATH", "--screenshot", "3:")]
    [InlineData("--screenshot wants SECONDS:PATH", "--screenshot", ":a.png")]
    [InlineData("--screenshot wants SECONDS:PATH", "--screenshot", "-1:a.png")]
    [InlineData("--screenshot wants SECONDS:PATH", "--screenshot", "soon:a.png")]
    [InlineData("--screenshot-on wants PHRASE[+SECONDS]:PATH", "--screenshot-on", "match started")]
    [InlineData("--screenshot-on wants PHRASE[+SECONDS]:PATH", "--screenshot-on", "match started:")]
    [InlineData("--screenshot-on wants PHRASE[+SECONDS]:PATH", "--screenshot-on", ":a.png")]
    [InlineData("--screenshot-on wants PHRASE[+SECONDS]:PATH", "--screenshot-on", "+2:a.png")]
    [InlineData("--quit-on wants PHRASE[+SECONDS]", "--quit-on", "")]
    [InlineData("--quit-on wants PHRASE[+SECONDS]", "--quit-on", "+3")]
    [InlineData("--quit-after wants a number of seconds > 0", "--quit-after", "0")]
    [InlineData("--quit-after wants a number of seconds > 0", "--quit-after", "NaN")]
    [InlineData("--quit-after wants a number of seconds > 0", "--quit-after", "1e400")]
    [InlineData("--autoplay takes no value", "--autoplay=yes")]
    [InlineData("--tour takes no value", "--tour=yes")]
    [InlineData("--arena wants CITY, KIDSROOM, FOREST or JAPAN, not 'MOON'", "--arena", "MOON")]
    [InlineData("--arena wants CITY, KIDSROOM, FOREST or JAPAN, not '7'", "--arena", "7")]
    [InlineData("--ads wants normal, no-fill, fail or closed-first, not 'nofill'", "--ads", "nofill")]
    [InlineData("--ads wants normal, no-fill, fail or closed-first, not 'ClosedFirst'", "--ads=ClosedFirst")]
    [InlineData("--ads needs a value", "--ads")]
    [InlineData("--date wants a calendar day as YYYY-MM-DD (like 2026-12-24), not '2026-02-30'", "--date", "2026-02-30")]
    [InlineData("--date wants a calendar day as YYYY-MM-DD (like 2026-12-24), not '24.12.2026'", "--date", "24.12.2026")]
    [InlineData("--date wants a calendar day as YYYY-MM-DD (like 2026-12-24), not '2026-12-24T10:00'", "--date=2026-12-24T10:00")]
    public void BadInput_IsOneLineNamingTheProblem(string expectedStart, params string[] args)
    {
        var result = FlagParser.Parse(args);

        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        // Only the start is compared, so the message may go on after it, for instance with the
        // value it refused.
        Assert.StartsWith(expectedStart, result.Error);
        // The error has to stay on one line even when it quotes what the user typed.
        Assert.DoesNotContain('\n', result.Error!);
    }
}
