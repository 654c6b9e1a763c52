/*
 * Turns the command line into engine options, an optional deep link, or text to print.
 * Program.Main asks Informational first and stops there if it gets text; otherwise it calls Parse,
 * where a null result means the error text goes to the user with the usage line. Parse walks the
 * arguments once from left to right, its local function Next taking the value that follows an
 * option.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.App;

/// <summary>Command-line options: --headless, --frames N, --screenshot FILE, --data-dir DIR, --scene NAME, --deep-link URL, --help, --version.</summary>
public static class AppOptions
{
    /// <summary>
    /// Written out by hand, apart from the Options table and the switch in Parse, so a new option
    /// has to be added in all three places.
    /// </summary>
    public const string Usage = "usage: BravikWorld.App [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME] [--deep-link URL] [--help] [--version]";

    /// <summary>Every option with what it does, one a line, for --help.</summary>
    private static readonly (string Option, string Effect)[] Options =
    {
        ("--headless", "no window; frames run on the virtual clock as fast as they can"),
        ("--frames N", "run N frames, then quit"),
        ("--screenshot FILE", "save the last frame as PNG (window only)"),
        ("--data-dir DIR", "keep saves and settings in DIR instead of $XDG_DATA_HOME/BravikWorld (or ~/.local/share/BravikWorld)"),
        ("--scene NAME", "open this scene first"),
        ("--deep-link URL", "open the game through a deep link (bravikworld://...)"),
        ("--help, -h", "print these options and quit"),
        ("--version", "print the version and quit"),
    };

    /// <summary>The usage line, then every option on a line of its own.</summary>
    public static string Help
    {
        get
        {
            // The longest option, "--screenshot FILE", has 17 characters, so the width is 19 and
            // each effect starts after 21 characters, the two-space indent included.
            int width = Options.Max(o => o.Option.Length) + 2;
            var lines = Options.Select(o => "  " + o.Option.PadRight(width) + o.Effect);
            return Usage + Environment.NewLine + string.Join(Environment.NewLine, lines);
        }
    }

    public static string VersionText => Application.ProductName + " " + Application.Version;

    /// <summary>What --help or --version asks to print instead of starting the game; null when neither is given.</summary>
    public static string? Informational(IReadOnlyList<string> args)
    {
        // Help wins when both are given, wherever they stand in the list.
        if (args.Contains("--help") || args.Contains("-h")) return Help;
        if (args.Contains("--version")) return VersionText;
        return null;
    }

    /// <summary>Parses the arguments; on a bad one gives null and the reason.</summary>
    public static EngineOptions? Parse(IReadOnlyList<string> args, out string? error) => Parse(args, out error, out _);

    /// <summary>As <see cref="Parse(IReadOnlyList{string}, out string?)"/>, also giving the deep link to open at start.</summary>
    public static EngineOptions? Parse(IReadOnlyList<string> args, out string? error, out string? deepLink)
    {
        // An option given twice keeps its last value. The error is set only when the result is
        // null, while the deep link may already hold a value read before the bad argument, so
        // callers should test the result first.
        var options = new EngineOptions();
        error = null;
        deepLink = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves the loop's own index, so the value is not then read as an option. For
            // "--frames 10 --headless" it takes i from 0 to 1 and the loop goes on at 2. With
            // nothing left it returns null and leaves i alone.
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--frames":
                    // TryParse fails on null, so a missing value and a malformed one such as "1.5"
                    // share one message. "-1" does parse and is refused by the range test; 0 is
                    // accepted.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames < 0)
                    {
                        error = "--frames needs a whole number of frames (0 or more).";
                        return null;
                    }
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Next();
                    // Covers both a missing value, which is null, and an empty argument.
                    if (string.IsNullOrEmpty(options.ScreenshotPath)) { error = "--screenshot needs a file name."; return null; }
                    break;
                case "--data-dir":
                    options.DataDirectory = Next();
                    if (string.IsNullOrEmpty(options.DataDirectory)) { error = "--data-dir needs a folder."; return null; }
                    break;
                case "--scene":
                    options.SceneName = Next();
                    if (string.IsNullOrEmpty(options.SceneName)) { error = "--scene needs a scene name."; return null; }
                    break;
                case "--deep-link":
                    deepLink = Next();
                    if (string.IsNullOrEmpty(deepLink)) { error = "--deep-link needs a link."; return null; }
                    break;
                // Accepted here without effect, so that the default case does not refuse them as
                // unknown.
                case "--help":
                case "-h":
                case "--version":
                    // Answered before parsing (see Informational).
                    break;
                default:
                    // A stray word that belongs to no option ends up here too.
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }
        // Checked after the loop, so the two options clash in whichever order they were given.
        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "--screenshot needs the window; it cannot be combined with --headless.";
            return null;
        }
        return options;
    }
}
