using System.Diagnostics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.MoboHouse;
using BravikWorld.Shell;

using static BravikWorld.Bench.AppState;

namespace BravikWorld.Bench;

/// <summary>
/// Scene switches as a child makes them, in the whole App: splash to the menu, the menu's house tile to the house,
/// back, the house's front door to Mobo's house and back to the menu, and a game tile to a mini-game and back. For each switch, the wall time of its longest frames and of the whole
/// switch. Frames advance by the wall time they took (at most a third of a second, as the engine caps it), so fades
/// run as they would on screen.
/// </summary>
public static class SwitchBench
{
    private const int MaxFrames = 3000;

    /// <summary>Print every frame's wall time and main-thread processor time of each switch (<c>--frame-list</c>).</summary>
    public static bool ListFrames { get; set; }

    public static void Run(bool window, int rounds)
    {
        string data = Directory.CreateTempSubdirectory("bw-bench-switch-").FullName;
        File.WriteAllText(Path.Combine(data, Preferences.FileName), "{\"" + KezPrivacyPolicyDataHelper.StatusOfPrivacyPolicyKey + "\": {\"int\": 1}}");
        var options = new EngineOptions { Headless = !window, DataDirectory = data };
        using var host = BravikWorld.App.Program.Start(options, window ? new RaylibBackend() : new HeadlessBackend(), out _)!;
        var previousLog = EngineLog.Handler;
        EngineLog.Handler = new QuietLog();
        var clock = new FrameClock(host);
        Console.WriteLine(window ? "window (1280x720)" : "headless");

        clock.Until(() => StartButton() != null);
        Report("splash to menu", clock.Measure(() => StartButton()!.OnPointerClickByOutside(), MenuReady, "Menu"));
        for (int round = 0; round < rounds; round++)
        {
            clock.Settle(60);
            Report("menu to house", clock.Measure(TapHouse, () => HouseReady(), "House"));
            clock.Settle(60);
            Report("house to menu", clock.Measure(() => SceneSwitcher.SwitchScene(SceneID.Menu), MenuReady, "Menu"));
            clock.Settle(60);
            clock.Measure(TapHouse, () => HouseReady(), "House");
            clock.Settle(60);
            // What the house's front door does when tapped.
            Report("house to Mobo's house", clock.Measure(() => SecondHouseSceneBuilder.VisitFromHouse(), () => SceneReady(SecondHouseSceneBuilder.SceneName), SecondHouseSceneBuilder.SceneName));
            clock.Settle(60);
            Report("Mobo's house to menu", clock.Measure(() => SceneSwitcher.SwitchScene(SceneID.Menu), MenuReady, "Menu"));
            OpenPage(GameMenuCategoryType.LifeSkills);
            clock.Settle(60);
            Report("menu to trash sorting", clock.Measure(() => TapGame(MinigameType.GameTrashSorting), () => SceneReady("Playables"), "Playables"));
            clock.Settle(60);
            Report("trash sorting to menu", clock.Measure(() => SceneSwitcher.SwitchScene(SceneID.Menu), MenuReady, "Menu"));
        }
        Application.Quit();
        EngineLog.Handler = previousLog;
    }

    private static bool HouseReady() => SceneReady("House");

