/*
 * Measures garbage on the current thread while a TextMesh steps through texts given to
 * PrepareTexts, and compares a prepared mesh with a plain one. The tests share one pattern: create
 * a camera, create a label showing "60", prepare, step the engine to settle, then change Text and
 * step once per change. The camera must exist first because PrepareTexts takes it as an argument.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.TextEngine;

/// <summary>A world text told beforehand what it will show (a countdown's seconds) changes to any of them without garbage, and looks as it would have.</summary>
public sealed class PreparedTextTests : IDisposable
{
    /// <summary>
    /// Two characters each, like the "60" a label starts with, so the number of glyphs drawn does
    /// not change. The last entry is the one the layout is checked against after the loop.
    /// </summary>
    private static readonly string[] Seconds = ["59", "58", "57", "56", "55", "54", "53", "52", "51", "50", "49", "38", "27", "16"];

    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static Camera MainCamera()
    {
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        return cameraObject.AddComponent<Camera>();
    }

    /// <summary>
    /// The label shows "60", which is not in Seconds, so the first change in a loop is a real one.
    /// </summary>
    private static TextMesh Label(string name, float x, float scale = 1f)
    {
        var label = new GameObject(name).AddComponent<TextMesh>();
        label.Transform.Position = new Vector3(x, 0f, 0f);
        label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        label.FontSize = 40;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Text = "60";
        return label;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void A_countdown_prepared_with_its_seconds_changes_to_each_of_them_without_garbage(float scale)
    {
        var camera = MainCamera();
        var timer = Label("timer", 0f, scale);
        timer.PrepareTexts(camera, Seconds);
        // These frames run before the measurement, so what the first draws allocate is not
        // counted.
        _engine.Step(3);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (string second in Seconds)
        {
            timer.Text = second;
            _engine.Step();
        }
        // The difference is taken before the asserts, whose own allocations would otherwise be
        // counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(Seconds[^1], timer.Layout.Text);
        // A text without tags is shown as its own string.
        Assert.Same(Seconds[^1], timer.Layout.PlainText);
    }

    [Fact]
    public void A_level_preparing_its_countdown_again_makes_nothing_once_the_seconds_are_laid_out()
    {
        var camera = MainCamera();
        var timer = Label("timer", 0f);
        timer.PrepareTexts(camera, Seconds);
        _engine.Step();

        long allocated = ThreadGarbage.Measure(() => timer.PrepareTexts(camera, Seconds));

        Assert.Equal(0, allocated);
        // Preparing leaves the shown text alone: the layout still holds "60".
        Assert.Equal("60", timer.Layout.Text);
    }

    [Fact]
    public void A_text_prepared_for_a_swelling_parent_changes_at_that_size_without_garbage()
    {
        var camera = MainCamera();
        var cloud = new GameObject("cloud");
        var count = Label("count", 0f);
        count.Transform.SetParent(cloud.Transform, false);
        // As many glyphs as it had: the recording device keeps each draw's glyph buffers at their size.
        string[] counts = ["10", "11", "12"];
        // 1.5 is the scale the parent is given below. The label's own scale is 1, so it is then
        // drawn at 1.5 times its size.
        count.PrepareTexts(camera, counts, 1.5f);
        _engine.Step(2);
        cloud.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        _engine.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (string shown in counts)
        {
            count.Text = shown;
            _engine.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_prepared_text_is_laid_out_and_drawn_as_one_never_prepared()
    {
        var camera = MainCamera();
        var prepared = Label("prepared", -3f);
        // Same position and settings as the prepared label, so even the world bounds must agree.
        var plain = Label("plain", -3f);
        prepared.PrepareTexts(camera, Seconds);
        Assert.Equal("60", prepared.Text);
        // Compared before any frame has run, then again after one, so preparing must not disturb
        // the layout at either moment.
        AssertSame(plain, prepared);

        _engine.Step();
        AssertSame(plain, prepared);
        // The last change goes back to "60", the starting text, which was not among the prepared
        // ones.
        foreach (string second in new[] { "57", "38", "60" })
        {
            prepared.Text = plain.Text = second;
            _engine.Step();
            AssertSame(plain, prepared);
        }
    }

    private static void AssertSame(TextMesh expected, TextMesh actual)
    {
        Assert.Equal(expected.Layout.Text, actual.Layout.Text);
        Assert.Equal(expected.Layout.Vertices, actual.Layout.Vertices);
        Assert.Equal(expected.Layout.Rect, actual.Layout.Rect);
        Assert.Equal(expected.Bounds.Min, actual.Bounds.Min);
        Assert.Equal(expected.Bounds.Max, actual.Bounds.Max);
    }
}
