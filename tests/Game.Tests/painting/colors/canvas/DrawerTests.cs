/*
 * Feeds scripted touches to a colouring canvas and checks the painted pixel count, the calls to
 * the pen's emitter and the listener's record. Picture wires a drawer, a one-region red canvas and
 * a listener together, activates the canvas and steps one frame before any touch. Whole strokes go
 * through the kit's Swipe, while the tests that interrupt a stroke hold the finger down with
 * FingerScript. The ink trail test stands apart: it moves a DrawingParticle by hand and needs no
 * canvas.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>The colouring drawer under real touches: strokes, their ends, the pen's ink emitter and the ink trail.</summary>
public sealed class DrawerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CanvasKit _kit;
    private readonly FingerScript _fingers;

    public DrawerTests()
    {
        MessageCenter.Instance.ResetForTests();
        _kit = new CanvasKit(_engine);
        _fingers = new FingerScript(_engine);
        _engine.Step();
    }

    public void Dispose()
    {
        MessageCenter.Instance.ResetForTests();
        _engine.Dispose();
    }

    /// <summary>
    /// Keeps only the names of the calls in order and drops their arguments, so tests can compare
    /// whole sequences.
    /// </summary>
    private sealed class EmitterRecord : IParticleEmitter
    {
        public List<string> Calls { get; } = new();

        public void Initialized() => Calls.Add("made");

        public void SetParent(Transform parent) => Calls.Add("parent");

        public void SetColor(Color color) => Calls.Add("colour");

        public void Play() => Calls.Add("play");

        public void Stop() => Calls.Add("stop");

        public void SetPosition(Vector2 screenPosition) => Calls.Add("move");
    }

    private (ColorCanvas Canvas, Drawer Drawer, CanvasListenerRecord Record) Picture()
    {
        var drawer = _kit.NewDrawer();
        var canvas = _kit.NewCanvas((0f, ColorId.Red));
        var record = new CanvasListenerRecord();
        canvas.SetPaintingDrawer(drawer);
        canvas.Listener = record;
        canvas.SetRightColors([new RightColor(ColorId.Red, CanvasKit.Red)]);
        canvas.SetPaintingColor(CanvasKit.Red);
        canvas.Activate();
        _kit.Step();
        return (canvas, drawer, record);
    }

    /// <summary>
    /// Counts the pixels that hold the region's right colour; tests compare it before and after a
    /// stroke to see whether paint landed.
    /// </summary>
    private static int Right(ColorCanvas canvas) => canvas.SubCanvases[0].Statistics!.DrawnRightPixelsCount;

    [Fact]
    public void A_stroke_moves_the_pens_emitter_with_the_finger_and_stops_it_at_the_lift()
    {
        var (canvas, drawer, record) = Picture();
        var emitter = new EmitterRecord();
        canvas.SetParticleEmitter(emitter);

        _kit.Swipe(new Vector2(-1f, 0f), new Vector2(1f, 0f), 4);

        // The touch places the emitter before playing it, so no ink starts at an old position. The
        // four steps of the swipe then give one move each, and the lift gives the stop.
        Assert.Equal(new[] { "move", "play", "move", "move", "move", "move", "stop" }, emitter.Calls);
        Assert.Equal(new[] { "stopped" }, record.Calls);
        Assert.False(drawer.IsDrawing);
        Assert.True(Right(canvas) > 0);
    }

    [Fact]
    public void Replacing_the_emitter_mid_stroke_ends_the_stroke_first()
    {
        var (canvas, drawer, record) = Picture();
        var first = new EmitterRecord();
        canvas.SetParticleEmitter(first);
        _fingers.Put(0, _kit.Screen(-1f, 0f));
        _fingers.Put(0, _kit.Screen(-0.5f, 0f));

        var second = new EmitterRecord();
        canvas.SetParticleEmitter(second);

        // The old emitter must be told to stop as it is replaced, since the drawer sends later
        // calls to the new one.
        Assert.Equal("stop", first.Calls[^1]);
        Assert.False(drawer.IsDrawing);
        Assert.Equal(new[] { "stopped" }, record.Calls);
        int painted = Right(canvas);
        // The finger has been down all along. Moving it on must not revive the ended stroke, so
        // there is no new paint, no call to the second emitter and no second "stopped" at the
        // lift.
        _fingers.Put(0, _kit.Screen(1f, 0f));
        _fingers.Lift(0);
        Assert.Equal(painted, Right(canvas));
        Assert.Empty(second.Calls);
        Assert.Equal(new[] { "stopped" }, record.Calls);
    }

    [Fact]
    public void A_reset_ends_the_stroke_and_ignores_touches_for_a_quarter_second()
    {
        var (canvas, drawer, record) = Picture();
        var emitter = new EmitterRecord();
        canvas.SetParticleEmitter(emitter);
        _fingers.Put(0, _kit.Screen(-1f, 1f));

        drawer.ResetInput();
        Assert.Equal("stop", emitter.Calls[^1]);
        Assert.Equal(new[] { "stopped" }, record.Calls);
        _fingers.Lift(0);

        // Read after the reset because the first touch may already have painted something.
        int before = Right(canvas);
        _kit.Swipe(new Vector2(-1f, -1f), new Vector2(-0.6f, -1f), 2);
        Assert.Equal(before, Right(canvas));

        // At 60 frames a second a quarter second is 15 frames, and the extra one takes the clock
        // past the limit. The swipe that follows repeats the ignored one, so only the elapsed time
        // differs.
        _kit.Step((int)(Drawer.RESET_SEQUENCE_TIME * 60) + 1);
        _kit.Swipe(new Vector2(-1f, -1f), new Vector2(-0.6f, -1f), 2);
        Assert.True(Right(canvas) > before);
    }

    [Fact]
    public void A_touch_that_lands_on_a_tappable_object_starts_no_stroke()
    {
        var (canvas, drawer, _) = Picture();
        RaycastScene.Box("pen", new Vector3(1f, 1f, -2f));
        _kit.Step();

        // The swipe starts on the box at (1, 1) and runs on over the bare picture, yet nothing is
        // painted: the place of the touch-down decides for the whole stroke. The next swipe, at y
        // = -1, starts clear of the box.
        _kit.Swipe(new Vector2(1f, 1f), new Vector2(-1f, 1f), 4);
        Assert.Equal(0, Right(canvas));

        _kit.Swipe(new Vector2(1f, -1f), new Vector2(-1f, -1f), 4);
        Assert.True(Right(canvas) > 0);
    }

    [Fact]
    public void A_deactivated_picture_takes_no_paint()
    {
        var (canvas, drawer, _) = Picture();
        canvas.Deactivate();
        _kit.Swipe(new Vector2(-1f, 0f), new Vector2(1f, 0f), 4);
        Assert.Equal(0, Right(canvas));
        Assert.False(drawer.IsInputActive);
    }

    [Fact]
    public void The_ink_trail_stops_half_a_second_after_the_finger_rests_and_plays_again_when_it_moves()
    {
        var trailOwner = new GameObject("Trail");
        // The object stays inactive until the particle system is assigned, so the trail does not
        // go live without it.
        trailOwner.SetActive(false);
        var particles = trailOwner.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        var trail = trailOwner.AddComponent<DrawingParticle>();
        trail.Particle = particles;
        trailOwner.SetActive(true);
        trail.Activate();

        for (int i = 1; i <= 5; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.5f, 0f, 0f);
            _kit.Step();
        }
        Assert.True(particles.IsEmitting);

        // With 60 frames a second, 20 frames are about 0.33 seconds and still inside the limit;
        // the 15 after them make 35, about 0.58 seconds, which is past it.
        _kit.Step(20);
        Assert.True(particles.IsEmitting, "still within half a second of the last move");
        _kit.Step(15);
        Assert.False(particles.IsEmitting);

        trail.Transform.Position = new Vector3(5f, 0f, 0f);
        _kit.Step();
        Assert.True(particles.IsEmitting);
    }
}
