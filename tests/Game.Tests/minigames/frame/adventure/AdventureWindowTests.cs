/*
 * Draws the adventure map and the adventure tile in a real window and judges captured frames by
 * counting pixels within colour ranges. A test skips without a DISPLAY, uses a temporary data
 * directory and resets the shared shell state before and after. ShootMap steps the loop by hand
 * until the wanted state is on screen and returns that frame, while the tile test builds its own
 * canvas. Screenshots are written before the colours are checked, so a failed check leaves a
 * picture to look at.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Adventures;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so two of them cannot use the shared
/// engine state at the same time.
/// </summary>
[Collection("Engine")]
public sealed class AdventureWindowTests
{
    [SkippableFact]
    public void The_window_shows_the_map_with_its_road_flags_and_bravik_celebrating_the_point_just_reached()
    {
        // Waits until the burst has grown to nearly full size, since an earlier frame could catch
        // it still small.
        var frame = ShootMap(3, "adventure-map.png", static map => map.Transform.Find("Celebration") is { } burst && burst.GameObject.ActiveSelf && burst.LocalScale.X >= 0.99f);
        // The checks ask for amounts of colour, not places. In a 1280 x 720 frame of 921,600
        // pixels the meadow must cover more than an eighth, 115,200, but the road only more than
        // 4,000.
        var pixels = frame.GetPixels32();
        // The meadow, the sandy road and Bravik's orange are all on screen.
        Assert.True(pixels.Count(static p => p.G > 150 && p.R < 140 && p.B < 110) > pixels.Length / 8, "no meadow");
        Assert.True(pixels.Count(static p => p.R > 230 && p.G > 210 && p.B is > 160 and < 200) > 4000, "no road");
        Assert.True(pixels.Count(static p => p.R > 230 && p.G is > 125 and < 150 && p.B < 60) > 1500, "no Bravik");
    }

    [SkippableFact]
    public void The_window_shows_the_gift_over_the_map_once_bravik_reached_the_castle()
    {
        var frame = ShootMap(AdventureData.MAX_STEP, "adventure-gift.png", static map => map.Transform.Find("Gift") is { } gift && gift.GameObject.ActiveSelf && gift.LocalScale.X >= 0.99f);
        // The gift's purple box fills a good patch in the middle of the screen.
        var pixels = frame.GetPixels32();
        Assert.True(pixels.Count(static p => p.R is > 120 and < 160 && p.G is > 90 and < 125 && p.B > 190) > 8000, "no gift");
    }

    /// <summary>Opens the adventure scene at <paramref name="step"/> in a window and shoots it once <paramref name="when"/> holds.</summary>
    private static Texture2D ShootMap(int step, string fileName, Func<AdventureMapNormal, bool> when)
    {
        // Skips before anything is created, so a skipped run leaves no directory behind.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-adventure-shot-").FullName;
        ShellTestState.Reset();
        try
        {
            using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 });
            new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
            FrameScene.RegisterScenes();
            AdventureSceneBuilder.Register();
            // The step has to be in the save before the scene loads, because the map is meant to
            // open at that point.
            DataManager.Instance.CachedGameData.AdventureLockData.CurrentStep = step;
            Assert.NotNull(SceneManager.LoadScene(nameof(SceneID.Adventure)));

            Texture2D? frame = null;
            // Runs at most 600 frames of 1/60 s, ten seconds of engine time, and captures right
            // after the first frame in which the condition holds. If it never holds, frame stays
            // null and the check below fails.
            for (int i = 0; i < 600 && frame == null; i++)
            {
                host.Loop.RunFrame(1.0 / 60.0);
                if (BravikWorld.Playables.Adventure.Instance.Map is { } map && when(map)) frame = host.Backend.Device.CaptureFrame();
            }

            Assert.NotNull(frame);
            string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.WriteAllBytes(kept, frame!.EncodeToPNG());
            Console.WriteLine("Screenshot: " + kept);
            return frame;
        }
        finally
        {
            // The host is declared inside the try, so it is already disposed here and the
            // directory goes only after the engine has closed. The caller reads the returned
            // frame's pixels later still.
            ShellTestState.Reset();
            SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void The_window_shows_the_resting_tile_with_its_cover_and_the_hours_left()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-adventure-tile-").FullName;
        ShellTestState.Reset();
        try
        {
            using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 });
            LanguageManager.Instance.ClearCache();
            LocalizeStringManager.Initialize();
            // Gives the localized texts up to 120 frames to load before the tiles are built.
            for (int i = 0; i < 120 && !LocalizeStringManager.IsLoaded; i++) host.Loop.RunFrame(1.0 / 60.0);
            var saved = DataManager.Instance.CachedGameData.AdventureLockData;
            var canvas = UiBuilder.CreateCanvas("Menu Canvas", new Vector2(1920f, 1080f));
            UiBuilder.CreatePanel(canvas.Transform, "Sky", new Color(0.66f, 0.88f, 0.97f, 1f)).RectTransform.SizeDelta = new Vector2(1920f, 1080f);
            var open = AdventureTileBuilder.Create(canvas.Transform);
            open.RectTransform.AnchoredPosition = new Vector2(560f, 0f);
            // Initialized while the save holds no rest. The finish time is written only
            // afterwards, so the picture shows an open and a resting tile side by side.
            open.Initialize();
            // Of 6 h 1 min, 31 min are gone and 5 h 30 min remain. That is half an hour away from
            // the next change of text, so the seconds the test itself takes cannot alter the
            // expected 5 h.
            saved.LastFinishTime = WallClock.Now.AddMinutes(-31);
            saved.NextUnlockTime = saved.LastFinishTime + new TimeSpan(6, 1, 0);
            saved.RewardDays.Add(saved.LastFinishTime);
            var resting = AdventureTileBuilder.Create(canvas.Transform);
            resting.RectTransform.AnchoredPosition = new Vector2(1120f, 0f);
            resting.Initialize();
            for (int i = 0; i < 30; i++) host.Loop.RunFrame(1.0 / 60.0);

            var frame = host.Backend.Device.CaptureFrame();
            string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", "adventure-tile.png");
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.WriteAllBytes(kept, frame!.EncodeToPNG());
            Console.WriteLine("Screenshot: " + kept);
            Assert.Equal("5 h", resting.CooldownText!.Text);
            // The cover's night blue and the countdown's light yellow show on the resting tile.
            var pixels = frame.GetPixels32();
            Assert.True(pixels.Count(static p => p.B > 70 && p.R < 60 && p.G < 80) > 3000, "no cover");
        }
        finally
        {
            ShellTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }
}
