/*
 * Plays each listed picture from loading to finale with scripted touches. For every region the
 * test picks the right colour, and ColourInside reads the region's pixels, finds the points where
 * the brush fits and sends them to the finger through ScreenOf. Completion is checked region by
 * region, then on the listener's record, and last on the finale's objects and sound. The camera
 * set up in the constructor serves both the touches and ScreenOf, so the two agree.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>
/// A careful child colours a whole shipped picture: each region in its right colour, the brush kept inside it.
/// The picture reports itself done, and the finale shows the finished picture with its sound.
/// </summary>
public sealed class PictureFinishingTests : IDisposable
{
    private const string Folder = "Minigames/Colors/Canvases";
    /// <summary>
    /// Both this and Step are in texture pixels: rows lie 20 apart and the points along a row 12
    /// apart, so neighbouring footprints overlap.
    /// </summary>
    private const int BrushRadius = 20;
    private const int Step = 12;
    private readonly TestEngine _engine = new();
    private readonly FingerScript _fingers;
    private readonly Camera _camera;

    public PictureFinishingTests()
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

    [Theory]
    [MemberData(nameof(CanvasLoadingTests.Pictures), MemberType = typeof(CanvasLoadingTests))]
    public void Colouring_every_region_inside_its_lines_finishes_the_picture_and_the_finale_shows_it(string name)
    {
        var finale = DataAssets.Load<SoundInfo>("Minigames/Colors/Sounds/" + CompletedCanvas.FinalSound)!;
        // The sound manager is given the finale's sound before the picture loads, so SayHi can
        // find it at the end.
        SoundRig.Manager([finale], []);
        var loader = Resources.Load<Template>(Folder + "/PaintCanvasLoader")!.Instantiate().GetComponent<PaintCanvasLoader>()!;
        loader.Initialize();
        ICanvas? loaded = null;
        loader.StartCoroutine(loader.LoadCanvas(loader.Transform, name, c => loaded = c));
        // The picture's parts are read on workers over frames first.
        for (int frame = 0; frame < 600 && loaded == null; frame++) _engine.Step();
        var canvas = Assert.IsType<ColorCanvas>(loaded);
        var record = new CanvasListenerRecord();
        canvas.Listener = record;
        var colours = Resources.Load<ColorsConfigManager>(ColorsConfigManager.AssetName)!;
        canvas.SetRightColors(canvas.ColorIds.Select(id => new RightColor(id, colours.GetRealColorById(id))).ToArray());
        canvas.Activate();
        _engine.Step();

        foreach (var region in canvas.SubCanvases)
        {
            // The pen must change before the region is touched, as strokes in the previous
            // region's colour would count as wrong.
            canvas.SetPaintingColor(colours.GetRealColorById(region.ColorId));
            ColourInside(region);
            _engine.Step();
            Assert.True(region.IsPaintCompleted(), $"{region.GameObject.Name}: {region.Statistics!.DrawnRightPixelsCount} of {region.PixelsCountToFill}");
        }
        Assert.DoesNotContain("wrong", record.Calls);
        // "not yet" may be recorded while other regions are still open, so only the last of the
        // two reports counts.
        Assert.Equal("painted", record.Calls.Last(static c => c is "painted" or "not yet"));

        canvas.Deactivate();
        canvas.SayHi();
        // Sixty frames give the finale time to run; by then the drawn canvas is hidden and the
        // completed one stands at full scale.
        _engine.Step(60, FingerScript.Frame);
        Assert.False(canvas.DrawnCanvas!.GameObject.ActiveSelf);
        Assert.True(canvas.CompletedCanvas!.Renderer!.Enabled);
        Assert.Equal(Vector3.One, canvas.CompletedCanvas.Transform.LocalScale);
        Assert.Contains(EngineObject.FindObjectsByType<AudioSource>(), s => s.Clip == finale.audioClips[0]);
    }

    /// <summary>Rows of strokes through the points whose whole brush footprint lies on the region's own pixels.</summary>
    private void ColourInside(SubCanvas region)
    {
        var painting = region.Painting!;
        int width = (int)painting.TextureDimensions.X, height = (int)painting.TextureDimensions.Y;
        var pixels = painting.GetCachedTexture();
        // Only fully opaque pixels belong to the region; soft edge pixels with less alpha and
        // points outside the texture do not.
        bool Own(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && pixels[(x + y * width) * 4 + 3] == 255;
        bool Fits(int x, int y)
        {
            for (int a = 0; a < 16; a++)
            {
                // Sixteen points, 22.5 degrees apart on the brush's rim, stand for the whole
                // footprint together with its centre. For a = 2 the angle is 45 degrees and both
                // offsets are 14 after truncation.
                float angle = a * MathF.PI / 8f;
                if (!Own(x + (int)(MathF.Cos(angle) * BrushRadius), y + (int)(MathF.Sin(angle) * BrushRadius))) return false;
            }
            return Own(x, y);
        }

        // Starting and ending one radius from the border keeps the brush inside the texture.
        for (int y = BrushRadius; y < height - BrushRadius; y += BrushRadius)
        {
            bool down = false;
            for (int x = BrushRadius; x < width - BrushRadius; x += Step)
            {
                if (Fits(x, y))
                {
                    _fingers.Put(0, ScreenOf(painting, x, y, width, height));
                    down = true;
                }
                else if (down)
                {
                    // Lifting at the first point that does not fit keeps the stroke from being
                    // drawn across a gap or an outline; the next fitting point starts a new one.
                    _fingers.Lift(0);
                    down = false;
                }
            }
            // A row can end with the finger still down, and without this lift the stroke would run
            // on into the next row.
            if (down) _fingers.Lift(0);
        }
    }

    private Vector2 ScreenOf(BravikWorld.Painting.Painting painting, int x, int y, int width, int height)
    {
        // Adding 0.5 aims at the pixel's centre, and the division maps the texture to local
        // coordinates from -0.5 to 0.5. With a width of 100, pixel 0 lands at -0.495 and pixel 99
        // at 0.495.
        var world = painting.Transform.TransformPoint(new Vector3((x + 0.5f) / width - 0.5f, (y + 0.5f) / height - 0.5f, 0f));
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
