/*
 * Checks the App from three sides: Program.Run inside this process with a headless backend that
 * records what is drawn, AppOptions.Parse alone, and the built App started through dotnet as a
 * process of its own. The separate process is used where a real window or a signal is needed, and
 * is judged by its exit code and the files it leaves. Each run gets a fresh data folder from
 * TempDir, so no preferences pass from one to another.
 */
using System.Diagnostics;
using BravikWorld.App;
using BravikWorld.Engine;

namespace BravikWorld.Tests.App;

[Collection("Engine")]
public class TitleSceneTests
{
    private static string TempDir() => Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-app-").FullName);

    [Fact]
    public void The_app_runs_headless_for_120_frames_and_draws_its_title()
    {
        var backend = new HeadlessBackend();
        var options = new EngineOptions { Headless = true, Frames = 120, DataDirectory = TempDir() };

        // Returns once the 120 frames are done, so the recorder can be read straight after.
        int exit = BravikWorld.App.Program.Run(options, backend);

        Assert.Equal(0, exit);
        Assert.Equal(120, backend.Recorder.FramesDrawn);
        // Single fails on two texts as well as on none: the title has to be the only text in the
        // last frame.
        var title = Assert.Single(backend.Recorder.LastFrame, c => c.Kind == DrawCommandKind.Text);
        Assert.Equal(TitleScene.Title, title.Text);
        Assert.Contains(backend.Recorder.LastFrame, c => c.Kind == DrawCommandKind.Clear && c.Color == TitleScene.Background);
    }

    /// <summary>
    /// Each row pairs the arguments with the option the reason must name: a count that is no
    /// number, an unknown option, a screenshot asked of a run without a window, and an option
    /// without its value.
    /// </summary>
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
    public void An_unknown_scene_name_ends_the_app_with_an_error_code()
    {
        // One frame keeps the run short: if the unknown name were let through, the run would end
        // at once and its code would fail the check.
        var options = new EngineOptions { Headless = true, Frames = 1, SceneName = "NoSuchScene", DataDirectory = TempDir() };
        Assert.NotEqual(0, BravikWorld.App.Program.Run(options, new HeadlessBackend()));
    }

    [SkippableFact]
    public void The_window_shows_the_title_scene_in_a_screenshot()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = TempDir();
        var shot = Path.Combine(dir, "title.png");
        // The App's dll lies beside the test binaries, so no publishing is needed here.
        var app = Path.Combine(AppContext.BaseDirectory, "BravikWorld.App.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { app, "--frames", "30", "--screenshot", shot, "--data-dir", dir }) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the app did not exit");
        Assert.True(process.ExitCode == 0, errors);

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        // The texture starts at 1 by 1 and takes its size from the picture, so this compares the
        // size of the screenshot itself.
        Assert.Equal((Screen.ReferenceWidth, Screen.ReferenceHeight), (picture.Width, picture.Height));
        var pixels = picture.GetPixels32();
        Color32 background = TitleScene.Background;
        int backgroundCount = pixels.Count(p => Near(p, background));
        int otherCount = pixels.Length - backgroundCount;
        // Mostly background, with the title's letters drawn over it.
        Assert.True(backgroundCount > pixels.Length / 2, $"background pixels: {backgroundCount}");
        Assert.True(otherCount > 1000, $"non-background pixels: {otherCount}");
    }

    /// <summary>
    /// The frame count is far too high to be reached in the time allowed, so only the request can
    /// end the App. The test waits for the line that closes the start-up, sends the signal, and
    /// then looks at the exit code and the preferences file.
    /// </summary>
    [Fact]
    public async Task A_termination_request_ends_the_app_cleanly_and_keeps_the_preferences()
    {
        var dir = TempDir();
        // This replaces a preferences file already in the folder, so the privacy policy's key is
        // written along with the one the test looks for.
        File.WriteAllText(Path.Combine(dir, Preferences.FileName), "{\"Kept\": {\"int\": 7}, \"StatusOfPrivacyPolicyKey\": {\"int\": 1}}");
        var app = Path.Combine(AppContext.BaseDirectory, "BravikWorld.App.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { app, "--headless", "--frames", "100000000", "--data-dir", dir }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var launched = new TaskCompletionSource();
        // The line arrives on another thread, so a task carries the news to the test. TrySetResult
        // does not mind the line coming twice.
        process.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("Utilities and modules launched") == true) launched.TrySetResult(); };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        // Whichever ends first: if it is the delay, the start-up took more than a minute. The
        // signal waits for this so that it meets a running App and not one still starting.
        var first = await Task.WhenAny(launched.Task, Task.Delay(60_000));
        Assert.True(first == launched.Task, "the app never finished its start-up");

        // Process.Kill would send a signal that no program can handle on Linux, so the kill tool
        // sends TERM, which the App can answer by shutting down.
        Process.Start("kill", new[] { "-TERM", process.Id.ToString() })!.WaitForExit();

        Assert.True(process.WaitForExit(30_000), "the app did not stop after the termination request");
        // A killed process ends with 143; 0 means the frame loop stopped and the engine shut down, saving on the way.
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("Kept", File.ReadAllText(Path.Combine(dir, Preferences.FileName)));
    }

    /// <summary>
    /// Each channel may be off by up to 3, so 100 matches 97 to 103. Alpha is not compared.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) < 4 && Math.Abs(a.G - b.G) < 4 && Math.Abs(a.B - b.B) < 4;
}
