using System.Diagnostics;
using BravikWorld.App;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.App;

[Collection("Engine")]
public class AppStartTests
{
    private static string TempDir() => Consent.ConsentSeed.Agreed(FreshDir());

    private static string FreshDir() => Directory.CreateTempSubdirectory("bw-app-").FullName;


    [Fact]
    public void The_app_opens_the_splash_with_its_mascots_and_logo_and_runs_headless()
    {
        var backend = new HeadlessBackend();
        var options = new EngineOptions { Headless = true, Frames = 120, DataDirectory = TempDir() };

        int exit = BravikWorld.App.Program.Run(options, backend);

        Assert.Equal(0, exit);
        Assert.Equal(120, backend.Recorder.FramesDrawn);
        var texts = backend.Recorder.LastFrame.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text).ToList();
        Assert.Contains("Bravik World", texts);
    }

    [Fact]
    public void A_fresh_start_reaches_the_menu_within_three_seconds_and_a_second_start_skips_consent()
    {
        string data = FreshDir();
        var first = SplashToMenu(data);
        Assert.True(first.ConsentShown, "a fresh start did not ask for consent");
        Assert.True(first.SecondsToMenu <= 3.0, $"the menu came after {first.SecondsToMenu:0.00} s");
        var second = SplashToMenu(data);
        Assert.False(second.ConsentShown, "consent was asked again");
        Assert.True(second.SecondsToMenu <= 3.0, $"the menu came after {second.SecondsToMenu:0.00} s");
    }

    [Fact]
    public void The_time_to_the_menu_is_the_same_however_slowly_the_network_answers()
    {
        var quick = SplashToMenu(FreshDir());
        // Each connection attempt of the start-up's checks hangs for a while before the network refuses it.
        BravikWorld.Framework.KezWebTransport.HandlerSetup = static handler => handler.ConnectCallback = static async (_, token) =>
        {
            await Task.Delay(700, token);
            throw new System.Net.Sockets.SocketException((int)System.Net.Sockets.SocketError.NetworkUnreachable);
        };
        try
        {
            var slow = SplashToMenu(FreshDir());
            Assert.Equal(quick.SecondsToMenu, slow.SecondsToMenu, 6);
        }
        finally
        {
            BravikWorld.Framework.KezWebTransport.HandlerSetup = null;
        }
    }

    [Fact]
    public void The_scene_option_opens_the_menu_straight_and_it_takes_taps()
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir(), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        // The menu opens once the texts are parsed on a worker, and its pictures are read on workers before its parts
        // are built: each frame comes once they are through, as on a device whose workers keep up with its frames.
        Assert.True(host.StepSettledUntil(static () => Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1))
            && EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuStage>()?.IsInteractive == true, 60));
        var strip = EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuScrollView>()!;
        Assert.Equal(BravikWorld.Shell.GameMenuCategoryType.Main, strip.CurrentCategoryType);
        // The menu was built before the language file was read: its titles still turn into words.
        Assert.True(host.StepSettledUntil(static () => BravikWorld.Shell.LocalizeStringManager.IsLoaded, 600));
        host.Step(2);
        var titles = EngineObject.FindObjectsByType<BravikWorld.Menu.MainMenuTile>().Select(static t => t.TitleText!.Text).ToList();
        Assert.NotEmpty(titles);
        Assert.All(titles, static t => Assert.DoesNotContain("MenuCategory_", t));
        Application.Quit();
    }

    [Fact]
    public void The_splash_start_button_opens_the_real_menu_and_a_game_tile_switches_to_the_game_scene()
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir() };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        bool tapped = false;
        double switchedAt = -1;
        // Settled frames: the pictures' rasters and the file reads come in on the frame a fast machine gets them.
        Assert.True(host.StepSettledUntil(() =>
        {
            var start = EngineObject.FindFirstObjectByType<BravikWorld.Shell.SplashScreenButton>();
            if (!tapped && start != null && start.GameObject.ActiveInHierarchy && BravikWorld.Menu.ZunInputManager.Instance!.IsEnableInput())
            {
                start.OnPointerClickByOutside();
                tapped = true;
            }
            if (tapped && switchedAt < 0 && BravikWorld.Shell.SceneSwitcher.IsLoading) switchedAt = Time.UnscaledTimeAsDouble;
            return EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuStage>()?.IsInteractive == true;
        }, 900), "the menu never became interactive");
        // Timed from the splash's switch to the menu (its own leaving animation comes before).
        double toInteractive = Time.UnscaledTimeAsDouble - switchedAt;
        Assert.True(switchedAt >= 0 && toInteractive <= 1.0, $"the menu took taps {toInteractive:0.00} s of virtual time after the switch started");
        Assert.Equal(BravikWorld.Shell.SwitchSceneStateType.SplashScreen, BravikWorld.Shell.SwitchSceneState.LastSceneType);

        // A catalogue game from the strip's game page goes through the switcher into the game scene.
        Assert.True(host.StepUntil(() => !BravikWorld.Shell.SceneSwitcher.IsLoading, 300));
        var strip = EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuScrollView>()!;
        Assert.True(BravikWorld.Shell.World.TryFindMinigameData(BravikWorld.Shell.MinigameType.GameTrashSorting, out var data));
        var category = (BravikWorld.Shell.GameMenuCategoryType)data!.CategoryType;
        strip.SwitchMenuCategory(category, true);
        var page = (BravikWorld.Menu.GameMenuCategory)strip.Pages[category];
        var tile = page.MenuTiles.First(static t => t.TileEntry!.MinigameType == BravikWorld.Shell.MinigameType.GameTrashSorting);
        host.Step(30);
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
        Assert.True(BravikWorld.Shell.LwLoader.StartLoading);
        Assert.Equal(BravikWorld.Shell.LoaderType.GameSpecialLoading, BravikWorld.Shell.LwLoader.UseLoaderType);
        Assert.Equal(BravikWorld.Shell.SwitchSceneStateType.Menu, BravikWorld.Shell.SwitchSceneState.LastSceneType);
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == "Playables", 600), "the game scene never opened");
        Assert.Equal(BravikWorld.Shell.MinigameType.GameTrashSorting, BravikWorld.Shell.GameSession.LastMiniGamePlayed!.Type);
        Application.Quit();
    }

    /// <summary>
    /// Starts the app, accepts consent if asked (a tap on each step's right-hand button), taps start and waits for the
    /// menu; the seconds count from the start, or from the last consent tap when consent was asked.
    /// </summary>
    private static (double SecondsToMenu, bool ConsentShown) SplashToMenu(string data)
    {
        var options = new EngineOptions { Headless = true, DataDirectory = data };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out int exitCode)!;
        Assert.NotNull(host);
        bool consentShown = false;
        bool tapped = false;
        var errors = new List<string>();
        void OnLog(string text, string stack, LogType type)
        {
            if (type is LogType.Error or LogType.Exception) errors.Add(text + " " + stack.Split('\n').FirstOrDefault());
        }
        EngineLog.MessageReceived += OnLog;
        double started = Time.RealtimeSinceStartupAsDouble;
        bool Act()
        {
            // The parent accepts each consent step with its right-hand button, as a tap would.
            var consent = Consent.ConsentScreen.Popup;
            if (consent != null && consent.GameObject.ActiveInHierarchy && consent.RightButton is { } accept && accept.GameObject.ActiveInHierarchy && accept.Interactable)
            {
                consentShown = true;
                accept.OnClick.Invoke();
                // The consent screen's own steps and fades are the parent's time; the start is timed from the last tap on it.
                started = Time.RealtimeSinceStartupAsDouble;
            }
            var start = EngineObject.FindFirstObjectByType<BravikWorld.Shell.SplashScreenButton>();
            if (!tapped && start != null && start.GameObject.ActiveInHierarchy && BravikWorld.Shell.SceneSwitcher.SwitchedBefore == false
                && BravikWorld.Menu.ZunInputManager.Instance!.IsEnableInput())
            {
                start.OnPointerClickByOutside();
                tapped = true;
            }
            return SceneManager.GetActiveScene().Name == "Menu";
        }
        bool reached = RunUntil(host, Act, 600);
        Assert.True(reached, $"the menu scene never opened (active scene {SceneManager.GetActiveScene().Name}, tapped {tapped}, consent {consentShown}):\n"
            + string.Join("\n", errors.TakeLast(10)));
        EngineLog.MessageReceived -= OnLog;
        Application.Quit();
        return (Time.RealtimeSinceStartupAsDouble - started, consentShown);
    }

    /// <summary>
    /// Steps timed frames until <paramref name="condition"/> holds. While a web request is on the wire (the start-up's
    /// connection checks, answered in wall time by the network) or other work is out on a worker (the language file
    /// being read), frames of no length carry its result in without moving the clock, so the seconds counted are the
    /// game's own whatever the machine's load.
    /// </summary>
    private static bool RunUntil(EngineHost host, Func<bool> condition, int timedFrames)
    {
        var safety = Stopwatch.StartNew();
        while (timedFrames > 0 && safety.Elapsed < TimeSpan.FromMinutes(2))
        {
            if (condition()) return true;
            if (WorkInFlight.Count > 0 || BravikWorld.Framework.KezWebRequestManager.Instance is { RunningCount: > 0 })
            {
                Thread.Sleep(1);
                host.Step(1, 0.0);
                continue;
            }
            host.Step();
            timedFrames--;
        }
        return condition();
    }

    [Theory]
    [InlineData(new[] { "--frames", "x" }, "--frames")]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot")]
    [InlineData(new[] { "--scene" }, "--scene")]
    public void Bad_options_are_refused_with_a_reason(string[] args, string named)
    {
        Assert.Null(AppOptions.Parse(args, out var error));
        Assert.Contains(named, error);
    }

    [Fact]
    public void An_unknown_scene_name_ends_the_app_with_an_error_code_and_says_why()
    {
        var app = Path.Combine(AppContext.BaseDirectory, "BravikWorld.App.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { app, "--headless", "--frames", "1", "--scene", "NoSuchScene", "--data-dir", TempDir() })
            start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the app did not exit");
        Assert.Equal(65, process.ExitCode);
        Assert.Contains("No scene is named 'NoSuchScene'.", errors);
    }

    [SkippableTheory]
    [InlineData(null, "splash")]
    [InlineData("Menu", "menu")]
    public void The_window_shows_the_splash_with_its_mascots_and_the_menu(string? scene, string name)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = TempDir();
        var shot = Path.Combine(dir, name + ".png");
        var app = Path.Combine(AppContext.BaseDirectory, "BravikWorld.App.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        var args = new List<string> { app, "--frames", "120", "--screenshot", shot, "--data-dir", dir };
        if (scene != null) args.AddRange(new[] { "--scene", scene });
        foreach (var a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the app did not exit");
        Assert.True(process.ExitCode == 0, errors);

        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", "app-" + name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(shot, kept, overwrite: true);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        var pixels = picture.GetPixels32();
        if (scene == null)
        {
            // Bravik's orange and Mobo's teal are both on screen.
            Assert.True(pixels.Count(p => Near(p, new Color32(0xFF, 0x8A, 0x3D, 255))) > 5000, "Bravik is not visible");
            Assert.True(pixels.Count(p => Near(p, new Color32(0x8E, 0x6B, 0xD6, 255))) > 5000, "Mobo is not visible");
        }
        else
        {
            Color32 sky = BravikWorld.Menu.MenuSceneBuilder.SkyColor;
            Assert.True(pixels.Count(p => Near(p, sky)) > pixels.Length / 5, "the menu's sky is missing");
        }
    }

    [Fact]
    public async Task A_termination_request_ends_the_app_cleanly_and_keeps_the_preferences()
    {
        var dir = TempDir();
        File.WriteAllText(Path.Combine(dir, Preferences.FileName), "{\"Kept\": {\"int\": 7}, \"StatusOfPrivacyPolicyKey\": {\"int\": 1}}");
        var app = Path.Combine(AppContext.BaseDirectory, "BravikWorld.App.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { app, "--headless", "--frames", "100000000", "--data-dir", dir }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var launched = new TaskCompletionSource();
        process.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("Utilities and modules launched") == true) launched.TrySetResult(); };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var first = await Task.WhenAny(launched.Task, Task.Delay(60_000));
        Assert.True(first == launched.Task, "the app never finished its start-up");

        Process.Start("kill", new[] { "-TERM", process.Id.ToString() })!.WaitForExit();

        Assert.True(process.WaitForExit(30_000), "the app did not stop after the termination request");
        // A killed process ends with 143; 0 means the frame loop stopped and the engine shut down, saving on the way.
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("Kept", File.ReadAllText(Path.Combine(dir, Preferences.FileName)));
    }

    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) < 4 && Math.Abs(a.G - b.G) < 4 && Math.Abs(a.B - b.B) < 4;
}
