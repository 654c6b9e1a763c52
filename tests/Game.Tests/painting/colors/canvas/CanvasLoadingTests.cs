/*
 * Loads the shipped colouring pictures through the canvas loader and checks their regions, their
 * unloading and how they take paint. Loader builds and initialises the loader from its template,
 * and Load runs its coroutine, stepping the engine until the callback arrives. One theory covers
 * each picture named in the shipped list, and the other tests use single templates. The painting
 * test sends touches through the finger script, then reads both the region statistics and the
 * cached pixels. Static sound state is reset before and after each test, since it would otherwise
 * outlive the engine.
 */
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>The shipped pictures load by name through the canvas loader, get its drawer and paint under a finger.</summary>
public sealed class CanvasLoadingTests : IDisposable
{
    private const string Folder = "Minigames/Colors/Canvases";
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine already exists when the
    /// finger script and the camera objects are made.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly FingerScript _fingers;
    private readonly Camera _camera;

    public CanvasLoadingTests()
    {
        SoundRig.ResetStatics();
        _fingers = new FingerScript(_engine);
        var owner = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        owner.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = owner.AddComponent<Camera>();
        _camera.OrthographicSize = 5.4f;
        owner.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast3D;
        _engine.Step();
    }

    public void Dispose()
    {
        SoundRig.ResetStatics();
        _engine.Dispose();
    }

