using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.App;

/// <summary>
/// The whole App headless, reached by taps as a child reaches it: once the menu has settled, its frames make no
/// garbage on the main thread (the drawing recorded, the music mixed, the UI stepped).
/// </summary>
[Collection("Engine")]
public sealed class SteadyFrameGarbageTests
{
    [Fact]
    public void A_settled_menu_makes_no_garbage_frame_after_frame()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-garbage-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        try
        {
            SettleMenu(host);
            host.Step(60);
            // The catalogue's download tries while no content server answers; each try's frames make its request.
            Assert.True(StepThroughTries(host), "the catalogue download never settled");

            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(30);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(MenuReady());
            Assert.Equal(0, allocated);
        }
        finally
        {
            Application.Quit();
        }
    }

    [Fact]
    public void The_menu_through_the_catalogue_tries_with_no_server_makes_little_garbage_and_says_the_last_once()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-garbage-").FullName);
        int lastTrySaid = 0;
        Action<string, string, LogType> count = (line, _, _) =>
        {
            if (line.Contains("Maximum of downloading retries reached", StringComparison.Ordinal)) Interlocked.Increment(ref lastTrySaid);
        };
        EngineLog.MessageReceivedThreaded += count;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        try
        {
            SettleMenu(host);
            Assert.False(CatalogueSettled(), "the catalogue's tries were over before the menu settled");

            long total = 0, largest = 0;
            StepThroughTries(host, made =>
            {
                total += made;
                largest = Math.Max(largest, made);
            });

            Assert.Equal(ReadyState.MaxRetriesReached, DownloadHandler.Instance.State);
            // A try's frames make its request and its log lines, and no more: lines with nothing to mask are not
            // built again by the masking (that made 36-64 KB in each try's frames).
            Assert.True(largest < 20_000, $"a frame made {largest} bytes");
            Assert.True(total < 150_000, $"the tries made {total} bytes");
            host.Step(60);
            Assert.Equal(1, Volatile.Read(ref lastTrySaid));
        }
        finally
        {
            EngineLog.MessageReceivedThreaded -= count;
            Application.Quit();
        }
    }

    /// <summary>
    /// Each attempt of the catalogue's tries with no content server logs the same few lines about its request; the
    /// request manager puts them together from pieces at hand, so the main thread makes each line once.
    /// </summary>
    [Fact]
    public void A_catalogue_attempt_with_no_server_makes_its_lines_once_on_the_main_thread()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-garbage-").FullName);
        int attempts = 0;
        Action<string, string, LogType> count = (line, _, _) =>
        {
            if (line.Contains(" add get: ", StringComparison.Ordinal) && line.Contains("/bwv/MoboTime/", StringComparison.Ordinal)) Interlocked.Increment(ref attempts);
        };
        EngineLog.MessageReceivedThreaded += count;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        try
        {
            SettleMenu(host);
            Volatile.Write(ref attempts, 0);
            long total = 0;
            StepThroughTries(host, made => total += made);

            Assert.Equal(ReadyState.MaxRetriesReached, DownloadHandler.Instance.State);
            int made = Volatile.Read(ref attempts);
            Assert.True(made >= 3, $"only {made} attempts after the menu settled");
            // Most of an attempt's bytes are the HTTP client's request and failure (7.4 KB); its lines were made twice
            // over, with the queueing line's empty header table and the count line's numbers each time (9.0 KB in all).
            Assert.True(total / made < 8_000, $"the main thread made {total / made} bytes an attempt over {made} attempts");
        }
        finally
        {
            EngineLog.MessageReceivedThreaded -= count;
            Application.Quit();
        }
    }

    /// <summary>
    /// A game's guide sends its analytics event again and again with the same parameters; the event's log line carries
    /// them as JSON with a member to mask, masked once for each output: the second time it is masked from memory.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.GameIcebreaker)]
    [InlineData(MinigameType.GameHideAndSeek)]
    [InlineData(MinigameType.GameBuyFood)]
    public void A_game_s_guide_event_logged_again_makes_no_garbage(MinigameType game)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-garbage-").FullName);
        int guides = 0;
        Action<string, string, LogType> count = (line, _, _) =>
        {
            if (line.Contains("Logging Event: GameSession_Minigame_Guide with parameters: {", StringComparison.Ordinal)) Interlocked.Increment(ref guides);
        };
        EngineLog.MessageReceivedThreaded += count;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        try
        {
            SettleMenu(host);
            Assert.True(StepThroughTries(host), "the catalogue download never settled");
            BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(n => host.Step(n), game);
            Assert.True(host.StepUntil(() => Volatile.Read(ref guides) > 0, 3600), "the guide never spoke");

            long made = -1;
            for (int frame = 0; frame < 3600 && made < 0; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                if (Volatile.Read(ref guides) > 1) made = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Assert.True(made >= 0, "the guide spoke only once");
            // The line was masked whole once for each output (about 7.7 KB each) in the frame it was logged.
            Assert.True(made < 1024, $"the frame the guide's event was logged again in made {made} bytes");
        }
        finally
        {
            EngineLog.MessageReceivedThreaded -= count;
            Application.Quit();
        }
    }

    /// <summary>From the splash's start button to the menu at rest, what it plays decoded on its worker.</summary>
    private static void SettleMenu(EngineHost host)
    {
        Assert.True(host.StepUntil(() => StartButton() != null, 900), "the splash's start button never took taps");
        Tap(host, StartButton()!);
        Assert.True(host.StepUntil(MenuReady, 900), "the menu never became ready");
        // The entry animations come to rest, and what the menu plays has been decoded on its worker.
        host.Step(600);
        host.SettleWorkers();
        Assert.True(SpinWait.SpinUntil(PlayingClipsDecoded, TimeSpan.FromSeconds(30)), "the menu's sounds were never decoded");
    }

    /// <summary>
    /// Frames until the catalogue's tries are over (at most a minute of the game's own time), each told to
    /// <paramref name="measured"/> with the bytes it made: of no length while a try's request is out, so the tries take
    /// the same frames however long the machine takes to hear that no server answers. False if they were not over, or a
    /// request stayed out for a minute.
    /// </summary>
    private static bool StepThroughTries(EngineHost host, Action<long>? measured = null)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 0; frame < 3600 && !CatalogueSettled();)
        {
            bool requestOut = WorkInFlight.Count > 0;
            if (!requestOut) waited.Restart();
            else if (waited.Elapsed > TimeSpan.FromMinutes(1)) return false;
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (requestOut) host.Step(1, 0.0);
            else
            {
                host.Step();
                frame++;
            }
            measured?.Invoke(GC.GetAllocatedBytesForCurrentThread() - before);
            if (requestOut) Thread.Sleep(1);
        }
        return CatalogueSettled();
    }

    private static bool CatalogueSettled()
        => DownloadHandler.HasInstance && DownloadHandler.Instance.State is ReadyState.Complete or ReadyState.MaxRetriesReached;

    private static SplashScreenButton? StartButton()
    {
        var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
        return start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading ? start : null;
    }

    private static bool MenuReady() => !SceneSwitcher.IsLoading && !LwLoader.IsLoading && !LwLoader.StartLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null
        && SceneManager.GetActiveScene().Name == "Menu" && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true;

    private static bool PlayingClipsDecoded()
        => EngineObject.FindObjectsByType<AudioSource>().All(static s => !s.IsPlaying || s.Clip == null || s.Clip.IsDecoded);

    /// <summary>A finger put down and lifted on the middle of a UI object, a frame each.</summary>
    private static void Tap(EngineHost host, Behaviour target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        InputSimulator.SetTouch(0, centre);
        host.Step();
        InputSimulator.LiftTouch(0);
        host.Step();
    }
}
