using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.App;

/// <summary>Command-line options: --headless, --frames N, --screenshot FILE, --data-dir DIR, --scene NAME, --deep-link URL.</summary>
public static class AppOptions
{
    public const string Usage = "usage: BravikWorld.App [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME] [--deep-link URL]";

    /// <summary>Parses the arguments; on a bad one gives null and the reason.</summary>
    public static EngineOptions? Parse(IReadOnlyList<string> args, out string? error) => Parse(args, out error, out _);

    /// <summary>As <see cref="Parse(IReadOnlyList{string}, out string?)"/>, also giving the deep link to open at start.</summary>
    public static EngineOptions? Parse(IReadOnlyList<string> args, out string? error, out string? deepLink)
    {
        var options = new EngineOptions();
        error = null;
        deepLink = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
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
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames < 0)
                    {
                        error = "--frames needs a whole number of frames (0 or more).";
                        return null;
                    }
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Next();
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
                case "--help":
                case "-h":
                    error = Usage;
                    return null;
                default:
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }
        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "--screenshot needs the window; it cannot be combined with --headless.";
            return null;
        }
        return options;
    }
}
