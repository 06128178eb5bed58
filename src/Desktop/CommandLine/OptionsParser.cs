/*
 * Folds the argument list from left to right into one immutable options record, each recognised
 * option replacing the record with a changed copy. Options that take a value pull the next
 * argument themselves and pass it through a small converter where it isn't plain text. Converters
 * and the script loader report bad input by throwing OptionException, which Parse turns into the
 * returned message. A caller therefore gets either options or an error, the other being null.
 */
using System.Globalization;

namespace Pellowick.Desktop;

/// <summary>Reads the command line into options; a bad command line gives a message for the user.</summary>
public static class OptionsParser
{
    /// <summary>The usage text printed by --help.</summary>
    public const string USAGE = """
        Usage: Pellowick [options]

          --scene NAME        start in scene NAME (default: the logo, then the ice-cream shop)
          --data-dir DIR      keep all data (settings, device id, accounts) in DIR
          --pictures-dir DIR  copy saved drawings into DIR (default: Pellowick in the
                              desktop's pictures folder; a headless run copies none
                              without it)
          --headless          no window and no audio device; fixed 1/60 s steps
          --frames N          stop after N frames
          --screenshot FILE   write the last frame drawn as PNG, then exit
                              (after 150 frames unless --frames)
          --seed N            seed the random generator
          --stats             print frame times at exit (median, p99, max, frames over
                              8 ms): the whole frame, the 60 fps wait left out, and the
                              game's CPU part (update, draw-list build, texture uploads);
                              the first 30 frames (start-up) on a line of their own
          --msaa auto|on|off  4x multisampling of the window's edges (auto: off on
                              software GL such as llvmpipe, on with a hardware driver)
          --input FILE        replay pointer events: one a line, TIME down|move|up X Y
                              (unscaled seconds since the first frame, so scripts run on
                              through popups that stop game time; design coordinates,
                              origin bottom left)
          --dump FILE         at exit, write the active scene and its object tree as JSON
          --child             (headless) a scripted child plays: random taps, drags and
                              strokes, closing popups, never quitting (seeded by --seed)
          --report-every S    (headless) every S seconds of game time and at the end,
                              print the scene's objects, managed heap and RSS
          --verbose           show every log line on the terminal (it always goes to
                              DATA/logs/pellowick.log); without it, warnings and errors only
          --write-icon FILE   write the game's icon as PNG, then exit
          --help              show this text
        """;

    /// <summary>The options, or the message to show when the command line is not right.</summary>
    public static (ProgramOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        // Starts from the record's defaults, which stand for each option not given; a repeated
        // option overwrites its earlier value.
        var options = new ProgramOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Shares the loop's own counter, so taking a value also skips it as an option. For
            // "--frames 10 --stats", i goes from 0 to 1 here, then the loop moves it to 2, at
            // --stats. The next argument is taken whatever it looks like: "--seed -7" works, and
            // "--scene --headless" names a scene "--headless".
            string Value() => i + 1 < args.Count ? args[++i] : throw new OptionException(arg + " needs a value.");
            try
            {
                // Names match exactly, including case. A script given with --input is read and
                // parsed right here, so its errors come back the same way as a bad option.
                options = arg switch
                {
                    "--scene" => options with { scene = Value() },
                    "--data-dir" => options with { dataDirectory = Value() },
                    "--pictures-dir" => options with { picturesDirectory = Value() },
                    "--headless" => options with { headless = true },
                    "--frames" => options with { frames = PositiveInt(arg, Value()) },
                    "--screenshot" => options with { screenshot = Value() },
                    "--seed" => options with { seed = AnyInt(arg, Value()) },
                    "--stats" => options with { stats = true },
                    "--msaa" => options with { msaa = Msaa(arg, Value()) },
                    "--input" => options with { input = InputScript.Load(Value()) },
                    "--dump" => options with { dump = Value() },
                    "--child" => options with { child = true },
                    "--report-every" => options with { reportEvery = PositiveInt(arg, Value()) },
                    "--verbose" => options with { verbose = true },
                    "--write-icon" => options with { writeIcon = Value() },
                    "--help" or "-h" => options with { help = true },
                    _ => throw new OptionException("Unknown option: " + arg),
                };
            }
            catch (OptionException e)
            {
                // The first error ends parsing and drops the options gathered so far; other
                // exception types pass through to the caller.
                return (null, e.Message);
            }
        }
        return (options, null);
    }

    /// <summary>
    /// Text that isn't a whole number, or doesn't fit an int, fails in TryParse; zero and negatives
    /// parse but fail the range test. So "150" gives 150, while "0", "-5", "1.5" and "3000000000"
    /// all throw. The invariant culture keeps the result independent of the user's locale.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new OptionException(option + " takes a whole number above 0, not '" + text + "'.");

    /// <summary>
    /// Only these lowercase words are accepted; "ON" throws.
    /// </summary>
    private static EMsaa Msaa(string option, string text) => text switch
    {
        "auto" => EMsaa.Auto,
        "on" => EMsaa.On,
        "off" => EMsaa.Off,
        _ => throw new OptionException(option + " takes auto, on or off, not '" + text + "'."),
    };

    /// <summary>
    /// Differs from PositiveInt only in allowing zero and negatives, since a seed may be any int.
    /// </summary>
    private static int AnyInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new OptionException(option + " takes a whole number, not '" + text + "'.");
}
