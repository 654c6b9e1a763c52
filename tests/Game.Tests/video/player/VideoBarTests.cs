/*
 * Checks the video controls' parts on a bare canvas: the scroll bar's drag reports, the rounded
 * progress bar's size, the time and loading texts, and fading. The tests build their widgets with
 * UiBuilder, call Initialize or its counterpart by hand and read the result back from the widget.
 * No video or controller takes part. The engine and canvas are new for each test case and go away
 * in Dispose.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

[Collection("Engine")]
public sealed class VideoBarTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Initialisers run in the order written, so the engine exists before the canvas is made; keep
    /// this field second.
    /// </summary>
    private readonly Canvas _canvas = UiBuilder.CreateCanvas("Bars", new Vector2(1920, 1080));

    /// <summary>
    /// From 0.30, a step of 0.04 is reported and one of 0.06 is not, so the limit lies between
    /// them; staying at 0.30 is no change and reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0.34f, true)]
    [InlineData(0.36f, false)]
    [InlineData(0.30f, false)]
    public void A_scroll_bar_reports_only_small_steps_while_dragged(float to, bool reported)
    {
        var (bar, scrollbar) = ScrollBar();
        var steps = new List<float>();
        bar.OnDrag += v => steps.Add(v);
        // Set before the drag begins, so this move is the starting point and not a reported step.
        scrollbar.Value = 0.30f;
        bar.OnBeginDrag(new PointerEventData(EventSystem.Current));

        scrollbar.Value = to;
        scrollbar.Value = to + 0.01f;

        // The next step is measured from where the bar went, reported or not.
        Assert.Equal(reported ? [to, to + 0.01f] : to == 0.30f ? [0.31f] : [to + 0.01f], steps);
    }

    [Fact]
    public void Moves_while_not_dragged_and_an_end_without_a_start_report_nothing()
    {
        var (bar, scrollbar) = ScrollBar();
        var reports = new List<float>();
        bar.OnDrag += v => reports.Add(v);
        bar.OnDragEnd += v => reports.Add(v);
        scrollbar.Value = 0.5f;
        scrollbar.Value = 0.51f;
        bar.OnEndDrag(new PointerEventData(EventSystem.Current));
        Assert.Empty(reports);
    }

    /// <summary>
    /// Half of the 400 long side is 200. A hundredth would be 4, less than the thickness of 20, so
    /// 20 is used.
    /// </summary>
    [Theory]
    [InlineData(0.5, 200f, 20f)]
    [InlineData(0.01, 20f, 20f)]
    public void A_rounded_bar_grows_along_its_long_side_and_never_gets_shorter_than_it_is_thick(double time, float width, float height)
    {
        var image = UiBuilder.CreatePanel(_canvas.Transform, "Rounded", new Color(1, 1, 1, 1));
        // The size is set before Initialize, which takes the full length and the direction from
        // it: 400 by 20 is horizontal.
        image.RectTransform.SizeDelta = new Vector2(400, 20);
        var bar = image.GameObject.AddComponent<KezVideoRoundedProgressBar>();
        bar.Initialize();

        bar.UpdateCurrentTime(time);

        Assert.Equal(KezVideoRoundedProgressBar.ProgressDirection.Horizontal, bar.Direction);
        Assert.Equal(new Vector2(width, height), image.RectTransform.SizeDelta);
        // The pivot on the left edge keeps that end in place while the width changes.
        Assert.Equal(new Vector2(0, 0.5f), image.RectTransform.Pivot);
    }

    /// <summary>
    /// Fractions are cut, not rounded, and minutes run on past 59 with no hours: 60059.5 s is 1000
    /// minutes and 59 seconds.
    /// </summary>
    [Theory]
    [InlineData(65.9, "01:05")]
    [InlineData(3600, "60:00")]
    [InlineData(6000, "100:00")]
    [InlineData(60059.5, "1000:59")]
    [InlineData(0, "00:00")]
    public void Times_read_as_minutes_and_seconds(double seconds, string text) => Assert.Equal(text, KezVideoUIFormat.Time(seconds));

    [Theory]
    [InlineData(0.05f, "Loading Video 05")]
    [InlineData(1f, "Loading Video 100")]
    public void Download_progress_reads_as_a_percentage(float progress, string text) => Assert.Equal(text, KezVideoUIFormat.Loading(progress));

    [Fact]
    public void An_immediate_fade_completes_at_once_whatever_its_duration()
    {
        var image = UiBuilder.CreatePanel(_canvas.Transform, "Faded", new Color(1, 1, 1, 1));
        var fadeable = image.GameObject.AddComponent<KezVideoFadeable>();
        fadeable.FadeDuration = 5;
        fadeable.GetGraphicsReferences();

        fadeable.Fade(true, true);
        Assert.Equal((0f, false), (image.FadeColor.A, image.RaycastTarget));
        fadeable.Fade(false, false);
        _engine.Step(60);
        // The second fade is not immediate: sixty frames cover about one of the five seconds, so
        // alpha has come back to about 0.2.
        Assert.InRange(image.FadeColor.A, 0.15f, 0.25f);
    }

    private (KezVideoScrollBar Bar, Scrollbar Scrollbar) ScrollBar()
    {
        var go = UiBuilder.CreateObject("Scroll", _canvas.Transform);
        go.AddComponent<Image>();
        var scrollbar = go.AddComponent<Scrollbar>();
        // The bar is added to the object that already has its Scrollbar, and is initialised after
        // that.
        var bar = go.AddComponent<KezVideoScrollBar>();
        bar.Initialize();
        return (bar, scrollbar);
    }

    public void Dispose() => _engine.Dispose();
}
