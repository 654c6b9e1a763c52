using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.HouseScene;

/// <summary>
/// The App headless on a fresh data folder: the menu, the house reached by its tile and a game reached by its tile,
/// each frame drawn with every draw and again leaving out what later opaque pictures hide, the screen rasterised
/// both times, to the same pixels; in the house, the sky behind the walls and the floor is (almost all) not drawn.
/// </summary>
[Collection("Engine")]
public class HiddenDrawsTests
{
    private const string Sky = "House/Pictures/Backdrop";

    [Fact]
    public void The_menu_the_house_and_a_game_look_the_same_with_the_hidden_sky_left_out()
    {
        var backend = new HeadlessBackend();
        string data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-hidden-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data, SceneName = "Menu" }, backend, out _)!;
        Action<int> step = frames => host.Step(frames);
        Assert.True(HouseFromMenu.MenuTakesTaps(host, 900), "the menu never took taps");
        host.Step(30);
        SamePixels(backend, "the menu");

        MenuSession.Tap(step, EngineObject.FindFirstObjectByType<HouseTile>()!);
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 900), "the house never opened");
        host.Step(120);
        var (whole, culled) = SamePixels(backend, "the house", () => PixelsDrawn(backend.Recorder.LastFrame, Sky));
        Assert.True(whole > Screen.Width * Screen.Height / 2, $"the sky drawn whole covers only {whole} pixels");
        Assert.True(culled < whole / 10, $"the sky still drawn over {culled} pixels of {whole}");
        Assert.True(HiddenDraws.LeftOutLastFrame > 0);

        InputSimulator.PressKey(KeyCode.Escape);
        host.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == "Menu" && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading, 900), "the menu never came back");
        host.Step(30);
        MenuSession.TapTile(step, MinigameType.GameTapBeats);
        Assert.True(host.StepUntil(() => !SceneSwitcher.IsLoading && SceneManager.GetActiveScene().Name != "Menu", 1200), "the game never opened");
        host.Step(120);
        SamePixels(backend, "the beats game");
        Application.Quit();
    }

    private static void SamePixels(HeadlessBackend backend, string scene) => SamePixels(backend, scene, static () => 0L);

    /// <summary>The frame as it stands drawn both ways, to the same pixels; <paramref name="measure"/> read after each.</summary>
    private static (long Whole, long Culled) SamePixels(HeadlessBackend backend, string scene, Func<long> measure)
    {
        backend.Recorder.RasterizeScreen = true;
        var (whole, culled) = HiddenDraws.DrawBothWays(() => (Pixels: HiddenDraws.LastFramePixels(), Measure: measure()));
        backend.Recorder.RasterizeScreen = false;
        Assert.True(whole.Pixels.AsSpan().SequenceEqual(culled.Pixels), scene + " differs: " + FirstDifference(whole.Pixels, culled.Pixels));
        return (whole.Measure, culled.Measure);
    }

    /// <summary>The screen pixels the draws of a texture may touch: their bounds within the clip they were drawn under.</summary>
    private static long PixelsDrawn(IReadOnlyList<DrawCommand> frame, string texture)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var clip = screen;
        long pixels = 0;
        foreach (var c in frame)
        {
            if (c.TargetName != null) continue;
            if (c.Kind == DrawCommandKind.Clip) clip = Intersect(c.Bounds, screen);
            else if (c.TextureName == texture)
            {
                var drawn = Intersect(c.Bounds, clip);
                pixels += (long)(drawn.Width * drawn.Height);
            }
        }
        return pixels;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, MathF.Min(a.XMax, b.XMax)), MathF.Max(y0, MathF.Min(a.YMax, b.YMax)));
    }

    private static string FirstDifference(Color32[] a, Color32[] b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (!a[i].Equals(b[i])) return $"pixel {i % Screen.Width},{i / Screen.Width}: {a[i]} drawn whole, {b[i]} with hidden draws left out";
        return a.Length == b.Length ? "none" : "sizes";
    }
}
