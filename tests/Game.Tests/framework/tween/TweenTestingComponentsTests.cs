/*
 * Checks two components, one for plain transforms and one for rectangles, whose RunTest turns
 * their public test fields into one queued motion on their own object. The tests set the fields,
 * call RunTest, and then either read the record still waiting in tweenMotionStack or step the
 * engine until the motion is over and compare the result. Fields must be set before RunTest, and
 * the record must be read before the motion ends, because finished motions leave the queue.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.Tween;

/// <summary>The development aids that queue one motion from their fields.</summary>
public sealed class TweenTestingComponentsTests : IDisposable
{
    private const double Frame = 0.25;
    private readonly TestEngine _engine = new();

    /// <summary>
    /// RunTest makes the first step of a motion itself, so the frame's time step has to be 0.25 s
    /// before a test queues anything.
    /// </summary>
    public TweenTestingComponentsTests() => _engine.Step(1, Frame);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Builds a fresh canvas on each call. The cast relies on objects made by UiBuilder carrying a
    /// RectTransform and throws if one does not.
    /// </summary>
    private static RectTransform Panel()
        => (RectTransform)UiBuilder.CreateObject("Panel", UiBuilder.CreateCanvas("Canvas", new Vector2(1920, 1080)).Transform).Transform;

    [Fact]
    public void Both_aids_start_with_their_defaults()
    {
        var plain = new GameObject("plain").AddComponent<KezTweenTransformTesting>();
        var rect = Panel().GameObject.AddComponent<KezTweenRectTransformTesting>();

        Assert.Equal((1f, 1f, KezTweenMotionSpace.LOCAL), (plain.testDuration, plain.testMagnitudeForShake, plain.testSpaceType));
        Assert.Equal((1f, 10f, KezTweenMotionSpace.LOCAL), (rect.testDuration, rect.testMagnitudeForShake, rect.testSpaceType));
        Assert.True(plain.testValue == Vector3.Zero && rect.testValue == Vector3.Zero);
    }

    /// <summary>
    /// The parent stands at x = 10 and the value is 3. A local move gives world 10 + 3 = 13, a
    /// global one gives local 3 - 10 = -7, and a scale leaves the position alone.
    /// </summary>
    public static TheoryData<KezTweenMotionType, KezTweenMotionSpace, float, float, float> TransformCases => new()
    {
        // type, space, then the local x, the world x and the local scale x after the motion.
        { KezTweenMotionType.MOVE, KezTweenMotionSpace.LOCAL, 3f, 13f, 1f },
        { KezTweenMotionType.MOVE, KezTweenMotionSpace.GLOBAL, -7f, 3f, 1f },
        { KezTweenMotionType.SCALE, KezTweenMotionSpace.LOCAL, 0f, 10f, 3f },
    };

    [Theory]
    [MemberData(nameof(TransformCases))]
    public void The_transform_aid_queues_one_motion_of_its_type_and_space(KezTweenMotionType type, KezTweenMotionSpace space,
        float localX, float worldX, float scaleX)
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var aid = new GameObject("aid").AddComponent<KezTweenTransformTesting>();
        aid.Transform.SetParent(parent.Transform, false);
        (aid.testType, aid.testSpaceType, aid.testValue, aid.testDuration) = (type, space, new Vector3(3f, 3f, 3f), 0.5f);

        aid.RunTest();
        // Checked before stepping, since the 0.5 s motion is finished and off the queue well
        // within the four steps that follow.
        Assert.Single(aid.GetComponent<KezTweenObjManager>()!.tweenMotionStack);
        _engine.Step(4, Frame);

        Assert.Equal(localX, aid.Transform.LocalPosition.X, 3);
        Assert.Equal(worldX, aid.Transform.Position.X, 3);
        Assert.Equal(scaleX, aid.Transform.LocalScale.X, 3);
        Assert.False(aid.GetComponent<KezTweenObjManager>()!.IsRunning());
    }

    [Fact]
    public void The_transform_aid_shakes_on_the_horizontal_axis_with_its_magnitude_and_ends_at_rest()
    {
        var aid = new GameObject("aid").AddComponent<KezTweenTransformTesting>();
        aid.testType = KezTweenMotionType.SHAKE;
        aid.RunTest();

        // Duration and magnitude keep their defaults of 1, and axis 0 is the horizontal one. The
        // eight steps below last 2 s, twice the duration, so the shake has come to rest.
        var motion = aid.GetComponent<KezTweenObjManager>()!.tweenMotionStack[0];
        Assert.Equal((0, 1f, KezTweenMotionType.SHAKE, KezTweenMotionSpace.LOCAL), (motion.axis, motion.magnitude, motion.motionType, motion.motionSpace));
        _engine.Step(8, Frame);
        Assert.True(aid.Transform.LocalPosition == Vector3.Zero);
    }

    [Fact]
    public void The_rectangle_aid_sizes_its_rectangle_and_can_stop_its_queue()
    {
        var rect = Panel();
        var aid = rect.GameObject.AddComponent<KezTweenRectTransformTesting>();
        (aid.testType, aid.testValue, aid.testDuration) = (KezTweenMotionType.SCALE, new Vector3(200f, 100f, 0f), 0.5f);

        aid.RunTest();
        _engine.Step(4, Frame);
        // The size is taken from x and y of the test value; z has no counterpart in a rectangle's
        // size.
        Assert.Equal(new Vector2(200f, 100f), rect.SizeDelta);

        (aid.testType, aid.testValue) = (KezTweenMotionType.MOVE, new Vector3(50f, 0f, 0f));
        // Two runs queue two moves, so stopping the current one must leave exactly the other.
        aid.RunTest();
        aid.RunTest();
        aid.StopCurrent();
        Assert.Single(aid.GetComponent<KezTweenObjManager>()!.tweenMotionStack);
        aid.StopAll();
        Assert.Empty(aid.GetComponent<KezTweenObjManager>()!.tweenMotionStack);

        (aid.testType, aid.testMagnitudeForShake) = (KezTweenMotionType.SHAKE, 10f);
        aid.RunTest();
        // Index 0 is the shake because StopAll has just emptied the queue.
        Assert.Equal(10f, aid.GetComponent<KezTweenObjManager>()!.tweenMotionStack[0].magnitude);
    }

    [Fact]
    public void The_rectangle_aid_on_an_object_without_a_rectangle_names_the_object()
    {
        var aid = new GameObject("NoRect").AddComponent<KezTweenRectTransformTesting>();
        aid.testType = KezTweenMotionType.MOVE;

        // The object has no RectTransform, so RunTest must throw. Its name has to be in the
        // message so that the wrongly placed component can be found in a scene.
        var error = Assert.Throws<InvalidOperationException>(aid.RunTest);
        Assert.Contains("NoRect", error.Message);
    }
}
