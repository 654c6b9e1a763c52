/*
 * Records what a device sends to the GPU after a texture's pixels change, and compares the kind
 * and rectangles of each upload with the writes that caused it. A test first calls DrawnTexture,
 * which gets the initial full upload out of the way, then writes, applies and steps a frame, and
 * reads the result through Uploads. Writes and WriteCases are two halves of one table joined by
 * their string keys. Two tests go round the usual step: one drives the device's frame by hand, the
 * other renders a camera into a texture.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>What the devices send of a CPU texture whose pixels change: the changed rectangles, once a frame.</summary>
public class TextureUploadTests
{
    private const int Width = 64;
    private const int Height = 32;

    /// <summary>A sprite of a fresh texture on screen, drawn once so its GPU copy exists.</summary>
    private static Texture2D DrawnTexture(TestEngine engine, string name = "canvas", int copies = 1)
    {
        // Without a camera and a sprite nothing would draw the texture, and the upload happens for
        // a draw.
        SceneKit.Camera();
        var texture = new Texture2D(Width, Height) { Name = name };
        texture.Apply();
        var sprite = Sprite.Create(texture);
        for (int i = 0; i < copies; i++) new GameObject(name + i).AddComponent<SpriteRenderer>().Sprite = sprite;
        engine.Step();
        // However many copies show the sprite, they share one texture, so the first frame has a
        // single Create upload. Once it is past, what a test finds in Uploads comes from its own
        // writes.
        Assert.Equal(TextureUploadKind.Create, Assert.Single(Uploads(engine)).Kind);
        return texture;
    }

    /// <summary>
    /// Holds the uploads of the last finished frame only, so read it before stepping again.
    /// </summary>
    private static IReadOnlyList<TextureUpload> Uploads(TestEngine engine) => engine.Host.Recorder!.LastFrameUploads;

    /// <summary>
    /// The theory passes a name and looks the action up here, so a key must be spelled the same in
    /// WriteCases. The actions only write; the test itself calls Apply afterwards.
    /// </summary>
    private static readonly Dictionary<string, Action<Texture2D>> Writes = new()
    {
        ["one pixel"] = static t => t.SetPixel(3, 5, Color.Red),
        ["one pixel of bytes"] = static t => t.SetPixel32(10, 2, new Color32(1, 2, 3, 255)),
        ["a pixel outside, then one inside"] = static t => { t.SetPixel(-1, 40, Color.Red); t.SetPixel(7, 7, Color.Red); },
        ["a block"] = static t => t.SetPixels(4, 6, 8, 3, new Color[24]),
        ["a block over the corner"] = static t => t.SetPixels32(60, 30, 8, 8, new Color32[64]),
        ["two touching blocks"] = static t => { t.SetPixels32(0, 0, 4, 4, new Color32[16]); t.SetPixels32(4, 0, 4, 4, new Color32[16]); },
        ["two far pixels"] = static t => { t.SetPixel(0, 0, Color.Red); t.SetPixel(63, 31, Color.Red); },
        ["a block inside an earlier one"] = static t => { t.SetPixels32(10, 10, 8, 8, new Color32[64]); t.SetPixel(12, 12, Color.Red); },
        ["a marked area"] = static t => t.MarkDirty(new RectInt(20, 4, 5, 6)),
        ["pixels read from a render texture"] = static t => ReadInto(t, 9, 3),
        ["all pixels"] = static t => t.SetPixels32(new Color32[Width * Height]),
        ["all pixels as floats"] = static t => t.SetPixels(new Color[Width * Height]),
        ["raw bytes"] = static t => t.LoadRawTextureData(new byte[Width * Height * 4]),
        ["a write through the raw array"] = static t => t.RawPixels[5] = new Color32(9, 9, 9, 255),
        ["most of the texture in blocks"] = static t => { t.SetPixels32(0, 0, 64, 12, new Color32[64 * 12]); t.SetPixels32(0, 20, 64, 12, new Color32[64 * 12]); },
        ["nothing the texture saw"] = static _ => { },
    };

    private static void ReadInto(Texture2D texture, int x, int y)
    {
        // ReadPixels takes its pixels from the active render texture, so the source is made active
        // first. Active is static and is cleared afterwards so that it does not carry over into
        // the frame that follows.
        var source = new RenderTexture(6, 4) { Name = "source" };
        RenderTexture.Active = source;
        texture.ReadPixels(new Rect(0, 0, 6, 4), x, y);
        RenderTexture.Active = null;
    }

    /// <summary>
    /// Areas are written as x,y,width,height. The block over the corner is cut to the texture: from
    /// 60,30 only 64 - 60 = 4 columns and 32 - 30 = 2 rows remain. Touching blocks join, far ones
    /// stay apart. Two bands of 12 rows cover 1,536 of 2,048 texels and are expected as one whole
    /// upload. A write through the raw array, or an Apply with no write noted, gives no rectangle
    /// to go by, so everything is sent.
    /// </summary>
    public static TheoryData<string, TextureUploadKind, string> WriteCases => new()
    {
        { "one pixel", TextureUploadKind.Partial, "3,5,1,1" },
        { "one pixel of bytes", TextureUploadKind.Partial, "10,2,1,1" },
        { "a pixel outside, then one inside", TextureUploadKind.Partial, "7,7,1,1" },
        { "a block", TextureUploadKind.Partial, "4,6,8,3" },
        { "a block over the corner", TextureUploadKind.Partial, "60,30,4,2" },
        { "two touching blocks", TextureUploadKind.Partial, "0,0,8,4" },
        { "two far pixels", TextureUploadKind.Partial, "0,0,1,1 63,31,1,1" },
        { "a block inside an earlier one", TextureUploadKind.Partial, "10,10,8,8" },
        { "a marked area", TextureUploadKind.Partial, "20,4,5,6" },
        { "pixels read from a render texture", TextureUploadKind.Partial, "9,3,6,4" },
        { "all pixels", TextureUploadKind.Whole, "0,0,64,32" },
        { "all pixels as floats", TextureUploadKind.Whole, "0,0,64,32" },
        { "raw bytes", TextureUploadKind.Whole, "0,0,64,32" },
        { "a write through the raw array", TextureUploadKind.Whole, "0,0,64,32" },
        { "most of the texture in blocks", TextureUploadKind.Whole, "0,0,64,32" },
        { "nothing the texture saw", TextureUploadKind.Whole, "0,0,64,32" },
    };

    [Theory]
    [MemberData(nameof(WriteCases))]
    public void Each_kind_of_write_uploads_the_area_it_changed(string write, TextureUploadKind kind, string areas)
    {
        using var engine = new TestEngine();
        var texture = DrawnTexture(engine);

        Writes[write](texture);
        texture.Apply();
        engine.Step();

        var upload = Assert.Single(Uploads(engine));
        Assert.Equal("canvas", upload.TextureName);
        Assert.Equal(kind, upload.Kind);
        // The rectangles are compared as one string, so their order counts too: the pixel at 0,0
        // has to come before the one at 63,31.
        Assert.Equal(areas, string.Join(" ", upload.Areas.Select(static a => $"{a.X},{a.Y},{a.Width},{a.Height}")));
    }

    [Fact]
    public void Writes_and_applies_of_one_frame_go_up_as_one_upload_of_their_area_and_steady_frames_send_nothing()
    {
        using var engine = new TestEngine();
        var texture = DrawnTexture(engine);

        // The two blocks touch but belong to different Apply calls, which shows that areas gather
        // across applies until the frame is drawn.
        texture.SetPixels32(0, 0, 4, 4, new Color32[16]);
        texture.Apply();
        texture.SetPixels32(4, 0, 4, 4, new Color32[16]);
        texture.SetPixel(50, 20, Color.Red);
        texture.Apply();
        engine.Step();

        var upload = Assert.Single(Uploads(engine));
        Assert.Equal(TextureUploadKind.Partial, upload.Kind);
        Assert.Equal(new[] { new RectInt(0, 0, 8, 4), new RectInt(50, 20, 1, 1) }, upload.Areas);
        // The joined block has 8 x 4 = 32 texels and the lone pixel adds one.
        Assert.Equal(33, upload.Pixels);

        engine.Step(2);
        Assert.Empty(Uploads(engine));
    }

    [Fact]
    public void A_texture_drawn_twice_is_uploaded_once_and_a_change_after_its_upload_waits_for_the_next_frame()
    {
        using var engine = new TestEngine();
        var texture = DrawnTexture(engine, copies: 2);
        var device = engine.Host.Recorder!;
        Span<Vector2> corners = stackalloc Vector2[] { new(0, 10), new(10, 10), new(10, 0), new(0, 0) };

        // The frame is opened and closed by hand because a write has to fall between two draws of
        // the same frame, which a plain Step leaves no room for.
        device.BeginFrame();
        texture.SetPixel(1, 1, Color.Red);
        texture.Apply();
        device.DrawTexturedQuad(texture, new Rect(0, 0, 1, 1), corners, Color.White);
        texture.SetPixel(2, 2, Color.Red);
        texture.Apply();
        device.DrawTexturedQuad(texture, new Rect(0, 0, 1, 1), corners, Color.White);
        device.EndFrame();

        // The second draw of the frame does not upload again. The change at 2,2 must be kept, not
        // dropped, and the next step sends it by itself.
        Assert.Equal(new[] { new RectInt(1, 1, 1, 1) }, Assert.Single(Uploads(engine)).Areas);
        engine.Step();
        Assert.Equal(new[] { new RectInt(2, 2, 1, 1) }, Assert.Single(Uploads(engine)).Areas);
    }

    [Fact]
    public void A_draw_into_a_render_texture_takes_the_latest_pixels_even_after_an_upload_that_frame()
    {
        using var engine = new TestEngine();
        var texture = DrawnTexture(engine);
        var camera = SceneKit.Camera("rt camera");
        // Disabled, the camera draws only when Render is called, so the test decides which pixels
        // each render sees.
        camera.Enabled = false;
        camera.TargetTexture = new RenderTexture(16, 16) { Name = "target" };

        texture.SetPixel(1, 1, Color.Red);
        texture.Apply();
        camera.Render();
        texture.SetPixel(2, 2, Color.Red);
        texture.Apply();
        camera.Render();

        // No frame is stepped after the renders, so the uploads are still in the pending list.
        // There are two, in the order of the writes: the once-a-frame limit on window draws does
        // not hold for a render into a texture.
        Assert.Equal(new[] { "1,1", "2,2" }, engine.Host.Recorder!.PendingUploads.Select(static u => $"{u.Areas[0].X},{u.Areas[0].Y}"));
    }

    /// <summary>
    /// The first case changes only the size and the second only the format; either has to be enough
    /// to make the copy anew.
    /// </summary>
    [Theory]
    [InlineData(128, 64, TextureFormat.RGBA32)]
    [InlineData(Width, Height, TextureFormat.RGB24)]
    public void A_new_size_or_format_makes_the_copy_again_from_all_pixels(int width, int height, TextureFormat format)
    {
        using var engine = new TestEngine();
        var texture = DrawnTexture(engine);

        // This write leaves a rectangle waiting from before the change. It must not show up as an
        // upload of its own: the single Create covers the new size from corner to corner.
        texture.SetPixel(1, 1, Color.Red);
        texture.Apply();
        texture.Reinitialize(width, height, format);
        texture.SetPixel(2, 2, Color.Red);
        texture.Apply();
        engine.Step();

        var upload = Assert.Single(Uploads(engine));
        Assert.Equal(TextureUploadKind.Create, upload.Kind);
        Assert.Equal(new[] { new RectInt(0, 0, width, height) }, upload.Areas);

        // Once the copy has been made again, a small write goes back to being a partial upload.
        texture.SetPixel(3, 3, Color.Red);
        texture.Apply();
        engine.Step();
        Assert.Equal(new[] { new RectInt(3, 3, 1, 1) }, Assert.Single(Uploads(engine)).Areas);
    }

    [Fact]
    public void A_texture_over_anothers_pixels_uploads_the_changes_made_through_either()
    {
        using var engine = new TestEngine();
        var texture = DrawnTexture(engine);
        // The external texture shares the pixels but gets a GPU copy of its own, so its first draw
        // is a Create while the unchanged canvas sends nothing.
        var external = Texture2D.CreateExternalTexture(texture);
        external.Name = "external";
        new GameObject("external sprite").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(external);
        engine.Step();
        Assert.Equal(TextureUploadKind.Create, Assert.Single(Uploads(engine)).Kind);

        texture.SetPixel(5, 6, Color.Red);
        texture.Apply();
        engine.Step();

        // The names are sorted, so the check does not depend on which sprite is drawn first.
        Assert.Equal(new[] { "canvas 5,6", "external 5,6" }, Uploads(engine).Select(static u => $"{u.TextureName} {u.Areas[0].X},{u.Areas[0].Y}").Order());
        Assert.All(Uploads(engine), static u => Assert.Equal(TextureUploadKind.Partial, u.Kind));
    }

    [Fact]
    public void Many_scattered_writes_join_into_at_most_four_rectangles_that_cover_them()
    {
        using var engine = new TestEngine();
        var texture = DrawnTexture(engine);
        var written = new List<(int X, int Y)>();
        // A fixed seed gives the same dabs on each run.
        var random = new System.Random(3);
        // Dabs in the four corners of the texture, as a child scribbling there would make.
        for (int i = 0; i < 40; i++)
        {
            // The lowest bit of i picks left or right and the next bit picks bottom or top, so
            // four dabs in a row visit four corners. For i = 3 both are set: x falls in 56 to 63
            // and y in 26 to 31.
            int x = random.Next(8) + (i % 2) * 56, y = random.Next(6) + (i / 2 % 2) * 26;
            texture.SetPixel(x, y, Color.Red);
            written.Add((x, y));
        }
        texture.Apply();
        engine.Step();

        var upload = Assert.Single(Uploads(engine));
        Assert.Equal(TextureUploadKind.Partial, upload.Kind);
        Assert.Equal(TextureDirtyArea.MaxRectangles, upload.Areas.Count);
        // The rectangles must hold at least the distinct texels written, and at most the four 8 x
        // 6 corners, 192 texels. A rectangle stretched from one corner to another would take in
        // the gap between them and break the upper limit.
        Assert.InRange(upload.Pixels, written.Distinct().Count(), 4 * 8 * 6);
        Assert.All(written, p => Assert.Contains(upload.Areas, a => a.Contains(new Vector2Int(p.X, p.Y))));
    }
}
