/*
 * Checks a character's walk in and out of the scene, and the hint that bounces targets when a
 * touch lands far from them. The walk tests place a mover through Walker, start a walk with a
 * callback and step the engine until it reports arrival. The hint tests build a camera and three
 * targets through Hint, then send touches in screen coordinates that Screen converts from world
 * positions. Both helpers create engine objects, so a ShellTestState must be open before they are
 * called.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class WalkInAndHintTests
{
    private static Transform Point(string name, float x, float y)
    {
        var point = new GameObject(name).Transform;
        point.Position = new Vector3(x, y, 0);
        return point;
    }

    /// <summary>
    /// Initialize has to come last: it puts the mover on the start position at x = -10, so the
    /// points and the transform must already be set.
    /// </summary>
    private static BcMoveTween Walker(Transform mover)
    {
        var walker = new GameObject("walker").AddComponent<BcMoveTween>()
            .With("_startPosition", Point("start", -10, 1)).With("_endPosition", Point("end", 2, 1));
        walker.TransformToMove = mover;
        walker.Initialize();
        return walker;
    }

    [Fact]
    public void A_character_walks_in_and_out_at_one_pace_and_the_callback_follows_each_walk()
    {
        using var state = new ShellTestState();
        var mover = new GameObject("dog").Transform;
        var walker = Walker(mover);
        Assert.Equal(new Vector3(-10, 1, 0), mover.Position);
        // The value is a duration in seconds for the whole walk. It is drawn once and kept, as the
        // later equality check shows, so the walks in and out take the same time.
        float pace = walker.RandomizedTime();
        Assert.InRange(pace, 1.5f, 2.2f);

        double? arrivedIn = null, arrivedOut = null;
        double start = Time.TimeAsDouble;
        walker.StartIntroIn(() => arrivedIn = Time.TimeAsDouble - start);
        state.Engine.Host.StepUntil(() => arrivedIn != null, 300);
        Assert.Equal(2f, mover.Position.X, 3);
        start = Time.TimeAsDouble;
        walker.StartIntroOut(() => arrivedOut = Time.TimeAsDouble - start);
        state.Engine.Host.StepUntil(() => arrivedOut != null, 300);

        Assert.Equal(-10f, mover.Position.X, 3);
        Assert.Equal(pace, walker.RandomizedTime());
        Assert.InRange(arrivedIn!.Value, pace - 0.02, pace + 0.04);
        Assert.InRange(arrivedOut!.Value, pace - 0.02, pace + 0.04);
    }

    [Fact]
    public void A_walk_asked_of_an_inactive_component_does_nothing_and_never_calls_back()
    {
        using var state = new ShellTestState();
        var mover = new GameObject("dog").Transform;
        var walker = Walker(mover);
        // Disabling comes after Initialize, so the mover is already at its start. The walk request
        // is then dropped along with its callback, yet SetToEndPosition still moves the mover.
        walker.Enabled = false;
        bool called = false;

        walker.StartIntroIn(() => called = true);
        state.Engine.Step(240);

        Assert.False(called);
        Assert.Equal(-10f, mover.Position.X);
        walker.SetToEndPosition();
        Assert.Equal(2f, mover.Position.X);
    }

    /// <summary>
    /// Builds targets a, b and c at x = 0, 6 and -6, with c switched off, and gives the hint one
    /// step before use. The camera carries the main camera tag.
    /// </summary>
    private static (BcHintBounce Hint, Camera Camera, Transform[] Targets) Hint(ShellTestState state)
    {
        var eye = new GameObject("eye");
        eye.Tag = Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 10;
        eye.Transform.Position = new Vector3(0, 0, -5);
        var targets = new[] { Point("a", 0, 0), Point("b", 6, 0), Point("c", -6, 0) };
        targets[2].GameObject.SetActive(false);
        var hint = new GameObject("hint").AddComponent<BcHintBounce>().With("_items", targets.Cast<Transform?>().ToArray());
        state.Engine.Step(1);
        return (hint, camera, targets);
    }

    private static Vector2 Screen(Camera camera, float x, float y)
    {
        var p = camera.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The limit lies between 2.95 and 3.05 world units from the nearest active target. (3.05, 0)
    /// is 3.05 from a but 2.95 from b, so it stays quiet, while (3, 3) is about 4.24 from both and
    /// bounces. (-9, 0) is 9 from a, its nearest active target.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.9f, false)]
    [InlineData(5f, 1f, false)]
    [InlineData(3.05f, 0f, false)]
    [InlineData(0f, 3.05f, true)]
    [InlineData(3f, 3f, true)]
    [InlineData(-9f, 0f, true)]
    public void A_touch_bounces_the_targets_only_when_it_is_far_from_every_one(float x, float y, bool bounces)
    {
        using var state = new ShellTestState();
        var (hint, camera, _) = Hint(state);

        hint.DoTouchDown(Screen(camera, x, y));

        Assert.Equal(bounces, hint.IsSequencePlaying());
    }

    [Fact]
    public void The_targets_of_the_first_touch_keep_bouncing_and_a_touch_during_a_bounce_does_nothing()
    {
        using var state = new ShellTestState();
        var (hint, camera, targets) = Hint(state);
        hint.DoTouchDown(Screen(camera, 0, 8));
        Assert.Equal(new[] { targets[0], targets[1] }, hint.GetActiveObjects());
        state.Engine.Step(5);
        float grown = targets[0].LocalScale.X;
        Assert.True(grown > 1f);

        // This touch lands mid-bounce and must not restart it. The bounce still ends and the scale
        // returns to 1.
        hint.DoTouchDown(Screen(camera, 0, -8));
        state.Engine.Step(60);
        Assert.False(hint.IsSequencePlaying());
        Assert.Equal(1f, targets[0].LocalScale.X, 3);

        // The set of active targets changes between touches, but the hint keeps the list from its
        // first bounce. It still bounces a and reports b, though b is now off, and leaves the
        // newly active c at scale 1.
        targets[1].GameObject.SetActive(false);
        targets[2].GameObject.SetActive(true);
        hint.DoTouchDown(Screen(camera, 0, 8));
        Assert.True(hint.IsSequencePlaying());
        Assert.Equal(new[] { targets[0], targets[1] }, hint.GetActiveObjects());
        state.Engine.Step(5);
        Assert.True(targets[0].LocalScale.X > 1f);
        Assert.Equal(1f, targets[2].LocalScale.X);
    }
}
