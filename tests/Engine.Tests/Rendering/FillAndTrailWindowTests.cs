/*
 * Draws one scene through two back ends and holds both to the same list of pixels. Build places
 * the fills, the tiled image and the particle system and returns the pixels known in advance. The
 * tests then run 90 frames of a sixtieth of a second, add the trail's pixels through the main
 * camera, and compare a captured frame. The frame count and step must match the flight that
 * AddTrailPixels assumes.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Radial fills, a tiled image and a particle trail side by side: the same pixels headless and in the window.</summary>
public class FillAndTrailWindowTests
{
    private static readonly Color32 TrailColour = new(40, 220, 230, 255);
    /// <summary>
    /// Indexed as bottom left, bottom right, top left, top right, matching the row and column sum
    /// that fills the picture.
    /// </summary>
    private static readonly Color32[] TileQuarters = { new(230, 40, 40, 255), new(40, 200, 60, 255), new(40, 90, 230, 255), new(250, 220, 40, 255) };

    /// <summary>Builds the scene and returns the pixels to expect (origin bottom-left) with what each shows.</summary>
    private static List<(int X, int Y, Color32 Colour, string What)> Build()
    {
        SceneKit.Camera(background: Color.Black);
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var expected = FillPieces.Place(canvas, new Rect(60f, 240f, 600f, 600f));

        // A 4 x 4 picture of four quarters tiled at 64 pixels a tile over 160 x 160: two and a half tiles each way.
        var tile = new Texture2D(4, 4) { Name = "tile", FilterMode = FilterMode.Point };
        var pixels = new Color32[16];
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) pixels[y * 4 + x] = TileQuarters[(y < 2 ? 0 : 2) + (x < 2 ? 0 : 1)];
        tile.SetPixels32(pixels);
        tile.Apply();
        var tiled = UiBuilder.CreatePanel(canvas.Transform, "Tiled", Color.White);
        tiled.Texture = tile;
        tiled.Type = ImageType.Tiled;
        // The 4 texels of the picture are stretched 16 times to make a tile of 64 pixels.
        tiled.PixelsPerUnitMultiplier = 1f / 16f;
        // Anchors and pivot at the bottom left make the position below the image's lower left
        // corner in canvas pixels, the origin the expected pixels use.
        tiled.RectTransform.AnchorMin = tiled.RectTransform.AnchorMax = Vector2.Zero;
        tiled.RectTransform.Pivot = Vector2.Zero;
        tiled.RectTransform.AnchoredPosition = new Vector2(760f, 440f);
        tiled.RectTransform.SizeDelta = new Vector2(160f, 160f);
        // Quarter of each tile at (16, 16) and (48, 48) inside it; the cut third column and row show only the bottom-left part.
        foreach (var (tx, ty) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            expected.Add((760 + tx * 64 + 16, 440 + ty * 64 + 16, TileQuarters[0], $"tile {tx},{ty} bottom-left"));
            expected.Add((760 + tx * 64 + 48, 440 + ty * 64 + 48, TileQuarters[3], $"tile {tx},{ty} top-right"));
        }
        // The third column starts at 128 and has 32 pixels left, half a tile, so only its left
        // quarters appear. The third row likewise shows only its bottom quarters.
        expected.Add((760 + 128 + 16, 440 + 16, TileQuarters[0], "cut column, bottom-left"));
        expected.Add((760 + 128 + 16, 440 + 48, TileQuarters[2], "cut column, top-left"));
        expected.Add((760 + 48, 440 + 128 + 16, TileQuarters[1], "cut row, bottom-right"));
        expected.Add((760 + 128 + 16, 440 + 128 + 16, TileQuarters[0], "cut corner tile"));

        // A particle rising from (5, -3) at 2 units a second, leaving a trail half a unit wide, in the trail material's colour.
        var go = new GameObject("fx");
        // Kept inactive while it is set up, so the system first becomes active with all its
        // settings in place.
        go.SetActive(false);
        go.Transform.Position = new Vector3(5f, -3f, 0f);
        var system = go.AddComponent<ParticleSystem>();
        system.RandomSeed = 5;
        // With no steady rate, the single Emit below is the only source of particles; the box of
        // no size starts that particle exactly at the object's position.
        system.RateOverTime = 0f;
        system.Shape = ParticleShapeType.Box;
        system.ShapeBoxSize = Vector3.Zero;
        system.StartSpeed = 2f;
        system.StartLifetime = 100f;
        system.StartSize = 0.5f;
        system.StartColor = Color.Red;
        system.Trails.Enabled = true;
        // The particle is red, so a trail that took its colour would fail the trail checks.
        system.Trails.InheritParticleColor = false;
        system.Trails.MinVertexDistance = 0.1f;
        var streak = new Texture2D(1, 1) { Name = "streak" };
        // A white texel leaves the material's colour unchanged when the two are multiplied.
        streak.SetPixels32(new[] { new Color32(255, 255, 255, 255) });
        streak.Apply();
        system.TrailMaterial = new Material(Shader.Find(Shader.SpriteDefault)!) { MainTexture = streak, Color = TrailColour };
        go.SetActive(true);
        system.Emit(1);
        return expected;
    }

    /// <summary>Where the particle is after its flight (1.5 s at 2 units a second) and the points of its trail below it.</summary>
    private static void AddTrailPixels(List<(int X, int Y, Color32 Colour, string What)> expected, Camera camera)
    {
        // The particle has risen 3 units from -3 to 0 and is half a unit across, so it reaches
        // down to -0.25. The highest of these points, -0.6, is therefore bare trail.
        foreach (float y in new[] { -2.6f, -1.5f, -0.6f })
        {
            var p = camera.WorldToScreenPoint(new Vector3(5f, y, 0f));
            expected.Add(((int)p.X, (int)p.Y, TrailColour, $"trail at {y}"));
        }
        // The trail's edge is a quarter unit from its middle, at 5.25, so 5.5 must show the black
        // background.
        var side = camera.WorldToScreenPoint(new Vector3(5.5f, -1.5f, 0f));
        expected.Add(((int)side.X, (int)side.Y, new Color32(0, 0, 0, 255), "beside the trail"));
        var head = camera.WorldToScreenPoint(new Vector3(5f, 0f, 0f));
        expected.Add(((int)head.X, (int)head.Y, new Color32(255, 0, 0, 255), "the particle over its trail"));
    }

    private static void AssertPixels(Texture2D frame, List<(int X, int Y, Color32 Colour, string What)> expected)
    {
        // Gathers the mismatches before failing, so one run reports every wrong pixel.
        var wrong = expected.Where(e => !Near(frame.GetPixel32(e.X, e.Y), e.Colour))
            .Select(e => $"{e.What} at {e.X},{e.Y}: {frame.GetPixel32(e.X, e.Y)} not {e.Colour}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Allows 8 levels a channel for differences in rounding and blending, and leaves alpha out.
    /// The bytes are subtracted as ints, so a negative difference does not wrap.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) <= 8 && Math.Abs(a.G - b.G) <= 8 && Math.Abs(a.B - b.B) <= 8;

    [Fact]
    public void Headless_the_fills_tiles_and_trail_cover_their_pixels()
    {
        using var engine = new TestEngine();
        // Set before the frames run, because the comparison needs real pixels and not only
        // recorded commands.
        engine.Host.Recorder!.RasterizeScreen = true;
        var expected = Build();
        engine.Step(90, 1.0 / 60.0);

        AddTrailPixels(expected, Camera.Main!);
        AssertPixels(engine.Host.Recorder.CaptureFrame()!, expected);
    }

    [SkippableFact]
    public void In_the_window_the_fills_tiles_and_trail_show_where_they_are_placed()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-fills-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var expected = Build();
        // The time step is passed in, so the particle flies 1.5 seconds of game time however fast
        // the window draws.
        for (int i = 0; i < 90; i++) host.Loop.RunFrame(1.0 / 60.0);

        var frame = host.Backend.Device.CaptureFrame()!;
        // Written before the comparison, so the picture is there to look at when a pixel is wrong.
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "fills-and-trail.png"), frame.EncodeToPNG());
        AddTrailPixels(expected, Camera.Main!);
        AssertPixels(frame, expected);
        Directory.Delete(dir, recursive: true);
    }
}
