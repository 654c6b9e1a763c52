/*
 * Runs widgets with real text measuring and layout, SVG pictures and simulated fingers. Touch
 * tests set a finger down, step, lift it and step again, since press and release are each seen in
 * a frame of their own. Text and picture tests set properties on a label or image and read its
 * layout directly, or step the engine and look in the recorder's last frame for what was drawn.
 * PressRecorder and CollapsingLabel are small helpers that count clicks and layout passes.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>The widgets on the real text engine and the real touch source.</summary>
public class TextAndTouchTests
{
    [Fact]
    public void A_finger_tap_clicks_a_button_and_two_fingers_on_two_buttons_click_both()
    {
        using var engine = new TestEngine();
        var screen = new DemoScreen();
        engine.Step(2);
        var first = DemoScreen.CentreOf(screen.Buttons[1].RectTransform);
        var second = DemoScreen.CentreOf(screen.Buttons[2].RectTransform);

        InputSimulator.SetTouch(0, first);
        engine.Step();
        InputSimulator.LiftTouch(0);
        engine.Step();
        Assert.Equal(new[] { 1 }, screen.Clicks);

        // Finger ids need not start at 0 or follow one another; 4 and 7 are down together and each
        // must keep its own press.
        InputSimulator.SetTouch(4, first);
        InputSimulator.SetTouch(7, second);
        engine.Step();
        InputSimulator.LiftTouch(4);
        InputSimulator.LiftTouch(7);
        engine.Step();
        // Sorted first, because both fingers lift in the same frame and the test does not fix
        // which click comes first.
        Assert.Equal(new[] { 1, 1, 2 }, screen.Clicks.OrderBy(c => c));
    }

    [Fact]
    public void Finger_taps_after_the_first_click_each_time_and_make_no_garbage()
    {
        using var engine = new TestEngine();
        var screen = new DemoScreen();
        engine.Step(2);
        var centre = DemoScreen.CentreOf(screen.Buttons[1].RectTransform);
        // Twenty taps first, by two fingers in turn, so the lists the taps fill have grown.
        for (int tap = 0; tap < 20; tap++)
        {
            InputSimulator.SetTouch(tap % 2, centre);
            engine.Step();
            InputSimulator.LiftTouch(tap % 2);
            engine.Step();
        }

        // Counts bytes allocated by this thread alone. The warm-up must come before it, and a
        // List<T> that doubled its way up to hold 20 items has 32 slots, so the 26 clicks in total
        // need no further growth.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int tap = 0; tap < 6; tap++)
        {
            // Finger 3 was not used in the warm-up and finger 0 was, so both an id that is new and
            // one seen before must tap without allocating.
            InputSimulator.SetTouch(tap % 2 == 0 ? 3 : 0, centre);
            engine.Step();
            InputSimulator.LiftTouch(tap % 2 == 0 ? 3 : 0);
            engine.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(26, screen.Clicks.Count);
        Assert.All(screen.Clicks, c => Assert.Equal(1, c));
    }

    [Fact]
    public void A_finger_that_comes_down_again_is_a_new_pointer_with_nothing_of_the_last_press()
    {
        using var engine = new TestEngine();
        var screen = new DemoScreen();
        engine.Step(2);
        // Added beside the button's own handler; both must hear each click, which is why Clicks is
        // checked as well.
        var recorder = screen.Buttons[2].GameObject.AddComponent<PressRecorder>();
        var centre = DemoScreen.CentreOf(screen.Buttons[2].RectTransform);
        for (int tap = 0; tap < 3; tap++)
        {
            InputSimulator.SetTouch(5, centre);
            engine.Step();
            InputSimulator.LiftTouch(5);
            engine.Step();
        }

        // Quick taps on one spot by a finger are each a first click, as for a fresh pointer.
        Assert.Equal(new[] { 1, 1, 1 }, recorder.ClickCounts);
        Assert.Equal(new[] { 2, 2, 2 }, screen.Clicks);
    }

    /// <summary>
    /// Takes the count out during the call, so the list keeps the value each click had at that
    /// moment.
    /// </summary>
    private sealed class PressRecorder : Behaviour, IPointerClickHandler
    {
        public List<int> ClickCounts { get; } = new();

        public void OnPointerClick(PointerEventData eventData) => ClickCounts.Add(eventData.ClickCount);
    }

    [Fact]
    public void A_rich_text_label_lays_out_its_tags_in_local_units_and_a_subclass_may_edit_the_geometry()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Labels", new Vector2(1920, 1080), 1f);
        var label = UiBuilder.CreateObject("Label", canvas.Transform).AddComponent<CollapsingLabel>();
        label.RectTransform.SizeDelta = new Vector2(300f, 200f);
        label.SupportRichText = true;
        label.FontSize = 40f;
        label.Text = "ab <color=#FF0000>cd</color> 家长";

        var geometry = label.TextGeometry!;
        // Six glyphs with four corners each: a, b, c, d and the two Chinese characters. Spaces and
        // tags add no vertices.
        Assert.Equal(6 * 4, geometry.VertexCount);
        // Index 8 is the first corner of the third glyph, "c", where the colour tag begins.
        Assert.Equal(new Color32(255, 0, 0, 255), geometry.Vertices[2 * 4].Color);
        Assert.All(geometry.Vertices, v => Assert.True(label.RectTransform.Rect.Contains(v.Position) || v.Position == Vector2.Zero));
        // Text, size and the other settings were changed one after another, but the geometry was
        // built once, when first read.
        Assert.Equal(1, label.Populations);
        Assert.Equal(Vector2.Zero, geometry.Vertices[0].Position);

        label.Text = "a much longer text that has to wrap onto more lines";
        // One and a half times the font size is 60, more than one line needs, so the text must
        // have wrapped.
        Assert.True(label.PreferredHeight > label.FontSize * 1.5f);
        Assert.True(label.TextGeometry!.LineCount > 1);
        engine.Step();
        // The height, the line count and the drawn frame share one layout; just the change of text
        // caused a second pass.
        Assert.Equal(2, label.Populations);
    }

    [Fact]
    public void An_svg_image_keeps_its_aspect_and_rasterises_at_the_size_it_takes_on_the_device()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Pictures", new Vector2(1920, 1080), 1f);
        var image = UiBuilder.CreateObject("Picture", canvas.Transform).AddComponent<SvgImage>();
        image.Picture = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100' width='200' height='100'><rect width='200' height='100' fill='#3FA34D'/></svg>");
        image.RectTransform.SizeDelta = new Vector2(400f, 400f);
        // The picture is twice as wide as high, so in a 400 square it keeps the full width and
        // takes 200 of the height, centred on the origin.
        Assert.Equal(new Rect(-200f, -100f, 400f, 200f), image.DrawnRect);
        engine.Step();
        // The SVG states a width of 200; a texture at least 400 wide shows that it is drawn for
        // its size on the screen and not scaled up.
        Assert.True(image.MainTexture!.Width >= 400);

        image.PreserveAspect = false;
        Assert.Equal(image.RectTransform.Rect, image.DrawnRect);
    }

    private sealed class CollapsingLabel : UiText
    {
        public int Populations { get; private set; }

        protected override void OnPopulateTextGeometry(TextLayout geometry)
        {
            Populations++;
            // Folds the first glyph's four corners into one point, a mark the test can find again
            // in the finished geometry. The text must have at least one visible glyph.
            for (int i = 0; i < 4; i++) geometry.Vertices[i].Position = Vector2.Zero;
        }
    }

    [Fact]
    public void A_Chinese_label_is_measured_and_drawn_with_glyphs()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Labels", new Vector2(1920, 1080), 1f);
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<UiText>();
        label.Transform.SetParent(canvas.Transform, false);
        label.RectTransform.SizeDelta = new Vector2(400f, 100f);
        label.Text = "家长中心";
        label.FontSize = 48;
        engine.Step(2);

        // At size 48 the four characters must measure more than 120 together, which narrow
        // substitute shapes would hardly reach.
        Assert.True(UiText.Renderer.Measure("家长中心", 48).X > 4 * 30, "four wide glyphs");
        Assert.Contains(engine.Host.Recorder!.LastFrame, c => c.Kind == DrawCommandKind.Text && c.Text == "家长中心");
    }

    [Theory]
    // the text and the lines it wraps into, in a label just wide enough for the longest of them
    [InlineData("the quick brown fox jumps", "the quick|brown fox|jumps")]
    [InlineData("注册账号保存孩子的进度", "注册账号保存|孩子的进度")]
    [InlineData("你好，世界。再见！", "你好，世|界。再见！")]
    [InlineData("Hi 家长中心欢迎你", "Hi 家长中|心欢迎你")]
    public void A_plain_label_wraps_at_spaces_and_between_Chinese_characters_but_never_before_closing_punctuation(string text, string expected)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Labels", new Vector2(1920, 1080), 1f);
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<UiText>();
        label.Transform.SetParent(canvas.Transform, false);
        label.FontSize = 40;
        label.Wrap = true;
        // Wide enough for the expected lines, measured with the label's own font.
        float width = expected.Split('|').Max(l => UiText.Renderer.Measure(l, 40).X) + 1f;
        label.RectTransform.SizeDelta = new Vector2(width, 400f);
        label.Text = text;

        Assert.Equal(expected.Split('|'), label.Lines);
        // Every line starts where its text does in the label's text (a space at a break is dropped).
        for (int i = 0; i < label.Lines.Count; i++) Assert.Equal(label.Lines[i], text.Substring(label.LineStarts[i], label.Lines[i].Length));
    }

    [Fact]
    public void A_plain_label_fading_out_is_drawn_in_its_colour_at_each_step_of_the_fade()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Labels", new Vector2(1920, 1080), 1f);
        var label = UiBuilder.CreateText(canvas.Transform, "Hello", 40);
        // Keeps the label on the plain path, where it is recorded as a single text command with
        // one colour.
        label.SupportRichText = false;
        label.Color = new Color(1f, 0.5f, 0f, 1f);
        engine.Step(2);
        label.CrossFadeAlpha(0f, 1f, true);

        var alphas = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            engine.Step(10);
            // Exactly one command may match, so a label drawn twice in a frame fails too.
            var draw = Assert.Single(engine.Host.Recorder!.LastFrame, static c => c.Kind == DrawCommandKind.Text && c.Text == "Hello");
            Assert.Equal(1f, draw.Color.R, 2);
            Assert.Equal(0.5f, draw.Color.G, 2);
            Assert.Equal(0f, draw.Color.B, 2);
            alphas.Add(draw.Color.A);
        }
        // Strictly falling from one sample to the next: a fade that jumps to its end or is not
        // redrawn would repeat a value.
        Assert.True(alphas[0] < 1f && alphas[1] < alphas[0] && alphas[2] < alphas[1], string.Join(", ", alphas));
    }
}
