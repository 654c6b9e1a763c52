/*
 * Checks two things inside a test engine: placing a child rectangle against its parent, and a
 * generator component that copies a template under its own object. The constructor builds the
 * parent and child that the rectangle tests share. The generator tests build their own host and
 * template, switch the host on and off, and step the engine before they count what lives under it.
 * Disposing the engine ends each test.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.CommonUtilities;

[Collection("Engine")]
public sealed class UiRectangleAndGeneratorTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the engine exists by the time the
    /// first GameObject is made.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly RectTransform _parent;
    private readonly RectTransform _child;

    public UiRectangleAndGeneratorTests()
    {
        _parent = (RectTransform)new GameObject("parent", typeof(RectTransform)).Transform;
        _parent.SizeDelta = new Vector2(400f, 300f);
        // The parent sits away from the world origin, so a placement that mixed up world and
        // parent coordinates would show in the measured distances.
        _parent.Position = new Vector3(1000f, 500f, 0f);
        _child = (RectTransform)new GameObject("child", typeof(RectTransform)).Transform;
        _child.SetParent(_parent, false);
        _child.SizeDelta = new Vector2(100f, 50f);
        // An off-centre pivot makes the corner tests fail if a placement leaves the pivot out of
        // its sums.
        _child.Pivot = new Vector2(0.2f, 0.7f);
    }

    public void Dispose() => _engine.Dispose();

    public enum Corner { None = 0, LeftBottom, LeftTop, RightBottom, RightTop }

    /// <summary>
    /// Runs the overload with two floats or the one with a vector, so one table of cases can cover
    /// both. Corner.None matches no case and leaves the rectangle where it was.
    /// </summary>
    private static void Place(Corner corner, RectTransform rt, float a, float b, bool asOffset)
    {
        var offset = new Vector2(a, b);
        switch (corner)
        {
            case Corner.LeftBottom: if (asOffset) RectTransUtility.LeftBottom(rt, offset); else RectTransUtility.LeftBottom(rt, a, b); break;
            case Corner.LeftTop: if (asOffset) RectTransUtility.LeftTop(rt, offset); else RectTransUtility.LeftTop(rt, a, b); break;
            case Corner.RightBottom: if (asOffset) RectTransUtility.RightBottom(rt, offset); else RectTransUtility.RightBottom(rt, a, b); break;
            case Corner.RightTop: if (asOffset) RectTransUtility.RightTop(rt, offset); else RectTransUtility.RightTop(rt, a, b); break;
        }
    }

    // Expected distances of the child's edges from the parent's: left, bottom, right, top.
    [Theory]
    [InlineData(Corner.LeftBottom, false, 10f, 20f, 10f, 20f, 290f, 230f)]
    [InlineData(Corner.LeftBottom, true, 10f, 20f, 10f, 20f, 290f, 230f)]
    [InlineData(Corner.LeftTop, false, 10f, 20f, 10f, 230f, 290f, 20f)]
    [InlineData(Corner.LeftTop, true, 10f, 20f, 10f, 230f, 290f, 20f)]
    [InlineData(Corner.RightBottom, false, 10f, 20f, 290f, 20f, 10f, 230f)]
    [InlineData(Corner.RightTop, true, 10f, 20f, 290f, 230f, 10f, 20f)]
    [InlineData(Corner.RightTop, false, -5f, 0f, 305f, 250f, -5f, 0f)]
    public void Corner_placements_keep_the_size_and_measure_from_the_parents_edges(
        Corner corner, bool asOffset, float a, float b, float left, float bottom, float right, float top)
    {
        // For LeftBottom with 10 and 20, the 100 by 50 child in the 400 by 300 parent leaves 400 -
        // 10 - 100 = 290 on the right and 300 - 20 - 50 = 230 at the top.
        Place(corner, _child, a, b, asOffset);

        // Index 0 is the bottom left corner and index 2 the top right. Differences between the two
        // rectangles cancel out the parent's own position.
        var p = _parent.GetWorldCorners();
        var c = _child.GetWorldCorners();
        Assert.Equal(100f, _child.Rect.Width, 3);
        Assert.Equal(50f, _child.Rect.Height, 3);
        Assert.Equal(left, c[0].X - p[0].X, 3);
        Assert.Equal(bottom, c[0].Y - p[0].Y, 3);
        // Right and top are measured inwards from the parent, so an offset of -5 puts the child 5
        // beyond the right edge and its left distance becomes 400 + 5 - 100 = 305.
        Assert.Equal(right, p[2].X - c[2].X, 3);
        Assert.Equal(top, p[2].Y - c[2].Y, 3);
    }

    [Fact]
    public void Corner_placements_stay_on_their_edges_when_the_parent_grows()
    {
        RectTransUtility.RightTop(_child, 10f, 20f);
        // The parent grows after the placement and nothing places the child again, so the
        // distances hold only if the anchors sit at that corner.
        _parent.SizeDelta = new Vector2(800f, 600f);

        var p = _parent.GetWorldCorners();
        var c = _child.GetWorldCorners();
        Assert.Equal(10f, p[2].X - c[2].X, 3);
        Assert.Equal(20f, p[2].Y - c[2].Y, 3);
        Assert.Equal(100f, _child.Rect.Width, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Centring_keeps_the_anchors_and_size_and_sets_the_local_position(bool asOffset)
    {
        // The anchors stretch across the parent's width, so SizeDelta.X is added to 400 and -100
        // gives a width of 300. In height both anchors are at 0.5, and SizeDelta.Y is the height
        // itself.
        _child.AnchorMin = new Vector2(0f, 0.5f);
        _child.AnchorMax = new Vector2(1f, 0.5f);
        _child.SizeDelta = new Vector2(-100f, 50f);
        // The starting depth of 3 is there to show that centring also sets Z back to 0.
        _child.LocalPosition = new Vector3(7f, 7f, 3f);

        if (asOffset) RectTransUtility.Center(_child, new Vector2(30f, -40f));
        else RectTransUtility.Center(_child, 30f, -40f);

        Assert.Equal(new Vector3(30f, -40f, 0f), _child.LocalPosition);
        Assert.Equal(new Vector2(0f, 0.5f), _child.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.5f), _child.AnchorMax);
        Assert.Equal(300f, _child.Rect.Width, 3);
        Assert.Equal(50f, _child.Rect.Height, 3);
    }

    [Fact]
    public void Scaling_to_a_size_is_uniform()
    {
        var sizer = _child.GameObject.AddComponent<ChangeSize>();
        sizer.ScaleTo(1.5f);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), _child.LocalScale);
    }

    /// <summary>
    /// Position, rotation and scale all differ from the defaults, so a copy that failed to take one
    /// of them over would be noticed.
    /// </summary>
    private static GameObject MakeTemplate()
    {
        var template = new GameObject("template");
        template.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        template.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 30f);
        template.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        return template;
    }

    /// <summary>
    /// The host is switched off before the component is added, so the template and the flag are set
    /// by the time a test activates it. Added to an active host, the generator could be enabled
    /// without a template.
    /// </summary>
    private static SceneObjectGenerator MakeGenerator(GameObject template, bool deactivate, out GameObject host)
    {
        host = new GameObject("host");
        host.Transform.Position = new Vector3(50f, 0f, 0f);
        host.SetActive(false);
        var generator = host.AddComponent<SceneObjectGenerator>();
        generator.Template = template;
        generator.DeactivateWhenCreated = deactivate;
        return generator;
    }

    /// <summary>
    /// Leaves out destroyed objects that may still be listed under the host, so the counts cover
    /// live copies.
    /// </summary>
    private static List<GameObject> LiveChildren(GameObject host)
        => host.Transform.Children.Select(static t => t.GameObject).Where(static g => g != null && !g.IsDestroyed).ToList();

    [Fact]
    public void A_generator_created_active_makes_one_copy_placed_like_the_template_under_itself()
    {
        var template = MakeTemplate();
        var generator = MakeGenerator(template, false, out var host);

        host.SetActive(true);
        _engine.Step(1);

        var copies = LiveChildren(host);
        var copy = Assert.Single(copies);
        Assert.Same(copy, generator.Instance);
        Assert.NotSame(template, copy);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 2f), copy.Transform.LocalScale);
        Assert.Equal(30f, copy.Transform.LocalRotation.EulerAngles.Z, 2);
        // The host stands at X 50 and the template's local X is 1, so 51 proves that the copy took
        // the local position under its new parent.
        Assert.Equal(51f, copy.Transform.Position.X, 3);
    }

    [Fact]
    public void Every_enabling_replaces_the_copy_and_disabling_destroys_it()
    {
        var generator = MakeGenerator(MakeTemplate(), false, out var host);
        host.SetActive(true);
        var first = generator.Instance!;

        host.SetActive(false);
        // The step gives the engine a frame to carry out the destruction before the children are
        // counted.
        _engine.Step(1);
        Assert.Null(generator.Instance);
        // The variable can still hold a reference after the object is gone, so the test asks the
        // == operator and not Assert.Null, which looks at the reference alone.
        Assert.True(first == null);
        Assert.Empty(LiveChildren(host));

        host.SetActive(true);
        _engine.Step(1);
        var second = Assert.Single(LiveChildren(host));
        Assert.NotSame(first, second);
        Assert.Same(second, generator.Instance);
    }

    [Fact]
    public void A_copy_destroyed_from_outside_counts_as_missing()
    {
        var generator = MakeGenerator(MakeTemplate(), false, out var host);
        host.SetActive(true);
        var first = generator.Instance!;

        EngineObject.Destroy(first);
        _engine.Step(1);
        Assert.Null(generator.Instance);

        // Instance already reads as null here, so switching off must cope with a copy that is
        // gone, and switching on must make a new one.
        host.SetActive(false);
        host.SetActive(true);
        _engine.Step(1);
        Assert.Single(LiveChildren(host));
        Assert.NotNull(generator.Instance);
    }

    [Fact]
    public void With_the_deactivate_flag_the_object_switches_off_and_copies_only_when_activated_later()
    {
        var generator = MakeGenerator(MakeTemplate(), true, out var host);

        // The first activation is used up by the flag: the host turns itself off and makes no
        // copy. The second one below finds that done and copies as usual.
        host.SetActive(true);
        _engine.Step(1);
        Assert.False(host.ActiveSelf);
        Assert.Empty(LiveChildren(host));

        host.SetActive(true);
        _engine.Step(1);
        Assert.Single(LiveChildren(host));
        Assert.NotNull(generator.Instance);
    }

    [Fact]
    public void Destroying_the_generator_takes_its_copy_with_it()
    {
        var template = MakeTemplate();
        var generator = MakeGenerator(template, false, out var host);
        host.SetActive(true);
        var copy = generator.Instance!;

        // Destroys the component and not its host, so the copy has to go through the generator's
        // own clean-up while the template stays alive.
        EngineObject.Destroy(generator);
        _engine.Step(2);

        Assert.True(copy == null);
        Assert.False(template == null);
    }
}
