using System.Diagnostics;
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>The running program: platform facts, quit, focus and pause, opening web addresses.</summary>
public static class Application
{
    private static readonly List<string> _openedUrls = new();

    static Application()
    {
        EngineRuntime.ResetHooks += Reset;
    }

    public static RuntimePlatform Platform => RuntimePlatform.LinuxPlayer;

    /// <summary>Always false: the desktop build is a player of its own.</summary>
    public static bool IsEditor => false;

    public static bool IsMobilePlatform => false;

    public static bool IsPlaying { get; internal set; }

    public static string ProductName { get; set; } = "BravikWorld";

    public static string CompanyName { get; set; } = "BravikWorld";

    public static string Identifier { get; set; } = "com.bravikworld.game";

    public static string Version { get; set; } = "1.0.0";

    /// <summary>The writable data folder, without a trailing separator.</summary>
    public static string PersistentDataPath => DataPaths.PersistentDataPath;

    /// <summary>The read-only packaged data folder (the built-in assets).</summary>
    public static string StreamingAssetsPath => DataPaths.AssetsRoot;

    public static string TemporaryCachePath => DataPaths.TemporaryCachePath;

    /// <summary>The system language name ("English", "ChineseSimplified", ...), overridable by a setting.</summary>
    public static string SystemLanguage { get; set; } = DetectLanguage();

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether a network connection is up (any interface but loopback); replaceable so tests can go offline.</summary>
    public static NetworkReachability InternetReachability => ReachabilitySource();

    public static Func<NetworkReachability> ReachabilitySource { get; set; } = DetectReachability;

    private static NetworkReachability DetectReachability()
    {
        try
        {
            return System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable()
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
        }
        catch (System.Net.NetworkInformation.NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    public static bool RunInBackground { get; set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    private static volatile bool _quitRequested;

    /// <summary>Set by <see cref="Quit"/>, from any thread; the frame loop ends after the current frame.</summary>
    public static bool QuitRequested
    {
        get => _quitRequested;
        private set => _quitRequested = value;
    }

    public static int ExitCode { get; private set; }

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    public static event Action? Quitting;

    /// <summary>Addresses handed to the system browser, newest last (tests read it).</summary>
    public static IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>Launches the system browser; set to null to only record (headless, tests).</summary>
    public static Action<string>? UrlLauncher { get; set; } = LaunchBrowser;

    public static void Quit(int exitCode = 0)
    {
        ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>Opens an absolute http or https address; anything else is logged and refused.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        _openedUrls.Add(uri.AbsoluteUri);
        try
        {
            UrlLauncher?.Invoke(uri.AbsoluteUri);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
        }
        return true;
    }

    private static void LaunchBrowser(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        Process.Start(start)?.Dispose();
    }

    /// <summary>Window focus changed (also raisable headless).</summary>
    public static void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        EngineRuntime.Objects.BroadcastApplication(b => b.CallOnApplicationFocus(focused));
        FocusChanged?.Invoke(focused);
    }

    /// <summary>The program was sent to or back from the background.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        if (paused) Preferences.Save();
        EngineRuntime.Objects.BroadcastApplication(b => b.CallOnApplicationPause(paused));
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Minimising loses focus then pauses; restoring unpauses then regains focus.</summary>
    public static void SetMinimized(bool minimized)
    {
        if (minimized)
        {
            SetFocus(false);
            SetPaused(true);
        }
        else
        {
            SetPaused(false);
            SetFocus(true);
        }
    }

    /// <summary>Runs the quit hooks and saves the preferences; the host calls it once when it stops.</summary>
    internal static void RaiseQuitting()
    {
        EngineRuntime.Objects.BroadcastApplication(static b => b.CallOnApplicationQuit());
        try { Quitting?.Invoke(); }
        catch (Exception e) { EngineLog.Exception(e); }
        Preferences.Save();
    }

    private static string DetectLanguage() => LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>The system language name of a culture; a language the game has no name for reads as English.</summary>
    internal static string LanguageOf(CultureInfo culture)
    {
        return culture.TwoLetterISOLanguageName switch
        {
            "zh" => culture.Name.Contains("Hant") || culture.Name.EndsWith("TW") || culture.Name.EndsWith("HK") ? "ChineseTraditional" : "ChineseSimplified",
            "ja" => "Japanese",
            "ko" => "Korean",
            "fr" => "French",
            "de" => "German",
            "es" => "Spanish",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "it" => "Italian",
            "nl" => "Dutch",
            "da" => "Danish",
            "nb" or "nn" or "no" => "Norwegian",
            "sv" => "Swedish",
            "fi" => "Finnish",
            "pl" => "Polish",
            "tr" => "Turkish",
            "id" => "Indonesian",
            "th" => "Thai",
            _ => "English",
        };
    }

    private static void Reset()
    {
        IsFocused = true;
        IsPaused = false;
        QuitRequested = false;
        ExitCode = 0;
        FocusChanged = null;
        PauseChanged = null;
        Quitting = null;
        _openedUrls.Clear();
    }
}
