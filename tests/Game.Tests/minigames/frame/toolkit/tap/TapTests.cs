/*
 * Drives tappable and touchable components with simulated fingers and checks which events reach
 * their listeners. The constructor builds a camera with 2D raycasting; helpers add circle targets
 * whose events write to a journal, and each test compares that journal with the expected order.
 * Timing is counted in frames of one sixtieth of a second, so cool-downs can be placed exactly.
 * New objects are stepped once before they are tapped.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class TapTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly ShellTestState _state = new();
    private readonly List<string> _journal = new();

    public TapTests()
    {
        var owner = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        owner.Transform.Position = new Vector3(0f, 0f, -10f);
        owner.AddComponent<Camera>();
        owner.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast2D;
        // Lets the camera and its raycaster run a frame before a test adds targets.
        Step();
    }

    public void Dispose() => _state.Dispose();

    private void Step(int frames = 1) => _state.Engine.Step(frames, Frame);

    /// <summary>
    /// On a 720-pixel-high screen one unit is 72 pixels, so a travel of half a unit is 36 pixels.
    /// </summary>
    private static Vector2 ScreenOf(Vector2 world) => new Vector2(Screen.Width / 2f, Screen.Height / 2f) + world * (Screen.Height / 10f);

    private GameObject Target(string name, Vector2 at, float radius = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        go.AddComponent<KezRaycastReceiver>();
        return go;
    }

    private T Tappable<T>(string name, Vector2 at) where T : BcTappableBase, new()
    {
        var tappable = Target(name, at).AddComponent<T>();
        tappable.OnTapAndReleaseEvent.AddListener(() => _journal.Add("tap " + name));
        return tappable;
    }

    /// <summary>
    /// Press, optional slide and lift each take a frame, so a tap lasts two frames, or three with a
    /// slide.
    /// </summary>
    private void Tap(Vector2 down, Vector2? up = null, int finger = 0)
    {
        InputSimulator.SetTouch(finger, ScreenOf(down));
        Step();
        if (up is { } end)
        {
            InputSimulator.SetTouch(finger, ScreenOf(end));
            Step();
        }
        InputSimulator.LiftTouch(finger);
        Step();
    }

    /// <summary>
    /// The limit is inclusive: 0.5 taps, 0.51 does not. Both ends lie inside the circle of radius
    /// 1, so the distance travelled decides, not leaving the target.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void A_finger_that_travels_at_most_half_a_unit_taps(float travel, bool taps)
    {
        Tappable<BcTappable>("Drum", Vector2.Zero);
        Step();
        Tap(Vector2.Zero, new Vector2(travel, 0f));
        Assert.Equal(taps ? new[] { "tap Drum" } : Array.Empty<string>(), _journal);
    }

    [Fact]
    public void The_shared_cool_down_lets_one_tap_of_the_scene_through_each_second()
    {
        new GameObject("CoolDown").AddComponent<TappableGlobalCoolDown>();
        Tappable<BcTappable>("Drum", new Vector2(-3f, 0f));
        Tappable<BcTappable>("Bell", new Vector2(3f, 0f));
        Step();

        Tap(new Vector2(-3f, 0f));
        // Released two frames after the drum's tap, well within the second.
        Tap(new Vector2(3f, 0f));
        Assert.Equal(new[] { "tap Drum" }, _journal);
        Step(60);
        Tap(new Vector2(3f, 0f));
        Assert.Equal(new[] { "tap Drum", "tap Bell" }, _journal);
    }

    [Fact]
    public void A_tap_over_the_interface_uses_the_cool_down_but_does_not_fire()
    {
        new GameObject("CoolDown").AddComponent<TappableGlobalCoolDown>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var button = new GameObject("Button").AddComponent<NoGraphicRaycastReceiver>();
        button.Transform.SetParent(canvas.Transform, false);
        // The button reaches 50 units each way from its centre, so it covers the screen centre
        // where the drum stands.
        button.RectTransform.SizeDelta = new Vector2(100f, 100f);
        // The raycaster keeps touches over the interface from receivers, so the release is handed over directly.
        var drum = Tappable<HandTappable>("Drum", Vector2.Zero);
        Step();

        drum.Release(ScreenOf(Vector2.Zero));
        Assert.Empty(_journal);
        // The cool-down is spent although nothing fired.
        Assert.False(TappableGlobalCoolDown.IsReady());
        // One frame more than a second, so the cool-down is over before the next release.
        Step(61);
        // On a 720-pixel-high screen this is 288 pixels from the centre, clear of the button, so
        // the release fires.
        drum.Release(ScreenOf(new Vector2(4f, 0f)));
        Assert.Equal(new[] { "tap Drum" }, _journal);
    }

    /// <summary>
    /// Passes one hit to both the touch and the release handler, so the finger has not travelled
    /// and only the interface check and the cool-down can stop the tap.
    /// </summary>
    private sealed class HandTappable : BcTappable
    {
        public void Release(Vector2 screen)
        {
            var hit = new KezRaycastHit(new KezTouch { touchPosition = screen }, Vector3.Zero, null, GetComponent<KezRaycastReceiver>()!);
            OnTouch(hit);
            OnTouchAndRelease(hit);
        }
    }

    [Fact]
    public void The_cool_down_runs_on_game_time_and_without_one_every_tap_is_ready()
    {
        Assert.True(TappableGlobalCoolDown.IsReady());
        // Without a cool-down component in the scene, using it has no effect.
        TappableGlobalCoolDown.Use();
        Assert.True(TappableGlobalCoolDown.IsReady());

        var first = new GameObject("A").AddComponent<TappableGlobalCoolDown>();
        var last = new GameObject("B").AddComponent<TappableGlobalCoolDown>();
        TappableGlobalCoolDown.Use();
        Step(59);
        Assert.False(TappableGlobalCoolDown.IsReady());
        // With time stopped, 120 frames add nothing to the 59 already counted. Two more at normal
        // speed make 61, just past a second.
        Time.TimeScale = 0f;
        Step(120);
        Assert.False(TappableGlobalCoolDown.IsReady());
        Time.TimeScale = 1f;
        Step(2);
        Assert.True(TappableGlobalCoolDown.IsReady());

        TappableGlobalCoolDown.Use();
        // Only one frame passes after this use, so readiness cannot come from elapsed time:
        // destroying the first component ends the wait, even though the second still exists.
        EngineObject.Destroy(first.GameObject);
        Step();
        Assert.True(TappableGlobalCoolDown.IsReady());
        Assert.False(last.IsDestroyed);
    }

    [Fact]
    public void A_tappable_switched_off_and_on_again_holds_each_handler_once()
    {
        var drum = Tappable<BcTappable>("Drum", Vector2.Zero);
        Step();
        // Two off-and-on rounds would leave extra handlers if enabling added them without
        // disabling removing them, and one tap would then be written more than once.
        drum.Enabled = false;
        drum.Enabled = true;
        drum.Enabled = false;
        drum.Enabled = true;
        Tap(Vector2.Zero);
        Assert.Equal(new[] { "tap Drum" }, _journal);

        drum.Enabled = false;
        Step(70);
        Tap(Vector2.Zero);
        Assert.Single(_journal);
    }

    [Fact]
    public void A_tap_target_of_several_colliders_fires_once_for_a_tap_on_any_of_them()
    {
        var left = Target("Left", new Vector2(-2f, 0f));
        var right = Target("Right", new Vector2(2f, 0f));
        // This object has no collider of its own; touches reach it through the two receivers,
        // which are assigned before the first step.
        var whole = new GameObject("Whole").AddComponent<BcMultipleColliderTappable>();
        whole.Receivers = new[] { left.GetComponent<KezRaycastReceiver>(), right.GetComponent<KezRaycastReceiver>() };
        whole.OnTapAndReleaseEvent.AddListener(() => _journal.Add("tap"));
        Step();

        Tap(new Vector2(-2f, 0f));
        Tap(new Vector2(2f, 0f));
        Assert.Equal(new[] { "tap", "tap" }, _journal);
    }

    [Fact]
    public void A_touchable_is_released_also_when_the_pressing_finger_slides_off_and_lifts_elsewhere()
    {
        var button = Target("Button", Vector2.Zero).AddComponent<BcTouchable>();
        button.OnTouchEvent.AddListener(() => _journal.Add("down"));
        button.OnReleaseEvent.AddListener(() => _journal.Add("up"));
        Step();

        InputSimulator.SetTouch(0, ScreenOf(Vector2.Zero));
        Step();
        Assert.True(button.IsPressed);
        // A second finger pressing and lifting away from the button must not release it, so the
        // journal still holds only the press.
        InputSimulator.SetTouch(1, ScreenOf(new Vector2(5f, 3f)));
        Step();
        InputSimulator.LiftTouch(1);
        Step();
        Assert.Equal(new[] { "down" }, _journal);
        // The pressing finger now leaves the circle of radius 1 and lifts five units away, which
        // still has to count as the release.
        InputSimulator.SetTouch(0, ScreenOf(new Vector2(5f, 0f)));
        Step();
        InputSimulator.LiftTouch(0);
        Step();
        Assert.Equal(new[] { "down", "up" }, _journal);
        Assert.False(button.IsPressed);
    }
}