    private static void TapHouse()
        => MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoHouse, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.Main });

    private static void OpenPage(GameMenuCategoryType category)
        => MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Menu, new MinigameEntry { MenuCategory = (int)category });

    private static void TapGame(MinigameType type)
    {
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var tile = strip.Pages.Values.OfType<GameMenuCategory>().SelectMany(static p => p.MenuTiles).FirstOrDefault(t => t.TileEntry?.MinigameType == type)
            ?? throw new InvalidOperationException("No tile launches " + type);
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
    }

    private static void Report(string name, SwitchFigures f)
        => Console.WriteLine($"{name,-22} {f.Frames,4} frames, {f.TotalMs,6:F0} ms in all; longest frame {f.LongestMs,6:F1} ms, "
            + $"second {f.SecondMs,6:F1} ms; frames over 50 ms: {f.Over50}; main thread's processor: longest frame {f.LongestProcessorMs,6:F1} ms, "
            + $"{f.ProcessorMs,6:F0} ms in all; collections {f.Collections}, paused {f.PausedMs:F0} ms{(f.Finished ? "" : " (never finished)")}\n"
            + $"{"",22} covered after {f.CoveredMs,6:F0} ms; next scene's first frame after {f.FirstFrameMs,6:F0} ms; uncovered after {f.UncoveredMs,6:F0} ms");

    private readonly record struct SwitchFigures(int Frames, double TotalMs, double LongestMs, double SecondMs, int Over50, bool Finished,
        double LongestProcessorMs, double ProcessorMs, string Collections, double PausedMs, double CoveredMs, double FirstFrameMs, double UncoveredMs);

    private sealed class FrameClock(EngineHost host)
    {
        private double _lastSeconds = 1 / 60.0;

        public readonly List<double> ProcessorMs = new();

        public double Step()
        {
            var watch = Stopwatch.StartNew();
            double processor = ThreadClock.ProcessorMs();
            host.Step(1, Math.Clamp(_lastSeconds, 1 / 60.0, 1 / 3.0));
            ProcessorMs.Add(ThreadClock.ProcessorMs() - processor);
            _lastSeconds = watch.Elapsed.TotalSeconds;
            return _lastSeconds * 1000.0;
        }

        public void Settle(int frames)
        {
            for (int i = 0; i < frames; i++) Step();
        }

        public void Until(Func<bool> done)
        {
            for (int i = 0; i < MaxFrames && !done(); i++) Step();
        }

        /// <summary>
        /// Times a switch from the frame its <paramref name="start"/> (the tap) is handled; besides its frames, when the
        /// loader's cover was first drawn, the first frame that drew the scene <paramref name="target"/> (under the
        /// cover or not) and the first drawn with no cover left, each counted to the end of that frame.
        /// </summary>
        public SwitchFigures Measure(Action start, Func<bool> done, string target)
        {
            var paused = GC.GetTotalPauseDuration();
            int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
            start();
            ProcessorMs.Clear();
            var frames = new List<double>();
            double elapsed = 0, covered = double.NaN, first = double.NaN, uncovered = double.NaN;
            // The switch starts in its first frame; it ends once the next scene is shown and takes input.
            do
            {
                frames.Add(Step());
                elapsed += frames[^1];
                bool cover = EngineObject.FindFirstObjectByType<LwLoader>() != null;
                bool shown = SceneManager.GetSceneByName(target) is { IsLoaded: true } && SceneManager.GetActiveScene().Name == target;
                if (cover && double.IsNaN(covered)) covered = elapsed;
                if (shown && double.IsNaN(first)) first = elapsed;
                if (shown && !cover && !double.IsNaN(covered) && double.IsNaN(uncovered)) uncovered = elapsed;
            }
            while (!done() && frames.Count < MaxFrames);
            if (ListFrames)
            {
                Console.WriteLine("  frames (ms): " + string.Join(" ", frames.Select(static f => f.ToString("F0"))));
                Console.WriteLine("  processor (ms): " + string.Join(" ", ProcessorMs.Select(static f => f.ToString("F0"))));
            }
            var sorted = frames.OrderDescending().ToList();
            return new SwitchFigures(frames.Count, frames.Sum(), sorted[0], sorted.Count > 1 ? sorted[1] : 0, frames.Count(static f => f > 50), done(),
                ProcessorMs.Max(), ProcessorMs.Sum(),
                $"{GC.CollectionCount(0) - collections[0]}/{GC.CollectionCount(1) - collections[1]}/{GC.CollectionCount(2) - collections[2]}",
                (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, covered, first, uncovered);
        }
    }
}
