using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>
/// A canvas leaves out the graphics that land wholly outside the screen or their clip, judged by where they land
/// after every move, turn and scale, and by what they draw (text past its box), never by their parents; and those
/// that change no pixel: squashed flat, clipped to nothing, or wholly transparent (which still take taps).
/// </summary>
public class CanvasCullingTests
{
    private const string LongLine = "A long line that runs far out of its little box";

    private static RawImage Block(Transform parent, string name, Vector2 at, Vector2 size, float turn = 0f, float scale = 1f)
    {
        var go = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        rect.LocalRotation = Quaternion.Euler(0f, 0f, turn);
        rect.LocalScale = new Vector3(scale, scale, 1f);
        var image = go.AddComponent<RawImage>();
        var texture = new Texture2D(4, 4) { Name = name };
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) texture.SetPixel(x, y, new Color32(200, (byte)(name.Length * 20), 90, 255));
        texture.Apply();
        image.Texture = texture;
        return image;
    }

    /// <summary>A panel over the whole screen, wholly transparent.</summary>
    private static Image Blocker(Transform parent)
    {
        var blocker = UiBuilder.CreatePanel(parent, "blocker", new Color(1f, 1f, 1f, 0f));
        blocker.RectTransform.AnchorMin = Vector2.Zero;
        blocker.RectTransform.AnchorMax = Vector2.One;
        blocker.RectTransform.SizeDelta = Vector2.Zero;
        return blocker;
    }

    // A 1920 x 1080 screen; places are given from its centre, so x beyond ±960 or y beyond ±540 is off screen.
    private static Canvas Scene(bool richText)
    {
        var canvas = UiBuilder.CreateCanvas("canvas", new Vector2(1920, 1080));
        var root = canvas.Transform;
        Block(root, "left", new Vector2(-1200, 0), new Vector2(200, 200));
        Block(root, "right", new Vector2(1200, 0), new Vector2(200, 200));
        Block(root, "above", new Vector2(0, 700), new Vector2(200, 200));
        Block(root, "below", new Vector2(0, -700), new Vector2(200, 200));
        Block(root, "partly in", new Vector2(-1000, 0), new Vector2(200, 200));
        // A flat bar just above the top edge; turned upright it reaches down into the screen.
        Block(root, "turned in", new Vector2(0, 600), new Vector2(600, 20), turn: 90f);
        // Unscaled it would reach 60 pixels into the screen; a quarter of its size stays outside.
        Block(root, "shrunk out", new Vector2(-1100, 0), new Vector2(400, 400), scale: 0.25f);
        // Off screen itself, its child is on screen: a parent that does not clip leaves its children to themselves.
        var parent = Block(root, "parent out", new Vector2(-1300, 300), new Vector2(100, 100));
        Block(parent.Transform, "child in", new Vector2(1300, 0), new Vector2(100, 100));

        // A label whose box lies off screen to the left, its one line running on into the screen.
        var label = UiBuilder.CreateText(root, LongLine, 40f, TextAnchor.UpperLeft);
        label.Wrap = false;
        label.SupportRichText = richText;
        var box = label.RectTransform;
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0.5f);
        box.SizeDelta = new Vector2(100, 50);
        box.AnchoredPosition = new Vector2(-1050, -300);
        var hidden = UiBuilder.CreateText(root, "Nobody sees this", 40f, TextAnchor.UpperLeft);
        hidden.RectTransform.AnchorMin = hidden.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        hidden.RectTransform.SizeDelta = new Vector2(400, 50);
        hidden.RectTransform.AnchoredPosition = new Vector2(0, -800);

        // A clipping viewport: a child on screen but outside it is not drawn.
        var viewport = UiBuilder.CreateObject("viewport", root);
        ((RectTransform)viewport.Transform).SizeDelta = new Vector2(400, 400);
        viewport.AddComponent<RectMask2D>();
        Block(viewport.Transform, "clipped in", new Vector2(100, 0), new Vector2(100, 100));
        Block(viewport.Transform, "clipped out", new Vector2(600, 0), new Vector2(100, 100));

        // A popup scaled shut along its width: its own picture lies flat, its clipped list and its label show nothing.
        var popup = Block(root, "popup shut", new Vector2(300, 100), new Vector2(600, 500));
        popup.RectTransform.LocalScale = new Vector3(0f, 1f, 1f);
        var list = UiBuilder.CreateObject("list", popup.Transform);
        ((RectTransform)list.Transform).SizeDelta = new Vector2(500, 300);
        list.AddComponent<RectMask2D>();
        Block(list.Transform, "in the shut popup", new Vector2(0, 0), new Vector2(300, 100));
        // Over everything, a touch blocker no one can see.
        Blocker(root);
        return canvas;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_graphics_that_land_on_screen_and_inside_their_clip_are_drawn(bool richText)
    {
        using var engine = new TestEngine();
        Scene(richText);
        engine.Step(2);

        var frame = engine.Host.Recorder!.LastFrame;
        var pictures = frame.Where(static c => c.Kind == DrawCommandKind.Triangles).Select(static c => c.TextureName).Order().ToArray();
        Assert.Equal(new[] { "child in", "clipped in", "partly in", "turned in" }, pictures);
        var texts = frame.Where(static c => c.Kind == DrawCommandKind.Text).Select(static c => c.Text).ToArray();
        Assert.Equal(new[] { LongLine }, texts);
        // The viewport's clip is set once, for the child drawn inside it.
        Assert.Equal(1, frame.Count(static c => c.Kind == DrawCommandKind.Clip && Math.Abs(c.Bounds.Width - 400f) < 0.5f));
    }

    [Fact]
    public void The_screen_looks_the_same_with_and_without_leaving_out_what_lies_outside()
    {
        using var engine = new TestEngine();
        var recorder = engine.Host.Recorder!;
        recorder.RasterizeScreen = true;
        Scene(richText: false);
        engine.Step(2);
        var culled = recorder.CaptureFrame()!.GetPixels32();
        int culledCalls = recorder.LastFrame.Count;
        try
        {
            CanvasDrawer.Culls = false;
            engine.Step(1);
        }
        finally { CanvasDrawer.Culls = true; }
        var whole = recorder.CaptureFrame()!.GetPixels32();

        Assert.True(recorder.LastFrame.Count > culledCalls, "drawing everything makes more calls");
        Assert.Equal(whole.Length, culled.Length);
        int differing = 0;
        for (int i = 0; i < whole.Length; i++)
            if (!whole[i].Equals(culled[i])) differing++;
        Assert.Equal(0, differing);
    }

    [Fact]
    public void A_transparent_blocker_is_not_drawn_yet_still_keeps_taps_from_the_button_under_it()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("canvas", new Vector2(1920, 1080));
        var button = UiBuilder.CreateButton(canvas.Transform, "Go");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var blocker = Blocker(canvas.Transform);
        var pointer = new PointerScript(engine);
        engine.Step();

        pointer.Tap(new Vector2(960, 540));
        int drawsWithBlocker = engine.Host.Recorder!.LastFrame.Count(static c => c.Kind == DrawCommandKind.Triangles);
        blocker.RaycastTarget = false;
        pointer.Tap(new Vector2(960, 540));
        blocker.Color = new Color(1f, 1f, 1f, 0.2f);
        engine.Step();
        int drawsWithVisibleBlocker = engine.Host.Recorder!.LastFrame.Count(static c => c.Kind == DrawCommandKind.Triangles);

        Assert.Equal(1, clicks);
        Assert.Equal(drawsWithBlocker + 1, drawsWithVisibleBlocker);
    }
}
