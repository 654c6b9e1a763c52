/*
 * Loads the Showcase scene and checks it in two ways. The headless test reads the recorded draw
 * commands of the last frame and compares their order. The window test draws with Raylib, captures
 * the frame and looks for expected colours at places given in world coordinates. Both call
 * RegisterShowcase before LoadScene, as its callback adds the two houses. AssertColourAround and
 * Band turn world positions into pixels through the camera, so the expectations don't depend on
 * fixed pixel positions.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Showcase;

/// <summary>
/// A scene from a scene file with a template instantiated twice: sky picture, two houses whose sorting groups keep
/// each house's wall and roof together, and a Latin/Chinese rich-text caption in front.
/// </summary>
public class ShowcaseSceneTests
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Showcase", "Fixtures");
    private const string Caption = "Bravik 和 Mobo 你好";

    /// <summary>
    /// The callback makes just the houses; the sun and the caption that the tests expect are not
    /// created here.
    /// </summary>
    private static void RegisterShowcase() => SceneFile.Register("Showcase", _ =>
    {
        var house = Resources.Load<Template>("Templates/House")!;
        var left = house.Instantiate(new Vector3(-2f, -0.5f, 0f), Quaternion.Identity);
        var right = house.Instantiate(new Vector3(2f, -0.5f, 0f), Quaternion.Identity);
        // Puts the right house's group after the left one, so that its wall is drawn after the
        // left roof and the sequence below is Wall, Roof, Wall, Roof.
        right.GetComponent<SortingGroup>()!.SortingOrder = 1;
        left.Name = "LeftHouse";
        right.Name = "RightHouse";
    });

    [Fact]
    public void The_scene_draws_by_layer_then_order_then_sorting_group_headless()
    {
        using var engine = new TestEngine(Fixtures);
        RegisterShowcase();
        SceneManager.LoadScene("Showcase");
        engine.Step(2);

        // Keeps textured quads and texts, so that other kinds of command don't upset the count of
        // six. The text: prefix keeps a caption from being mistaken for a texture name.
        var drawn = engine.Host.Recorder!.LastFrame
            .Where(c => c.Kind is DrawCommandKind.TexturedQuad or DrawCommandKind.Text)
            .Select(c => c.Kind == DrawCommandKind.Text ? "text:" + c.Text : c.TextureName!)
            .ToList();

        // Without the groups the two walls (order 1) would both draw before the two roofs (order 2).
        Assert.Equal(6, drawn.Count);
        Assert.Contains("Sun", drawn[0]);
        Assert.Contains("Wall", drawn[1]);
        Assert.Contains("Roof", drawn[2]);
        Assert.Contains("Wall", drawn[3]);
        Assert.Contains("Roof", drawn[4]);
        // The whole string is compared, so any rich-text markup left in the drawn text would fail
        // here.
        Assert.Equal("text:" + Caption, drawn[5]);
        Assert.Empty(engine.Log.Errors);
    }

    [SkippableFact]
    public void The_window_shows_the_pictures_and_the_mixed_rich_text()
    {
        // Without a display the test is reported as skipped, not as passed or failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-showcase-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, AssetsDirectory = Fixtures, TargetFrameRate = 0 });
        RegisterShowcase();
        SceneManager.LoadScene("Showcase");
        for (int i = 0; i < 3; i++) host.Loop.RunFrame(1.0 / 60.0);

        // The picture is also written beside the test binaries, before the colour checks, so it is
        // there to look at when one of them fails.
        var frame = host.Backend.Device.CaptureFrame()!;
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "showcase.png"), frame.EncodeToPNG());

        // Each picture's colour where it stands: sun upper left, walls mid-left and mid-right, roofs above them.
        AssertColourAround(frame, Camera.Main!, new Vector3(-6f, 3f, 0f), new Color32(0xFF, 0xC9, 0x28, 255), "sun");
        AssertColourAround(frame, Camera.Main!, new Vector3(-2f, -0.5f, 0f), new Color32(0xE5, 0x39, 0x35, 255), "left wall");
        AssertColourAround(frame, Camera.Main!, new Vector3(2f, -0.5f, 0f), new Color32(0xE5, 0x39, 0x35, 255), "right wall");
        // The roof is sampled 1.8 world units above the point used for its wall, with the same x.
        AssertColourAround(frame, Camera.Main!, new Vector3(2f, 1.3f, 0f), new Color32(0x1E, 0x88, 0xE5, 255), "right roof");

        // The caption: red Latin word and dark Chinese glyphs below the houses.
        var captionBand = Band(frame, Camera.Main!, -3.6f, -2.4f);
        // The bounds are loose because blending at glyph edges gives mixed colours. The pixel
        // counts ask for a real amount of lettering, not a few stray matches.
        Assert.True(captionBand.Count(p => p.R > 200 && p.G < 90 && p.B < 90) > 200, "red caption letters");
        Assert.True(captionBand.Count(p => p.R < 90 && p.G < 90 && p.B < 110) > 400, "dark caption glyphs");
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Samples a square of 21 by 21 pixels, 441 in all, around the projected point and needs more
    /// than 300 to match, about two thirds, which leaves room for edges and small shifts. A channel
    /// matches when it differs by less than 12: for an expected red of 229, values from 218 to 240
    /// pass. Alpha is not compared.
    /// </summary>
    private static void AssertColourAround(Texture2D frame, Camera camera, Vector3 world, Color32 expected, string what)
    {
        var screen = camera.WorldToScreenPoint(world);
        int matches = 0;
        for (int dy = -10; dy <= 10; dy++)
            for (int dx = -10; dx <= 10; dx++)
            {
                var p = frame.GetPixel32((int)screen.X + dx, (int)screen.Y + dy);
                if (Math.Abs(p.R - expected.R) < 12 && Math.Abs(p.G - expected.G) < 12 && Math.Abs(p.B - expected.B) < 12) matches++;
            }
        Assert.True(matches > 300, $"{what}: {matches} of 441 pixels near ({screen.X:F0}, {screen.Y:F0}) have its colour");
    }

    /// <summary>
    /// Gathers the full-width rows between two world heights, both ends included. It relies on
    /// screen Y growing upwards: the lower world height must give the smaller Y, or the loop runs
    /// zero times and the list is empty.
    /// </summary>
    private static List<Color32> Band(Texture2D frame, Camera camera, float worldBottom, float worldTop)
    {
        int bottom = (int)camera.WorldToScreenPoint(new Vector3(0, worldBottom, 0)).Y;
        int top = (int)camera.WorldToScreenPoint(new Vector3(0, worldTop, 0)).Y;
        var band = new List<Color32>();
        for (int y = bottom; y <= top; y++)
            for (int x = 0; x < frame.Width; x++)
                band.Add(frame.GetPixel32(x, y));
        return band;
    }
}