    /// <summary>
    /// Called by the test runner without an instance, and so without an engine; that is why the
    /// list is read from the assets folder as a plain file and not through Resources. A picture
    /// added to the list gets its own test case.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        var list = Path.Combine(AppContext.BaseDirectory, "assets", Folder, "CanvasList.json");
        using var document = JsonDocument.Parse(File.ReadAllText(list));
        foreach (var entry in document.RootElement.GetProperty("Canvases").EnumerateArray()) data.Add(entry.GetProperty("Name").GetString()!);
        return data;
    }

    private PaintCanvasLoader Loader()
    {
        var template = Resources.Load<Template>(Folder + "/PaintCanvasLoader");
        // Puts the engine's logged errors into the failure message, since a null template alone
        // does not say what went wrong.
        Assert.True(template != null, string.Join("\n", _engine.Log.Errors));
        var loader = template.Instantiate().GetComponent<PaintCanvasLoader>()!;
        loader.Initialize();
        return loader;
    }

    /// <summary>
    /// Returns the loaded picture after making sure the callback came exactly once. The wait is
    /// capped at 600 frames, so a load that never reports back fails the count check instead of
    /// hanging.
    /// </summary>
    private ColorCanvas Load(PaintCanvasLoader loader, string name)
    {
        ICanvas? loaded = null;
        int calls = 0;
        loader.StartCoroutine(loader.LoadCanvas(loader.Transform, name, canvas => { loaded = canvas; calls++; }));
        // The picture's parts are read on workers over frames first.
        for (int frame = 0; frame < 600 && calls == 0; frame++) _engine.Step();
        // Two more frames give a mistaken second callback the chance to show up in the count.
        _engine.Step(2);
        Assert.Equal(1, calls);
        return Assert.IsType<ColorCanvas>(loaded);
    }

    /// <summary>
    /// Reads one pixel from the cached bytes, stored row by row with four bytes each in red, green,
    /// blue, alpha order. For a 200 × 100 texture, uv (0.5, 0.5) is x 100, y 50 and byte (100 + 50
    /// × 200) × 4 = 40400. Both uv parts must stay below 1, or the index leaves its row or the
    /// array.
    /// </summary>
    private static Color32 PixelAt(SubCanvas region, Vector2 uv)
    {
        var size = region.Painting!.TextureDimensions;
        int x = (int)(uv.X * size.X), y = (int)(uv.Y * size.Y);
        var bytes = region.Painting.GetCachedTexture();
        int i = (x + y * (int)size.X) * 4;
        return new Color32(bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_loads_by_name_with_the_loaders_drawer_and_regions_of_real_colours(string name)
    {
        var loader = Loader();
        var canvas = Load(loader, name);

        Assert.Same(loader.PaintingDrawer, canvas.PaintingDrawer);
        Assert.Equal(canvas.Transform.Parent, loader.Transform);
        Assert.True(canvas.SubCanvases.Count >= 4, "a picture has regions to colour");
        Assert.NotNull(canvas.DrawnCanvas);
        Assert.False(canvas.CompletedCanvas!.Renderer!.Enabled, "the finished picture waits for the end");
        foreach (var region in canvas.SubCanvases)
        {
            // Values 0 to 27 are the 28 colours that pens exist for.
            Assert.InRange((int)region.ColorId, 0, 27);
            // Unpainted regions are white, so a region to be coloured white could not be told from
            // an untouched one.
            Assert.NotEqual(ColorId.White, region.ColorId);
            var pixels = region.Painting!.GetCachedTexture();
            int opaque = 0;
            // Starts at the first alpha byte and looks back at blue, green and red, so only fully
            // opaque, pure white pixels are counted.
            for (int i = 3; i < pixels.Length; i += 4)
                if (pixels[i] == 255 && pixels[i - 1] == 255 && pixels[i - 2] == 255 && pixels[i - 3] == 255) opaque++;
            // The target must be lower than the number of paintable pixels, or the region could
            // never be finished.
            Assert.True(opaque > region.PixelsCountToFill, $"{region.GameObject.Name}: {opaque} white pixels, target {region.PixelsCountToFill}");
            // Some pixels must be something other than opaque white, which shows that the region
            // is not a plain full rectangle.
            Assert.True(pixels.Length / 4 > opaque, $"{region.GameObject.Name} is cut to its shape");
        }
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_template_without_an_initialisable_root_gives_no_picture_and_one_that_is_no_picture_fails()
    {
        var loader = Loader();
        // Starts as a non-null value, so the later null check proves that the callback delivered
        // null.
        ICanvas? loaded = new ColorCanvas();
        bool called = false;
        loader.StartCoroutine(loader.LoadCanvas(loader.Transform, Folder + "/FinishedBurst", canvas => (loaded, called) = (canvas, true)));
        for (int frame = 0; frame < 600 && !called; frame++) _engine.Step();
        Assert.True(called);
        Assert.Null(loaded);

        var notAPicture = Resources.Load<Template>(Folder + "/PaintCanvasLoader")!;
        // The loader's own template has a root that can be initialised but is no picture, so the
        // failure comes from the cast.
        Assert.Throws<InvalidCastException>(() => loader.InstanceAndInitialCanvas(notAPicture, loader.Transform));
    }

    [Fact]
    public void Unloading_a_picture_destroys_it()
    {
        var loader = Loader();
        var canvas = Load(loader, Folder + "/Canvas_Fish");
        // Fetched before unloading, to check that the regions are destroyed along with their
        // picture.
        var region = canvas.SubCanvases[0];

        PaintCanvasLoader.Unload(canvas);
        // Destruction takes effect with the engine's frame, so one is run before the checks.
        _engine.Step();

        Assert.True(canvas.IsDestroyed);
        Assert.True(region.IsDestroyed);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_swipe_over_the_cats_body_paints_it_orange_and_leaves_its_belly_white()
    {
        var loader = Loader();
        var canvas = Load(loader, Folder + "/Canvas_Cat");
        var colours = Resources.Load<ColorsConfigManager>(ColorsConfigManager.AssetName)!;
        // Gives each region the colour that counts as right for it, which must be known before
        // painting for the statistics to split right pixels from wrong ones.
        canvas.SetRightColors(canvas.ColorIds.Select(id => new RightColor(id, colours.GetRealColorById(id))).ToArray());
        canvas.SetPaintingColor(colours.GetRealColorById(ColorId.Orange));
        canvas.Activate();
        _engine.Step();
        // Single fails on a missing or a doubled name, so a renamed region shows up here and not
        // as a wrong count below.
        var body = canvas.SubCanvases.Single(static r => r.GameObject.Name == "Body");
        var belly = canvas.SubCanvases.Single(static r => r.GameObject.Name == "Belly");

        // The body sits at world (0, -1.6), 3.8 wide; its left flank is body, its middle from x = -1 is belly.
        for (int i = 0; i <= 12; i++) _fingers.Put(0, ScreenOf(new Vector3(-1.85f + 0.035f * i, -1.6f, 0f)));
        // The touches ran from x -1.85 to -1.85 + 0.035 × 12 = -1.43, which stays left of the
        // belly's edge at -1.
        _fingers.Lift(0);
        _engine.Step();

        Assert.True(body.Statistics!.DrawnRightPixelsCount > 500, $"{body.Statistics.DrawnRightPixelsCount} right pixels");
        // The shape's soft edge pixels are not pure white, so painting them right takes a little off the wrong count.
        Assert.True(body.Statistics.DrawnWrongPixelsCount <= 0, $"{body.Statistics.DrawnWrongPixelsCount} wrong pixels");
        // The belly must have no counted pixels, so the stroke did not spill into the neighbouring
        // region.
        Assert.Equal(0, belly.Statistics!.DrawnRightPixelsCount + belly.Statistics.DrawnWrongPixelsCount);
        var orange = DrawOverStatistics.ToColor32(colours.GetRealColorById(ColorId.Orange));
        // With the body 3.8 wide around x 0, u 0.15 is x -1.9 + 0.57 = -1.33. That is 0.1 right of
        // the last touch, within the width of the brush.
        var painted = PixelAt(body, new Vector2(0.15f, 0.5f));
        // One step of difference per channel is allowed for rounding.
        Assert.True(Math.Abs(painted.R - orange.R) <= 1 && Math.Abs(painted.G - orange.G) <= 1, $"got {painted}");
        Assert.Equal(new Color32(255, 255, 255, 255), PixelAt(belly, new Vector2(0.5f, 0.5f)));
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
