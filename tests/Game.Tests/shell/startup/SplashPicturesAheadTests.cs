using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellStartup;

/// <summary>
/// The App's start, with a window that takes as long to open as the workers take to read the pictures the start
/// names: the splash and the launch behind it, up to the start button taking taps, parse no picture in a frame.
/// </summary>
[Collection("Engine")]
public sealed class SplashPicturesAheadTests
{
    [Fact]
    public void The_splash_and_its_launch_take_every_picture_read_while_the_window_opened()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-splash-ahead-").FullName);
        var window = new SlowlyOpeningWindow();
        try
        {
            using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, window, out _)!;

            Assert.True(host.StepUntil(static () => EngineObject.FindFirstObjectByType<SplashScreenButton>() is { GameObject.ActiveInHierarchy: true }
                && ZunInputManager.Instance!.IsEnableInput(), 1200), "the splash's start button never showed");
            host.Step(30);

            Assert.True(window.ReadsDone, "the workers were still reading when the window had opened");
            Assert.Empty(window.ParsedSinceOpen);
            Application.Quit();
        }
        finally { Resources.PictureParsedInLoad -= window.Heard; }
    }

    /// <summary>A headless window whose opening lasts until the reads begun before it are through.</summary>
    private sealed class SlowlyOpeningWindow : IEngineBackend
    {
        private readonly HeadlessBackend _inner = new();

        public bool ReadsDone { get; private set; }

        /// <summary>Pictures a load parsed itself once the window had opened.</summary>
        public List<string> ParsedSinceOpen { get; } = new();

        public void Heard(string picture) => ParsedSinceOpen.Add(picture);

        public string Name => _inner.Name;

        public bool HasWindow => _inner.HasWindow;

        public IRenderDevice Device => _inner.Device;

        public bool CloseRequested => _inner.CloseRequested;

        public void Open(EngineOptions options)
        {
            ReadsDone = Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1));
            Resources.PictureParsedInLoad += Heard;
            _inner.Open(options);
        }

        public double NextFrameDelta() => _inner.NextFrameDelta();

        public void PollInput(RawInputState state) => _inner.PollInput(state);

        public void PollWindowEvents() => _inner.PollWindowEvents();

        public bool SaveScreenshot(string path) => _inner.SaveScreenshot(path);

        public void Dispose() => _inner.Dispose();
    }
}
