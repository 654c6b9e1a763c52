using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>
/// A label that pulses, as a tweened button or title does: each frame lays it out again at a size it never had,
/// and once that has run a while (the glyphs of each pixel size made) those frames make no garbage.
/// </summary>
public sealed class ScaledTextGarbageTests
{
    // More frames than the text renderer keeps layouts for, so its cache is full before the count starts.
    private const int WarmFrames = 700;

    // Runs of the growing title at most, when collections pause them.
    private const int GrowthRuns = 5;

    private sealed class Pulse : Behaviour
    {
        private int _frame;

        protected override void Update()
        {
            // A period of no whole number of frames: the size never repeats exactly.
            float scale = 1f + 0.05f * MathF.Sin(++_frame * 0.0646f);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    [Fact]
    public void A_score_label_that_changes_back_and_forth_is_drawn_again_without_garbage()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Scores", new Vector2(1920, 1080), 1f);
        var label = UiBuilder.CreateText(canvas.Transform, "10", 40f);
        label.RectTransform.SizeDelta = new Vector2(300f, 120f);
        string[] scores = ["10", "11", "12"];
        for (int i = 0; i < 6; i++)
        {
            label.Text = scores[i % 3];
            engine.Step();
        }

        // Each of these texts was laid out before: changing to it again makes nothing new.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 9; i++)
        {
            label.Text = scores[i % 3];
            engine.Step();
            Assert.Equal(scores[i % 3], label.Lines[0]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(label.Lines);
    }

    [Theory]
    [InlineData(false, "Play again")]
    [InlineData(true, "Play <color=#FF0000>again</color>")]
    public void A_label_drawn_at_a_pulsing_scale_is_laid_out_again_each_frame_without_garbage(bool rich, string text)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Titles", new Vector2(1920, 1080), 1f);
        var holder = UiBuilder.CreateObject("Button", canvas.Transform);
        holder.AddComponent<Pulse>();
        var label = UiBuilder.CreateText(holder.Transform, text, 40f);
        label.RectTransform.SizeDelta = new Vector2(600f, 120f);
        label.SupportRichText = rich;
        engine.Step(WarmFrames);
        float before = DrawnWidth(engine);

        // A frame read here is kept as it is, so the recorder takes a new list once; that is the test's, not the text's.
        engine.Step(2);

        long start = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        // The label was drawn smaller by then (a scale of 1.047, then 0.954), so it was laid out anew.
        Assert.True(DrawnWidth(engine) < before * 0.95f, $"drawn {before} then {DrawnWidth(engine)} pixels wide");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_title_growing_through_sizes_it_never_had_rasterises_its_glyphs_at_each_without_garbage()
    {
        // A collection's pause that falls in the frames can put part of this thread's allocation block on its count
        // (see ThreadGarbage): such a run is taken again on a new engine, whose atlas starts empty, so the title
        // grows through sizes it never had again. Garbage the frames make shows in every run.
        long fewest = long.MaxValue;
        for (int run = 0; run < GrowthRuns && fewest > 0; run++)
        {
            var (allocated, paused) = GrowTitleThroughNewSizes();
            fewest = Math.Min(fewest, allocated);
            if (!paused) break;
        }
        Assert.Equal(0, fewest);
    }

    // The bytes thirty frames of a growing title make on this thread, and whether a collection paused them.
    private static (long Allocated, bool Paused) GrowTitleThroughNewSizes()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        // The recording device keeps a record of each upload (its own garbage): draw through one that draws nothing.
        RenderSystem.Device = new PictureScoutDevice(RenderSystem.Device!);
        var title = new GameObject("Title").AddComponent<TextMesh>();
        title.Text = "Colours";
        title.FontSize = 40;
        title.CharacterSize = 0.1f;
        title.Anchor = TextAnchor.MiddleCenter;
        // Its glyphs drawn once, at the size it grows from.
        title.Transform.LocalScale = Vector3.One * 0.5f;
        engine.Step(2);
        int glyphs = GlyphAtlas.GlyphCount;
        // A background collection under way (the atlas's first page, a large array, often sets one off) ends here,
        // not in the frames counted.
        GC.Collect();

        var pauses = GC.GetTotalPauseDuration();
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 30; i++)
        {
            title.Transform.LocalScale = Vector3.One * (0.5f + i * 0.05f);
            engine.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;
        bool paused = GC.GetTotalPauseDuration() != pauses;

        // Six letters of the word at each new pixel size (its scale is drawn in steps, so a few frames share one).
        Assert.True(GlyphAtlas.GlyphCount >= glyphs + 6 * 10, $"{GlyphAtlas.GlyphCount - glyphs} glyphs made");
        return (allocated, paused);
    }

    [Fact]
    public void A_book_label_turned_back_and_forth_between_pages_of_different_lengths_keeps_the_vertices_of_each()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var label = new GameObject("Label").AddComponent<TextMesh>();
        label.FontSize = 30;
        label.CharacterSize = 0.1f;
        string[] pages = ["The sun is\nbright yellow.", "Grass is green.", "The sky is\nblue <color=#256E9E>today</color>."];
        // Four corners for each letter and full stop.
        int[] vertices = [4 * 21, 4 * 13, 4 * 18];
        var kept = new TextVertex[pages.Length][];
        for (int i = 0; i < pages.Length; i++)
        {
            label.Text = pages[i];
            engine.Step();
            kept[i] = label.Layout.Vertices;
        }

        for (int i = 0; i < 9; i++)
        {
            label.Text = pages[i % 3];
            engine.Step();
            Assert.Equal(vertices[i % 3], label.Layout.VertexCount);
            Assert.Same(kept[i % 3], label.Layout.Vertices);
        }
    }

    private static float DrawnWidth(TestEngine engine)
        => engine.Host.Recorder!.LastFrame.Where(static c => c.Kind == DrawCommandKind.Text).Sum(static c => c.Bounds.Width);
}
