using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellScenes;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellStartup;

/// <summary>
/// The launch's own writes of the preferences (the test mode's settings as the splash is set up, the first arrivals at
/// the splash and the connection) are made on workers, so the splash's set-up waits for no disk; they reach the file
/// (the splash's once the backend's first request is answered), and the next start reads them.
/// </summary>
[Collection("Engine")]
public sealed class LaunchSavesOnWorkersTests
{
    private static readonly string[] LaunchKeys =
    [
        GameManager.ARRIVED_TO_SPLASH_SCREEN_KEY,
        GameManager.ARRIVED_TO_CONNECTION_SCREEN_KEY,
    ];

    [Fact]
    public void The_first_start_writes_its_preferences_on_workers_and_the_next_start_reads_them()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-launch-saves-").FullName);
        int writesBefore = Preferences.MainThreadWrites;
        using (var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!)
        {
            Assert.Equal(writesBefore, Preferences.MainThreadWrites);
            SplashScreenButton? start = null;
            Assert.True(host.StepSettledUntil(() => (start = EngineObject.FindFirstObjectByType<SplashScreenButton>()) is { GameObject.ActiveInHierarchy: true }
                && ZunInputManager.Instance!.IsEnableInput(), 1200), "the splash's start button never took taps");

            // The splash's arrival is told once the backend's first request has its answer (offline, its failure), which
            // comes in real time: frames stepped far faster than a screen's can pass many before it, so each frame waits
            // for the work out.
            string written = "";
            bool saved = host.StepSettledUntil(() =>
            {
                Preferences.WaitForWrites();
                written = File.ReadAllText(Path.Combine(data, Preferences.FileName));
                return LaunchKeys.All(key => written.Contains($"\"{key}\"", StringComparison.Ordinal));
            }, 600);
            Assert.True(saved, "the launch's arrivals never reached the file: " + written);

            MenuFromSplash.Tap(host, start!);
            Assert.True(MenuFromSplash.ReachMenu(host), "the menu never took taps");
            Application.Quit();
        }

        using (var again = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!)
        {
            Assert.True(MenuFromSplash.ReachMenu(again), "the menu never took taps on the next start");
            Assert.Equal(1, Preferences.GetInt(GameManager.ARRIVED_TO_SPLASH_SCREEN_KEY));
            Assert.Equal(1, Preferences.GetInt(GameManager.ARRIVED_TO_CONNECTION_SCREEN_KEY));
            Application.Quit();
        }
    }
}
