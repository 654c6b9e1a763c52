/*
 * Checks tweens on interface components: position and size of a rectangle, colour and alpha of an
 * image or text, and alpha of a group. The constructor builds one small tree for each test case, a
 * canvas holding a panel with a text inside it. `_rect`, `_image` and `_group` sit on the panel's
 * object, while `_text` is on a child, and the tests on killing and destroying rely on that
 * layout. Tweens advance when a test steps the engine by quarter seconds.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class UiTweenTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly RectTransform _rect;
    private readonly Image _image;
    private readonly UiText _text;
    private readonly CanvasGroup _group;

    public UiTweenTests()
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        _image = UiBuilder.CreatePanel(canvas.Transform, "Panel", new Color(1f, 0f, 0f, 1f));
        _rect = (RectTransform)_image.Transform;
        // Position, size and colours are set to known values, because the expected numbers are
        // worked out from them: width 100 to 300 gives 150 after a quarter.
        _rect.AnchoredPosition = new Vector2(0f, 0f);
        _rect.SizeDelta = new Vector2(100f, 100f);
        _text = UiBuilder.CreateText(_rect, "hi", 20f);
        _text.Color = new Color(0f, 0f, 0f, 1f);
        _group = _image.GameObject.AddComponent<CanvasGroup>();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Pairs a tween with a reader for the value it should change, so the theory can pick a case by
    /// a plain string, as attributes cannot hold delegates. Just the matching arm runs, so one
    /// tween starts per call. The `.x` and `.y` cases start the same tween and read different axes.
    /// An unknown name throws.
    /// </summary>
    private (Tween Tween, Func<float> Read) Start(string kind) => kind switch
    {
        "anchorPos.x" => (_rect.TweenAnchorPos(new Vector2(40f, -80f), 1f), () => _rect.AnchoredPosition.X),
        "anchorPos.y" => (_rect.TweenAnchorPos(new Vector2(40f, -80f), 1f), () => _rect.AnchoredPosition.Y),
        "anchorPosX" => (_rect.TweenAnchorPosX(40f, 1f), () => _rect.AnchoredPosition.X),
        "anchorPosY" => (_rect.TweenAnchorPosY(-80f, 1f), () => _rect.AnchoredPosition.Y),
        "sizeDelta.x" => (_rect.TweenSizeDelta(new Vector2(300f, 20f), 1f), () => _rect.SizeDelta.X),
        "imageColor.g" => (_image.TweenColor(new Color(1f, 1f, 0f, 1f), 1f), () => _image.Color.G),
        "imageFade" => (_image.TweenFade(0f, 1f), () => _image.Color.A),
        "textColor.b" => (_text.TweenColor(new Color(0f, 0f, 1f, 1f), 1f), () => _text.Color.B),
        "textFade" => (_text.TweenFade(0.2f, 1f), () => _text.Color.A),
        "groupFade" => (_group.TweenFade(0.5f, 1f), () => _group.Alpha),
        _ => throw new ArgumentException(kind),
    };

    // Linear, one second, stepped in quarters: the value after frames 1, 2 and 4.
    [Theory]
    [InlineData("anchorPos.x", 10f, 20f, 40f)]
    [InlineData("anchorPos.y", -20f, -40f, -80f)]
    [InlineData("anchorPosX", 10f, 20f, 40f)]
    [InlineData("anchorPosY", -20f, -40f, -80f)]
    [InlineData("sizeDelta.x", 150f, 200f, 300f)]
    [InlineData("imageColor.g", 0.25f, 0.5f, 1f)]
    [InlineData("imageFade", 0.75f, 0.5f, 0f)]
    [InlineData("textColor.b", 0.25f, 0.5f, 1f)]
    [InlineData("textFade", 0.8f, 0.6f, 0.2f)]
    [InlineData("groupFade", 0.875f, 0.75f, 0.5f)]
    public void Ui_tweens_move_their_value_frame_by_frame(string kind, float frame1, float frame2, float frame4)
    {
        var (tween, read) = Start(kind);
        // The ease is set before the first frame, so no progress is made with the default one.
        tween.SetEase(Ease.Linear);
        _engine.Step(1, 0.25);
        Assert.Equal(frame1, read(), 3);
        _engine.Step(1, 0.25);
        Assert.Equal(frame2, read(), 3);
        _engine.Step(2, 0.25);
        Assert.Equal(frame4, read(), 3);
        // The fourth frame reaches the full second, and the tween ends by itself in that frame.
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_fade_keeps_the_colour_set_meanwhile_and_a_colour_tween_leaves_other_graphics_alone()
    {
        _image.TweenFade(0f, 1f).SetEase(Ease.Linear);
        _engine.Step(1, 0.25);
        // Alpha is 0.75 here and is kept, while red becomes green. The next frame must bring alpha
        // to 0.5 without restoring the red, so a fade may write alpha alone.
        _image.Color = new Color(0f, 1f, 0f, _image.Color.A);
        _engine.Step(1, 0.25);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), _image.Color);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), _text.Color);
    }

    [Fact]
    public void Killing_by_the_ui_object_stops_only_its_tweens()
    {
        var move = _rect.TweenAnchorPosX(40f, 1f).SetEase(Ease.Linear);
        var size = _rect.TweenSizeDelta(new Vector2(200f, 200f), 1f).SetEase(Ease.Linear);
        var fade = _image.TweenFade(0f, 1f).SetEase(Ease.Linear);
        var group = _group.TweenFade(0f, 1f).SetEase(Ease.Linear);
        _engine.Step(1, 0.25);

        // Targets are matched by component, not by game object: the image and group tweens live on
        // the same object and survive this call.
        Assert.Equal(2, Tween.KillTarget(_rect));
        Assert.Equal(1, Tween.KillTarget(_image, complete: true));
        Assert.False(move.IsActive);
        Assert.False(size.IsActive);
        // Killing with completion jumps to the end, so alpha is 0 rather than the 0.75 it had
        // after one frame.
        Assert.Equal(0f, _image.Color.A);
        _engine.Step(1, 0.25);
        Assert.Equal(10f, _rect.AnchoredPosition.X, 3);
        Assert.Equal(125f, _rect.SizeDelta.X, 3);
        // The group's fade moves on to 0.5 in the extra frame, which shows that time did pass
        // while position and size stayed at their first-frame values of 10 and 125.
        Assert.Equal(0.5f, _group.Alpha, 3);
        Assert.True(group.IsActive);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void Destroying_the_ui_object_ends_its_tweens_without_errors()
    {
        var fade = _text.TweenFade(0f, 1f);
        var move = _rect.TweenAnchorPos(new Vector2(5f, 5f), 1f);
        _engine.Step(1, 0.25);
        // The text is a child of this object, so its tween must end along with the rectangle's.
        EngineObject.Destroy(_image.GameObject);
        _engine.Step(2, 0.25);
        Assert.False(fade.IsActive);
        Assert.False(move.IsActive);
        Assert.Empty(_engine.Log.Errors);
    }
}
