/*
 * Checks the two components that connect a scroller to the scene: ColliderScroller, which moves a
 * world object, and UIScrollView, which moves a container inside a canvas. Each test builds its
 * objects, steps the engine once so they are set up, then drags with the simulated mouse and
 * compares positions. The Mouse helper sets position and button first and then runs frames, so
 * those frames see both.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

public sealed class ScrollerComponentTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    private void Mouse(Vector2 at, bool held, int frames = 1)
    {
        InputSimulator.MoveMouse(at);
        InputSimulator.SetMouseButton(0, held);
        _engine.Step(frames, Frame);
    }

    [Fact]
    public void A_collider_scroller_follows_the_mouse_in_world_units()
    {
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        var strip = new GameObject("Strip");
        strip.AddComponent<BoxCollider>().Size = new Vector3(60f, 10f, 1f);
        strip.AddComponent<ColliderScroller>().Configure(camera);
        _engine.Step();
        // Counts ten world units to the screen height, so the drag of two units below is a fifth
        // of the height in pixels.
        float pixelsPerUnit = Screen.Height / 10f;

        Mouse(Centre, true);
        Mouse(Centre - new Vector2(2f * pixelsPerUnit, 0f), true);
        Mouse(Centre - new Vector2(2f * pixelsPerUnit, 0f), true);

        Assert.Equal(-2f, strip.Transform.Position.X, 2);
        Assert.Equal(Scroller.ScrollerState.Scrolling, strip.GetComponent<ColliderScroller>()!.Scroller!.State);
    }

    /// <summary>
    /// Builds canvas, viewport and container in that order, because each is the parent of the next.
    /// The container is wider than the viewport (3000 against 800) but equally high, so there is
    /// room to scroll only sideways. The step at the end lets the view check its scaler, so errors
    /// are already logged on return.
    /// </summary>
    private (UIScrollView View, RectTransform Container) ScrollView(float match)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        scaler.MatchWidthOrHeight = match;
        var viewport = new GameObject("Viewport").AddComponent<RectTransform>();
        viewport.SetParent(canvas.Transform, false);
        viewport.SizeDelta = new Vector2(800f, 400f);
        var container = new GameObject("Container").AddComponent<RectTransform>();
        container.SetParent(viewport, false);
        container.SizeDelta = new Vector2(3000f, 400f);
        var view = viewport.GameObject.AddComponent<UIScrollView>();
        view.Configure(viewport, container, null);
        _ = KezInput.Instance;
        _engine.Step();
        return (view, container);
    }

    [Fact]
    public void A_UI_scroll_view_moves_its_container_sideways_with_the_dragging_finger()
    {
        var (view, container) = ScrollView(1f);
        float start = container.AnchoredPosition.X;
        Mouse(Centre, true);
        // The drag handler is called by hand, after the mouse is already down, so the view has a
        // pressed pointer to follow.
        view.OnBeginDrag(new PointerEventData(null) { PointerId = -1 });
        Mouse(Centre - new Vector2(100f, 0f), true);
        // Moves only downwards this time; the container's Y must stay at 0.
        Mouse(Centre - new Vector2(100f, 50f), true);

        // With a match of 1 the canvas scales by height, so 100 pixels equal 100 canvas units only
        // while the screen is as high as the 1080 of the reference resolution.
        Assert.Equal(-100f, container.AnchoredPosition.X - start, 1);
        Assert.Equal(0f, container.AnchoredPosition.Y);
    }

    [Fact]
    public void A_UI_scroll_view_under_a_scaler_matching_neither_side_logs_and_never_moves()
    {
        // A match of 0.5 mixes width and height, which the view refuses; it logs the error and
        // then ignores the drag.
        var (view, container) = ScrollView(0.5f);
        Assert.Contains("ScrollView only support canvas scaler with Scale With Screen Size option and matchWidthOrHeight set to 0 or 1.", _engine.Log.Errors);

        Mouse(Centre, true);
        view.OnBeginDrag(new PointerEventData(null) { PointerId = -1 });
        Mouse(Centre - new Vector2(100f, 0f), true);
        Assert.Equal(Vector2.Zero, container.AnchoredPosition);
    }
}
