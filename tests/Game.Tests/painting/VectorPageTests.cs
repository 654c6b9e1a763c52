/*
 * Renders SVG pictures through ConvertSVGToPNG and checks the pixels, masks, textures and files
 * that come out. Converter builds the scene all the tests share: a disabled orthographic camera,
 * three renderers in a row and a 32 x 32 target. Each call takes a list of pictures whose
 * positions match the renderers, so a short list or a null entry leaves renderers without a
 * picture. Most checks rest on uncovered pixels having alpha 0, which the clear background
 * provides.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting;

/// <summary>Vector pages turned into pixels by a camera looking at a row of three picture renderers.</summary>
public sealed class VectorPageTests : IDisposable
{
    private const int Size = 32;
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    // A 100 x 100 picture whose left half is a red rectangle; the right half is empty.
    private static SvgPicture LeftHalf() => SvgPicture.FromSvgText(
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\">"
        + "<rect x=\"0\" y=\"0\" width=\"50\" height=\"100\" fill=\"#ff0000\"/></svg>", "left");

    private static SvgPicture Empty() => SvgPicture.FromSvgText(
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\"></svg>", "empty");

    private static ConvertSVGToPNG Converter()
    {
        var cameraOwner = new GameObject("page camera");
        cameraOwner.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraOwner.AddComponent<Camera>();
        camera.Orthographic = true;
        // This is half the view's height, so 8 units span 32 pixels and a one-unit picture is
        // about 4 pixels wide.
        camera.OrthographicSize = 4f;
        camera.BackgroundColor = Color.Clear;
        // Keeps ordinary frames from drawing this camera; the pictures are rendered when the
        // converter is asked for them.
        camera.Enabled = false;
        var renderers = new SvgRenderer[3];
        for (int i = 0; i < 3; i++)
        {
            var owner = new GameObject("picture " + i);
            // Places the three at x -2.5, 0 and 2.5, far enough apart that one-unit pictures do
            // not overlap.
            owner.Transform.Position = new Vector3(-2.5f + 2.5f * i, 0f, 0f);
            renderers[i] = owner.AddComponent<SvgRenderer>();
        }
        var converter = new GameObject("converter").AddComponent<ConvertSVGToPNG>();
        converter.Camera = camera;
        converter.SvgRenderers = renderers;
        converter.RenderTexture = new RenderTexture(Size, Size) { Name = "page target" };
        return converter;
    }

    [Fact]
    public void One_picture_on_three_renderers_masks_only_that_pictures_pixels()
    {
        var converter = Converter();
        var mask = converter.GetBitSigns([LeftHalf()]);
        var colours = converter.ReadColor32([LeftHalf()]);
        int opaque = colours.Count(static c => c.A != 0);
        Assert.Equal(opaque, mask.TotalVisiblePixelCount);
        Assert.InRange(opaque, 1, Size * Size / 4);
        // Only fully opaque pixels are compared with pure red, because a partly covered edge pixel
        // can carry a different colour.
        Assert.All(colours.Where(static c => c.A == 255), c => Assert.Equal(new Color32(255, 0, 0, 255), c));
        // Run after the red picture on the same converter, so this also shows that nothing of an
        // earlier picture stays on the renderers or the target. An empty list behaves like an
        // empty picture.
        Assert.Equal(0, converter.GetBitSigns([Empty()]).TotalVisiblePixelCount);
        Assert.Equal(0, converter.GetBitSigns([]).TotalVisiblePixelCount);
    }

    [Fact]
    public void The_shared_texture_is_one_object_overwritten_by_the_next_call()
    {
        var converter = Converter();
        var first = converter.ConvertByShareTexture([LeftHalf(), LeftHalf(), LeftHalf()]);
        // Has to be counted before the next call, which overwrites the pixels of this same
        // texture. A caller who wants to keep a result needs Convert, which returns a texture of
        // its own.
        int covered = first.GetPixels32().Count(static c => c.A != 0);
        var second = converter.ConvertByShareTexture([Empty()]);
        Assert.Same(first, second);
        Assert.True(covered > 0);
        Assert.Equal(0, first.GetPixels32().Count(static c => c.A != 0));
        var own = converter.Convert([LeftHalf()]);
        Assert.NotSame(first, own);
        Assert.Equal(Size, own.Width);
    }

    [Fact]
    public void A_framed_picture_renders_as_the_vector_pipeline_rasterises_it()
    {
        var converter = Converter();
        // The middle renderer's one-unit picture fills the camera's view exactly.
        converter.Camera!.Transform.Position = new Vector3(0f, 0f, -10f);
        converter.Camera.OrthographicSize = 0.5f;
        var disc = SvgPicture.FromSvgText(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\">"
            + "<circle cx=\"40\" cy=\"55\" r=\"30\" fill=\"#2060c0\"/></svg>", "disc");
        // The null skips the left renderer, so the disc lands on the middle one, straight in front
        // of the camera. The disc sits off centre at (40, 55), so a mirrored or flipped image
        // would fail the alpha comparison.
        var rendered = converter.GetColor32Info([null, disc]);
        var expected = disc.Rasterize(Size, Size);
        int covered = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var want = expected.GetPixel32(x, y);
                var got = rendered.GetColorByXY(x, y);
                if (want.A != 0) covered++;
                // Coverage matches everywhere; edge pixels blended onto the clear target carry premultiplied colour.
                Assert.True(Math.Abs(want.A - got.A) <= 1, $"alpha at ({x}, {y}): expected {want.A}, got {got.A}");
                if (want.A == 255) PaintingKit.AssertSameColour(want, got, $"({x}, {y})");
            }
        // Guards against two blank images agreeing. A radius of 30 in 100 is 9.6 pixels here, so
        // the disc covers roughly 290.
        Assert.True(covered > 100);
    }

    [Fact]
    public void A_picture_is_saved_as_a_png_named_after_it()
    {
        var converter = Converter();
        // The inner folder does not exist yet, so saving has to create it. The file name comes
        // from the picture's name, "left".
        string folder = Path.Combine(Directory.CreateTempSubdirectory("bw-vector-page-").FullName, "pages");
        Assert.True(converter.SaveToPNGFile(folder, LeftHalf()));
        // The 1 x 1 size is only a start; loading the image replaces it with the size of the PNG.
        // PNG is lossless, so the pixels can be compared exactly.
        var read = new Texture2D(1, 1);
        Assert.True(read.LoadImage(File.ReadAllBytes(Path.Combine(folder, "left.png"))));
        Assert.Equal(converter.ReadColor32([LeftHalf()]), read.GetPixels32());
    }
}
