/*
 * Pins down the book's small rules one at a time, without a menu or a whole book. Text formatting,
 * word tagging, flashing and the page pose are static functions compared with expected values. The
 * highlight, the drag and the page animator run as components on bare objects inside a TestEngine,
 * which the tests step themselves while counting time in frames. The numbers in the rows are the
 * specification: a changed delay, margin or step in the book code shows up here first.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

/// <summary>The book's page text, highlight, gesture and fold rules, on small objects of their own.</summary>
[Collection("Engine")]
public sealed class BookRulesTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The break follows the space after the third word, so that space stays at the end of the
    /// line. A shorter text gets no break but still ends in a space.
    /// </summary>
    [Theory]
    [InlineData("w1 w2 w3 w4 w5", "w1 w2 w3 \nw4 w5")]
    [InlineData("a b c d", "a b c \nd")]
    [InlineData("a b", "a b ")]
    [InlineData("天上 有 一个 大 太阳。", "天上 有 一个 \n大 太阳。")]
    public void A_page_text_keeps_three_words_on_its_first_line(string text, string formatted)
        => Assert.Equal(formatted, BookTextMeshController.FormatTxt(text));

    /// <summary>
    /// Braces stand for the colour tags. The rows cover the traps of plain replacement: a word that
    /// occurs twice, "is" within "this" and "his", and "a" or "color", which must not match inside
    /// the tags already inserted. Punctuation belongs to its word, the full-width comma too.
    /// </summary>
    [Theory]
    [InlineData("a big circle.", new[] { "a", "big", "circle." }, "{a} {big} {circle.}")]
    [InlineData("the sun and the sky", new[] { "the" }, "{the} sun and {the} sky")]
    [InlineData("a color is nice", new[] { "a", "color" }, "{a} {color} is nice")]
    [InlineData("is this his", new[] { "is" }, "{is} this his")]
    [InlineData("雪 很 冷， 戴上 帽子。", new[] { "雪", "很", "冷，" }, "{雪} {很} {冷，} 戴上 帽子。")]
    public void The_words_reached_are_tagged_whole_everywhere_and_never_inside_a_tag(string text, string[] reached, string expected)
    {
        string tagged = BookTextMeshController.TagWords(text, reached);
        Assert.Equal(expected.Replace("{", BookTextMeshController.ColorRead).Replace("}", BookTextMeshController.ColorEnd), tagged);
    }

    /// <summary>
    /// The first word waits 0.65 seconds, and each later word lights at the time of the word before
    /// it. With a single time, 0.9, the second and third words both light at 0.9. Without timings
    /// the words follow 0.15 seconds apart: 0.65, 0.8, 0.95, and the label reads as read at 1.1.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0.9f, 1.4f, 2.0f }, new[] { 0.65f, 0.9f, 1.4f }, 2.0f)]
    [InlineData(new float[] { 0.9f }, new[] { 0.65f, 0.9f, 0.9f }, 0.9f)]
    [InlineData(new float[0], new[] { 0.65f, 0.8f, 0.95f }, 1.1f)]
    public void Words_light_up_at_their_timings_or_every_fixed_step_and_the_label_then_reads_as_read(float[] times, float[] litAt, float readAt)
    {
        using var engine = new TestEngine();
        var go = new GameObject("Book");
        var text = go.AddComponent<BookTextMeshController>();
        var label = new GameObject("Label").AddComponent<TextMesh>();
        label.RichText = true;
        // An empty row stands for a page without timing data, which is passed as null.
        var timings = times.Length == 0 ? null : new ReadingTaggingAsset { times = times };
        text.LightUpWordsSequentially(label, "one two three", timings);
        var lit = new List<float>();
        float clock = 0f, read = -1f;
        var start = label.Color;
        // 240 frames are four seconds, twice the longest row. If the highlight never ends, read
        // stays at -1 and fails its range.
        for (int frame = 0; frame < 240 && read < 0f; frame++)
        {
            while (text.LitWordCount > lit.Count) lit.Add(clock);
            // Not highlighting is accepted as the end only once three words have been noted. The
            // loop above can note several words at one clock time, as the single-time row needs.
            if (!text.IsHighlighting && lit.Count == 3) read = clock;
            engine.Step(1);
            clock += Frame;
        }
        Assert.Equal(3, lit.Count);
        for (int i = 0; i < 3; i++) Assert.InRange(lit[i], litAt[i] - 2 * Frame, litAt[i] + 2 * Frame);
        Assert.InRange(read, readAt - 2 * Frame, readAt + 2 * Frame);
        Assert.NotEqual(start, label.Color);
    }

    [Fact]
    public void Once_a_label_has_room_for_a_page_its_words_light_up_frame_after_frame_without_garbage()
    {
        using var engine = new TestEngine();
        var text = new GameObject("Book").AddComponent<BookTextMeshController>();
        var label = new GameObject("Label").AddComponent<TextMesh>();
        label.RichText = true;
        const string page = "The moon is a big round circle in the night sky";
        // Eleven times for the eleven words, from 0.75 to 1.75 seconds, a tenth apart.
        var timings = new ReadingTaggingAsset { times = Enumerable.Range(1, 11).Select(static i => 0.65f + 0.1f * i).ToArray() };
        // One finished text for each number of words lit; the last has the most tags and so is the
        // longest.
        var lit = text.LitTexts(page);
        // As a book makes room on its labels while it opens.
        label.Text = lit[^1];
        // Layout is read only for its effect: the label lays out its longest text before the
        // measurement starts.
        _ = label.Layout;
        label.Text = BookTextMeshController.FormatTxt(page);
        _ = label.Layout;
        text.LightUpWordsSequentially(label, page, timings);
        // The first two words light outside the measurement, so one-time costs of starting do not
        // count.
        for (int frame = 0; frame < 120 && text.LitWordCount < 2; frame++)
        {
            engine.Step(1);
            _ = label.Layout;
        }
        Assert.Equal(2, text.LitWordCount);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // Measures words three to eight, with the layout read on each frame so that its cost is
        // included.
        for (int frame = 0; frame < 120 && text.LitWordCount < 8; frame++)
        {
            engine.Step(1);
            _ = label.Layout;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // The same instance, not merely an equal text: lighting a word hands over a prepared
        // string instead of building one.
        Assert.Same(lit[7], label.Text);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The ratio is the distance moved over the distance from the start to the far margin, 0.08 for
    /// a right start and 0.92 for a left one. From 0.75 to 0.415 that is 0.335 / 0.67 = 0.5. A
    /// start at exactly 0.5 counts as right, and the last row moves away from its margin yet still
    /// gives a positive ratio.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.08f, BookTouchArea.Right, 1f)]
    [InlineData(0.75f, 0.415f, BookTouchArea.Right, 0.5f)]
    [InlineData(0.5f, 0.2f, BookTouchArea.Right, 0.3f / 0.42f)]
    [InlineData(0.25f, 0.92f, BookTouchArea.Left, 1f)]
    [InlineData(0.25f, 0.1f, BookTouchArea.Left, 0.15f / 0.67f)]
    public void A_drag_measures_its_turn_from_its_start_to_the_margin_on_the_other_side(float start, float to, BookTouchArea area, float ratio)
    {
        using var engine = new TestEngine();
        var handler = new GameObject("Book").AddComponent<BookHandlerBase>();
        float w = Screen.Width;
        // Records the start and its side, from which FlipRatio then measures, so it has to come
        // first.
        handler.CheckStartFlipTouchArea(start * w);
        Assert.Equal(area, handler.TouchArea);
        Assert.Equal(ratio, handler.FlipRatio(to * w), 3);
    }

    /// <summary>
    /// The second and third widths are the two faces of the turn. They follow the cosine of a half
    /// circle: at 0.25 the first face has cos 45° = 0.7071, and at 0.75 the second face has that
    /// width.
    /// </summary>
    [Theory]
    [InlineData(BookPageAnimator.FlipPageState, 0f, new[] { 1f, 1f, 0f, 1f, 0f }, 1f)]
    [InlineData(BookPageAnimator.FlipPageState, 0.25f, new[] { 1f, 0.7071f, 0f, 1f, 0f }, 1f)]
    [InlineData(BookPageAnimator.FlipPageState, 0.75f, new[] { 1f, 0f, 0.7071f, 1f, 0f }, 1f)]
    [InlineData(BookPageAnimator.FlipPageState, 1f, new[] { 1f, 0f, 1f, 1f, 0f }, 1f)]
    [InlineData(BookPageAnimator.FlipPageLoopState, 0f, new[] { 1f, 0f, 1f, 1f, 0f }, 1f)]
    [InlineData(BookPageAnimator.ClosedState, 0f, new[] { 0f, 0f, 0f, 0f, 1f }, 0f)]
    [InlineData(BookPageAnimator.OpenBookState, 1f, new[] { 1f, 1f, 0f, 0f, 0f }, 1f)]
    [InlineData(BookPageAnimator.CloseBookState, 1f, new[] { 0f, 1f, 0f, 0f, 1f }, 0f)]
    public void A_turning_page_folds_over_the_spine_from_the_first_page_set_to_the_second(string state, float time, float[] widths, float openness)
    {
        var pose = BookSpreadView.PoseOf(state, time);
        // A negative width counts as zero, so a face turned away is compared as hidden.
        for (int leaf = 0; leaf < 5; leaf++) Assert.Equal(widths[leaf], Math.Max(0f, pose[leaf]), 3);
        Assert.Equal(openness, pose.Openness, 3);
    }

    /// <summary>
    /// A forward drag runs from 0 and a backward drag from 1, so 0.4 freezes at 0.4 or at 1 - 0.4 =
    /// 0.6. A ratio of 1.7 is held at the end, 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1.7f, 1f)]
    [InlineData(true, 0.4f, 0.4f)]
    [InlineData(false, 1.7f, 0f)]
    [InlineData(false, 0.4f, 0.6f)]
    public void A_dragged_page_freezes_where_the_finger_is_and_a_drag_past_the_distance_stops_at_the_end(bool forwards, float ratio, float frozenAt)
    {
        using var engine = new TestEngine();
        var go = new GameObject("Book");
        var animator = go.AddComponent<BookPageAnimator>();
        var model = go.AddComponent<BookModelControllerBase>();
        if (forwards) model.FlippingBookFromRight(ratio);
        else model.FlippingBookFromLeft(ratio);
        Assert.Equal(BookPageAnimator.FlipPageState, animator.CurrentState);
        Assert.Equal(frozenAt, animator.NormalizedTime, 3);
        Assert.Equal(0f, animator.GetFloat(BookPageAnimator.FlipPageSpeed));
        // With a speed of zero, ten frames must not move the page from under the finger.
        engine.Step(10);
        Assert.Equal(frozenAt, animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_tap_without_movement_undoes_the_turn_from_its_start_and_the_page_settles_back()
    {
        using var engine = new TestEngine();
        var go = new GameObject("Book");
        var animator = go.AddComponent<BookPageAnimator>();
        var model = go.AddComponent<BookModelControllerBase>();
        model.StartFlipBookFromRight();
        model.StayInCurrentPageFromRight();
        Assert.Equal(0f, animator.NormalizedTime);
        // The turn plays backwards from its start, so the 30 frames below also show that the time
        // stops at 0 and does not go negative.
        Assert.Equal(-1f, animator.GetFloat(BookPageAnimator.FlipPageSpeed));
        Assert.Equal(0.1f, model.CurrentFlipKeyFrame);
        engine.Step(30);
        Assert.Equal(0f, animator.NormalizedTime);
    }

    /// <summary>
    /// Braces stand for the flash colour. The word index skips tags and the line break, and the
    /// flash goes inside an existing tag so that the read colour remains around it. Index 3 in a
    /// text of three words changes nothing.
    /// </summary>
    [Theory]
    [InlineData("One big sun", 0, "{One} big sun")]
    [InlineData("One big sun", 2, "One big {sun}")]
    [InlineData("<color=#256E9E>One</color> <color=#256E9E>big</color> \nsun", 1, "<color=#256E9E>One</color> <color=#256E9E>{big}</color> \nsun")]
    [InlineData("One big sun", 3, "One big sun")]
    public void A_tapped_word_flashes_in_its_colour_and_keeps_the_other_words_tags(string text, int word, string expected)
        => Assert.Equal(expected.Replace("{", "<color=#FF0000>").Replace("}", "</color>"), BookWordMapper.Flash(text, word, new Color(1f, 0f, 0f, 1f)));

    [Fact]
    public void A_mini_book_text_hides_its_marks_pauses_at_the_pause_mark_and_skips_the_speed_up_mark()
    {
        using var engine = new TestEngine();
        var go = new GameObject("Text");
        go.AddComponent<TextMesh>();
        var text = go.AddComponent<MiniBooksText>();
        text.SetReadingContent("A#b@c");
        Assert.Equal("Abc", text.DisplayedText);
        text.LightUpTxtWordsSequentially("A#b@c", null, null);
        // Keeps the first frame at which each character index was seen. The index counts displayed
        // characters, so A, b and c are 0, 1 and 2, and -1 is the state before the first one
        // lights.
        var litAt = new Dictionary<int, int>();
        for (int frame = 0; frame < 120 && text.IsLighting; frame++)
        {
            engine.Step(1);
            litAt.TryAdd(text.CharacterIndex, frame);
        }
        Assert.Equal(new[] { -1, 0, 1, 2 }, litAt.Keys.Order());
        // Without a voice each character takes one frame; the pause mark adds a tenth of a second.
        Assert.Equal(1, litAt[1] - litAt[0]);
        // A tenth of a second is six frames, and the character's own frame makes seven; one frame
        // either way is allowed for rounding.
        Assert.InRange(litAt[2] - litAt[1], 6, 8);
    }
}
