/*
 * Turns the argument list into one FlagParseResult in a single pass from left to right, stopping
 * at the first mistake or request for help. Parse separates each flag from its value, and Apply
 * converts the value and replaces the immutable options record it receives by reference.
 * Screenshot requests gather in a list of their own and join the options only after the last
 * argument. Bad input comes back as an error text rather than an exception, so the caller decides
 * how to print it.
 */
using System.Globalization;

namespace SkyRumble.Desktop.Options;

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. Every flag takes its value as the next argument or
/// after '='; a flag given twice keeps the last value, except --screenshot and --screenshot-on, which add one capture
/// each time.
/// </summary>
public static class FlagParser
{
    /// <summary>
    /// Both bounds are inclusive and hold for each side alone: 100x16384 passes, 99x960 does not.
    /// The --window error text prints these same constants.
    /// </summary>
    private const int MinWindowSide = 100;
    private const int MaxWindowSide = 16384;

    public static FlagParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var screenshots = new List<ScreenshotRequest>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Help counts only where a flag is expected and no earlier argument has failed: in
            // "--seed --help" the second word is taken as the seed's value and refused.
            if (arg is "--help" or "-h") return FlagParseResult.Help();
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return FlagParseResult.Fail($"unexpected argument '{arg}'");

            string flag = arg;
            string? value = null;
            // Splitting at the first '=' leaves later ones in the value: "--data-dir=a=b" gives
            // "a=b".
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                flag = arg[..eq];
                value = arg[(eq + 1)..];
            }
            // The two switches are handled before IsKnown, so they never take the next argument as
            // a value: in "--autoplay 1" the "1" is then refused as an unexpected argument.
            if (flag == "--autoplay")
            {
                if (value != null) return FlagParseResult.Fail("--autoplay takes no value");
                options = options with { Autoplay = true };
                continue;
            }
            if (flag == "--tour")
            {
                if (value != null) return FlagParseResult.Fail("--tour takes no value");
                options = options with { Tour = true };
                continue;
            }
            // Checked before a value is fetched, so an unknown flag at the end of the line is
            // reported as unknown, not as lacking a value.
            if (!IsKnown(flag)) return FlagParseResult.Fail($"unknown flag '{flag}'");
            // Only a missing '=' leaves null here; "--seed=" gives an empty value and does not use
            // up the next argument.
            if (value == null)
            {
                if (i + 1 >= args.Count) return FlagParseResult.Fail($"{flag} needs a value");
                value = args[++i];
            }

            string? error = Apply(flag, value, ref options, screenshots);
            if (error != null) return FlagParseResult.Fail(error);
        }
        return FlagParseResult.Run(options with { Screenshots = screenshots });
    }

    /// <summary>
    /// Must list the same flags as the switch in Apply: one missing here is rejected as unknown
    /// before its case can run, and one missing there reaches the throw.
    /// </summary>
    private static bool IsKnown(string flag) =>
        flag is "--data-dir" or "--seed" or "--window" or "--screenshot" or "--screenshot-on" or "--quit-after" or "--quit-on" or "--arena" or "--ads" or "--date";

    /// <summary>
    /// Returns null on success, else the error text, with options and screenshots left as they
    /// were.
    /// </summary>
    private static string? Apply(string flag, string value, ref LaunchOptions options, List<ScreenshotRequest> screenshots)
    {
        switch (flag)
        {
            case "--data-dir":
                if (value.Length == 0) return "--data-dir needs a folder";
                options = options with { DataDir = value };
                return null;
            case "--seed":
                // NumberStyles.None accepts digits only, so signs, spaces and separators fail, as
                // does a number too large for a ulong.
                if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                    return $"--seed wants a whole number >= 0, not '{value}'";
                options = options with { Seed = seed };
                return null;
            case "--window":
                if (!TryParseSize(value, out int w, out int h))
                    return $"--window wants WIDTHxHEIGHT between {MinWindowSide} and {MaxWindowSide} pixels (like 540x960), not '{value}'";
                options = options with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
                return null;
            case "--screenshot":
                int colon = value.IndexOf(':');
                // The first colon ends the seconds, so the path may contain more: "3:a:b.png"
                // gives 3 and "a:b.png". The position tests come first, which keeps the slice from
                // running with an index of -1.
                if (colon <= 0 || colon == value.Length - 1 || !TryParseSeconds(value[..colon], allowZero: true, out double at))
                    return $"--screenshot wants SECONDS:PATH (like 3:shots/menu.png), not '{value}'";
                screenshots.Add(new ScreenshotRequest(at, value[(colon + 1)..]));
                return null;
            case "--screenshot-on":
                // Phrases hold colons ("screen shown: MainMenu"), so the path is what follows the last one.
                int last = value.LastIndexOf(':');
                if (last <= 0 || last == value.Length - 1 || !TryParseCue(value[..last], out var shotCue))
                    return $"--screenshot-on wants PHRASE[+SECONDS]:PATH (like \"match started+2:shots/match.png\"), not '{value}'";
                screenshots.Add(new ScreenshotRequest(shotCue.Seconds, value[(last + 1)..], shotCue.Phrase));
                return null;
            case "--quit-after":
                if (!TryParseSeconds(value, allowZero: false, out double quit))
                    return $"--quit-after wants a number of seconds > 0, not '{value}'";
                options = options with { QuitAfterSeconds = quit };
                return null;
            case "--quit-on":
                if (!TryParseCue(value, out var quitCue))
                    return $"--quit-on wants PHRASE[+SECONDS] (like \"match over+3\"), not '{value}'";
                options = options with { QuitOn = quitCue };
                return null;
            case "--arena":
                if (!SkyRumble.Game.DemoOptions.TryParseArena(value, out var map))
                    return $"--arena wants CITY, KIDSROOM, FOREST or JAPAN, not '{value}'";
                options = options with { Arena = map };
                return null;
            case "--ads":
                if (!SkyRumble.Game.DemoOptions.TryParseAds(value, out var ads))
                    return $"--ads wants normal, no-fill, fail or closed-first, not '{value}'";
                options = options with { Ads = ads };
                return null;
            case "--date":
                // The exact format demands leading zeros and a real day: "2026-2-3" and
                // "2026-02-30" both fail.
                if (!DateOnly.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                    return $"--date wants a calendar day as YYYY-MM-DD (like 2026-12-24), not '{value}'";
                options = options with { Date = date };
                return null;
            default:
                throw new System.Diagnostics.UnreachableException($"{flag} passed IsKnown but has no handler.");
        }
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Out parameters need a value even when the chain below stops early.
        width = height = 0;
        int x = value.IndexOfAny(['x', 'X']);
        // For "540x960" x is 3, leaving "540" and "960"; an empty side or a second 'x' fails the
        // digits-only parse.
        return x > 0
               && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= MinWindowSide and <= MaxWindowSide
               && height is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>"PHRASE" or "PHRASE+SECONDS"; a '+' not followed by a number of seconds belongs to the phrase.</summary>
    private static bool TryParseCue(string text, out PhaseCue cue)
    {
        // "match over+3" gives the phrase "match over" and 3 seconds, while "a+b" stays whole with
        // 0, because "b" is no number.
        int plus = text.LastIndexOf('+');
        if (plus >= 0 && TryParseSeconds(text[(plus + 1)..], allowZero: true, out double seconds)) cue = new PhaseCue(text[..plus], seconds);
        else cue = new PhaseCue(text, 0);
        // Refuses an empty text and also "+3", whose phrase is empty once the seconds are cut off.
        return cue.Phrase.Length > 0;
    }

    /// <summary>
    /// Allows digits and a decimal point but no sign or exponent: "1.5" passes, "-1" and "1e3"
    /// fail. The finite check turns away "NaN" and "Infinity", which the style flags do not
    /// exclude.
    /// </summary>
    private static bool TryParseSeconds(string text, bool allowZero, out double seconds) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds)
        && double.IsFinite(seconds)
        && (allowZero ? seconds >= 0 : seconds > 0);
}
