/*
 * Steps the engine and checks what reached the recording device: the text draw commands of the
 * last frame and the texture uploads made for them. ScreenText is placed by viewport point and
 * needs no camera here, while TextMesh lives in the world and is drawn through the main camera. A
 * change to a component shows up in the recorder only after the next Step.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.TextEngine;

public class TextDrawingTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private IReadOnlyList<DrawCommand> Frame() => _engine.Host.Recorder!.LastFrame;

    private static void MainCamera()
    {
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
    }

    [Fact]
    public void Screen_text_draws_its_glyphs_centred_on_the_viewport_point()
    {
        var text = new GameObject("label").AddComponent<ScreenText>();
        text.Text = "<color=#FF0000>Hi</color> 你好";
        text.ViewportCenter = new Vector2(0.25f, 0.75f);

        _engine.Step();

        var drawn = Assert.Single(Frame(), c => c.Kind == DrawCommandKind.Text);
        Assert.Equal("Hi 你好", drawn.Text);
        // The Chinese part lies outside the tag, yet the command reports a single colour, that of
        // the red letters.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), drawn.Color);
        Assert.StartsWith("Glyph Atlas", drawn.TextureName);
        // Device pixels, origin top-left: a quarter across, a quarter down.
        Assert.InRange(drawn.Bounds.Center.X, Screen.Width * 0.25f - 8f, Screen.Width * 0.25f + 8f);
        // The viewport's Y grows upwards and device pixels grow downwards, so 0.75 up becomes 1 -
        // 0.75 = 0.25 of the height from the top.
        Assert.InRange(drawn.Bounds.Center.Y, Screen.Height * 0.25f - 8f, Screen.Height * 0.25f + 8f);
    }

    [Fact]
    public void A_new_glyph_on_a_drawn_atlas_page_sends_only_its_own_rectangle()
    {
        var text = new GameObject("label").AddComponent<ScreenText>();
        text.FontSize = 37f;
        text.Text = "Hi";
        _engine.Step();
        // The page's texture name is kept to pick its uploads out of those of later frames.
        string page = Assert.Single(Frame(), c => c.Kind == DrawCommandKind.Text).TextureName!;

        // "H" and "i" are on the page since the first frame, so "æ" is the one glyph to send.
        text.Text = "Hiæ";
        _engine.Step();

        var upload = Assert.Single(_engine.Host.Recorder!.LastFrameUploads, u => u.TextureName == page);
        Assert.Equal(TextureUploadKind.Partial, upload.Kind);
        var area = Assert.Single(upload.Areas);
        // About one glyph of a 37-pixel font, nowhere near the 1024 x 1024 page.
        Assert.InRange(area.Width, 10, 60);
        Assert.InRange(area.Height, 10, 60);

        // Text of glyphs already on the page sends nothing.
        text.Text = "iH";
        _engine.Step();
        Assert.DoesNotContain(_engine.Host.Recorder!.LastFrameUploads, u => u.TextureName == page);
    }

    [Fact]
    public void World_text_sits_at_its_anchor_in_its_sorting_slot()
    {
        MainCamera();
        var behind = new GameObject("behind").AddComponent<TextMesh>();
        behind.Text = "back";
        behind.SortingOrder = 1;
        var label = new GameObject("label").AddComponent<TextMesh>();
        label.Text = "front";
        label.Anchor = TextAnchor.LowerLeft;
        label.SortingOrder = 5;
        label.FontSize = 40;

        _engine.Step();

        var texts = Frame().Where(c => c.Kind == DrawCommandKind.Text).ToList();
        // Commands are recorded in drawing order, so sorting order 1 comes before 5.
        Assert.Equal(new[] { "back", "front" }, texts.Select(t => t.Text));
        // Lower-left anchor at the world origin: the text starts at the screen centre and rises from it.
        var front = texts[1].Bounds;
        Assert.InRange(front.XMin, Screen.Width / 2f - 1f, Screen.Width / 2f + 10f);
        // Pixels count downwards, so a text rising from the centre has its largest Y at about half
        // the height.
        Assert.True(front.YMax <= Screen.Height / 2f + 1f);
        Assert.True(label.Bounds.Size.X > 0f && label.Bounds.Min.X >= -0.01f);
    }
    [Fact]
    public void World_text_changed_is_laid_out_again_in_its_own_layout_and_drawn_as_changed()
    {
        MainCamera();
        var label = new GameObject("label").AddComponent<TextMesh>();
        label.Text = "one";
        _engine.Step();
        var layout = label.Layout;
        // The layout object is reused, so its generation is copied now; read later, it would show
        // the new value.
        int generation = layout.Generation;
        float narrow = label.Bounds.Size.X;

        label.Text = "three";
        _engine.Step();

        Assert.Same(layout, label.Layout);
        // One change of text costs one new layout, even though both the draw and Bounds use it.
        Assert.Equal(generation + 1, label.Layout.Generation);
        Assert.Equal("three", label.Layout.Text);
        Assert.True(label.Bounds.Size.X > narrow);
        Assert.Equal("three", Frame().Single(c => c.Kind == DrawCommandKind.Text).Text);
    }
}
