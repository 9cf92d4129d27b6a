/*
 * Holds the two help texts that Main prints: Text on standard output for --help, with exit code 0,
 * and Hint on standard error below the parser's error line, with exit code 2. Both are written by
 * hand, not built from the parser, so a change to a flag in FlagParser has to be repeated in each
 * of them.
 */
namespace SkyRumble.Desktop.Options;

/// <summary>The text of --help and the hint printed under a bad flag.</summary>
public static class Usage
{
    /// <summary>
    /// Kept to a single line so that it fits below the error message. Square brackets mark what may
    /// be left out, and the dots after the two screenshot flags mark those that add up when
    /// repeated; for other flags with a value the last one wins.
    /// </summary>
    public const string Hint = "usage: sky-rumble [--data-dir DIR] [--seed N] [--window WxH] [--screenshot SECONDS:PATH]... [--screenshot-on PHRASE[+SECONDS]:PATH]... [--quit-after SECONDS] [--quit-on PHRASE[+SECONDS]] [--autoplay] [--tour] [--arena NAME] [--ads MODE] [--date YYYY-MM-DD] (see --help)";

    /// <summary>
    /// A raw string: the indentation of the closing quotes is removed from every line, so no line
    /// of text may start further left than they do. It is not interpolated, so $XDG_DATA_HOME is
    /// printed as it stands, and the 540x960 default and the exit codes are copies of the constants
    /// in LaunchOptions and Program that must be kept equal by hand. The parser leaves #N inside
    /// the phrase: "match over#2+3" becomes the phrase "match over#2" with 3 seconds.
    /// </summary>
    public const string Text = """
        Sky Rumble: an arcade air battle. The mouse is your finger: hold the left button and drag to steer.
        Keys: arrows or WASD drag a virtual finger; Q and E roll left and right; Space loops;
        F11 or Alt+Enter switches full screen.

        usage: sky-rumble [options]

          --data-dir DIR             keep the profile and the log in DIR
                                     (default: $XDG_DATA_HOME/sky-rumble, else ~/.local/share/sky-rumble)
          --seed N                   seed of the game's random numbers, a whole number >= 0
                                     (default: taken from the clock; the log says which one was used)
          --window WxH               window size in pixels (default: the size it had last time,
                                     else 540x960)
          --screenshot SECONDS:PATH  save the frame drawn SECONDS after launch as a PNG at PATH;
                                     may be given more than once
          --screenshot-on PHRASE[+SECONDS]:PATH
                                     save the frame drawn SECONDS (default 0) after the first log line
                                     that contains PHRASE, like "match started+2:shots/match.png";
                                     PATH follows the last ':'; PHRASE#N waits for the N-th such line;
                                     may be given more than once
          --quit-after SECONDS       close the game SECONDS after launch
          --quit-on PHRASE[+SECONDS] close the game SECONDS (default 0) after the first log line that
                                     contains PHRASE (or its N-th with PHRASE#N), like "match over#2+3"
          --autoplay                 the game presses its own buttons and flies by itself; between
                                     matches it buys every upgrade it can pay for, cheapest first
          --tour                     the game opens every screen of the menu in turn, then starts a
                                     match (flown by the autopilot with --autoplay, else by you)
          --arena NAME               the first match takes place in CITY, KIDSROOM, FOREST or JAPAN
          --ads MODE                 how the local stand-in ads go: normal (they show; a video watched
                                     to its end is rewarded, then closed), no-fill (there are none),
                                     fail (they fail to show) or closed-first (a watched video reports
                                     its close before its reward)
          --date YYYY-MM-DD          start the game on that calendar day instead of today (the
                                     clock runs on from the time of day it is now), to try the
                                     daily reward's streak and the deadlines
          --help                     show this text

        Exit codes: 0 closed normally, 1 unexpected failure, 2 bad command line, 3 no display (or lost),
        4 the data folder cannot be used, 5 the game is already running with this data folder.
        """;
}
