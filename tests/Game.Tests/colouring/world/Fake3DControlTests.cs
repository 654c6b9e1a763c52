/*
 * Pins down the arithmetic and timing of Fake3DControl on a small two-layer map. Calls move the
 * target node, which is held inside limits that depend on the zoom; the follow node eases towards
 * it as the engine steps, and each layer takes its place and scale from the follow node and the
 * zoom by its factor. Focuses and the fade-in are stepped at 60 frames a second, so step counts
 * below read as sixtieths of a second. The expected numbers all rest on the constructor's
 * rectangle and factors.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

/// <summary>The fake-3D control: limits at a zoom, clamping and its flags, layers by factor, focus and followers.</summary>
[Collection("Engine")]
public sealed class Fake3DControlTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Fake3DControl _control;
    private readonly Transform _near;
    private readonly Transform _far;

    public Fake3DControlTests()
    {
        // The control comes first because Child parents each layer to it. In the array below, far
        // is layer 0 with factor 0.5 and near is layer 1 with factor 1; the focus and follower
        // tests use these indexes.
        _control = new GameObject("map").AddComponent<Fake3DControl>();
        _far = Child("far");
        _near = Child("near");
        // A rectangle centred at the origin, 20 wide and 10 high.
        _control.Configure(new[] { new Fake3DNode { Factor = 0.5f, Trans = _far }, new Fake3DNode { Factor = 1f, Trans = _near } }, new Rect(-10f, -5f, 20f, 10f), canUseLimit: false);
    }

    public void Dispose() => _engine.Dispose();

    private Transform Child(string name)
    {
        var node = new GameObject(name).Transform;
        // Passing false keeps the local values, so a new layer sits exactly on the control's
        // origin.
        node.SetParent(_control.Transform, false);
        return node;
    }

    /// <summary>
    /// The rows fit half size times (2 - 1 / zoom). At zoom 1.25 that is 10 * 1.2 = 12 across and 5
    /// * 1.2 = 6 up, and the soft range is 0.6 of it, 7.2 and 3.6. Below zoom 1 the limits shrink:
    /// 0.9 gives 80 / 9.
    /// </summary>
    [Theory]
    [InlineData(1f, -10f, 10f, -5f, 5f, -6f, 6f, -3f, 3f)]
    [InlineData(1.25f, -12f, 12f, -6f, 6f, -7.2f, 7.2f, -3.6f, 3.6f)]
    [InlineData(0.9f, -80f / 9f, 80f / 9f, -40f / 9f, 40f / 9f, -48f / 9f, 48f / 9f, -24f / 9f, 24f / 9f)]
    public void The_limits_widen_as_the_zoom_grows_and_the_soft_range_is_the_middle_sixty_percent(float zoom,
        float hardMinX, float hardMaxX, float hardMinY, float hardMaxY, float softMinX, float softMaxX, float softMinY, float softMaxY)
    {
        _control.SetCurScale(zoom);
        _control.GetScrollBackLimitLocalPos(out var softMin, out var softMax, out var hardMin, out var hardMax);
        Assert.Equal(new[] { hardMinX, hardMaxX, hardMinY, hardMaxY, softMinX, softMaxX, softMinY, softMaxY },
            new[] { hardMin.X, hardMax.X, hardMin.Y, hardMax.Y, softMin.X, softMax.X, softMin.Y, softMax.Y }, new FloatClose());
        Assert.Equal(0f, hardMin.Z);
    }

    /// <summary>
    /// Merely touching a limit already reports it: x = -10 gives MinX and y = 5 gives MaxY although
    /// neither is moved. Flags combine when both axes are out, and z is always set to 0 in these
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 3f, 10f, 0f, Fake3DLimitType.MaxX)]
    [InlineData(-10f, 2f, 0f, -10f, 2f, Fake3DLimitType.MinX)]
    [InlineData(-30f, -9f, -1f, -10f, -5f, Fake3DLimitType.MinX | Fake3DLimitType.MinY)]
    [InlineData(4f, 5f, 0f, 4f, 5f, Fake3DLimitType.MaxY)]
    [InlineData(1f, 1f, 0f, 1f, 1f, Fake3DLimitType.None)]
    public void A_target_position_is_clamped_into_the_hard_limits_and_reports_the_limits_it_passed(float x, float y, float z, float clampedX, float clampedY, Fake3DLimitType flags)
    {
        Assert.Equal(flags, _control.SetTargetNodeLocalPosition(new Vector3(x, y, z)));
        Assert.Equal(new Vector3(clampedX, clampedY, 0f), _control.TargetNode.LocalPosition);
    }

    [Theory]
    [InlineData(Fake3DLimitType.MinX, -10f)]
    [InlineData(Fake3DLimitType.MaxX, 10f)]
    [InlineData(Fake3DLimitType.MinX | Fake3DLimitType.MaxX, 10f)]
    public void Going_to_a_limit_puts_x_there_and_the_maximum_wins(Fake3DLimitType flags, float x)
    {
        // Starting from y = 1 shows that going to an x limit leaves y alone.
        _control.SetTargetNodeLocalPosition(new Vector3(2f, 1f, 0f));
        _control.SetTargetNodeToLimit(flags);
        Assert.Equal(new Vector3(x, 1f, 0f), _control.TargetNode.LocalPosition);
    }

    [Fact]
    public void Layers_follow_the_follow_node_by_their_factor_and_zoom_by_it()
    {
        _control.FollowNode.LocalPosition = new Vector3(4f, 2f, 0f);
        // The layers are right straight after this call, with no engine step between.
        _control.SetCurScale(1.5f);
        Assert.Equal(new Vector3(2f, 1f, 0f), _far.LocalPosition);
        // A layer's scale is 1 + (zoom - 1) * factor: 1 + 0.5 * 0.5 = 1.25 for far and the full
        // 1.5 for near. Positions are the follow position times the factor.
        Assert.Equal(Vector3.One * 1.25f, _far.LocalScale);
        Assert.Equal(new Vector3(4f, 2f, 0f), _near.LocalPosition);
        Assert.Equal(Vector3.One * 1.5f, _near.LocalScale);
        // A zoom of 3 is cut to the largest allowed, 1.5.
        _control.SetCurScale(3f);
        Assert.Equal(1.5f, _control.CurScale);
    }

    [Fact]
    public void The_follow_node_eases_after_a_drag_and_settles_on_the_target()
    {
        // Eight lies inside the hard limit of 10, so the target is not clamped and the follow node
        // has the full distance to cover.
        _control.SetTargetNodeDeltaVector2(8f, 0f);
        _engine.Step(1, 1 / 60.0);
        float first = _control.FollowX;
        Assert.InRange(first, 0.01f, 7.9f);
        _engine.Step(120, 1 / 60.0);
        Assert.Equal(8f, _control.FollowX, 2);
        Assert.Equal(8f, _near.LocalPosition.X, 2);
        Assert.Equal(4f, _far.LocalPosition.X, 2);
    }

    [Fact]
    public void With_the_soft_limit_the_view_springs_back_into_the_middle_range()
    {
        _control.SetCanUseLimit(true);
        _control.SetTargetNodeLocalPosition(new Vector3(9f, 0f, 0f));
        _engine.Step(2, 1 / 60.0);
        // The soft range ends at 6 and the hard one at 10, so a view at 9 is (9 - 6) / (10 - 6) =
        // 0.75 of the way through the border zone. Left alone, it returns to 6.
        Assert.Equal(0.75f, _control.GetLimitAreaRate().X, 3);
        _engine.Step(240, 1 / 60.0);
        Assert.Equal(6f, _control.TargetNode.LocalPosition.X, 3);
    }

    [Fact]
    public void Without_the_soft_limit_the_view_stays_where_it_was_dragged()
    {
        // The constructor passed canUseLimit as false, so only the hard limits apply and 9 is a
        // resting place.
        _control.SetTargetNodeLocalPosition(new Vector3(9f, 0f, 0f));
        _engine.Step(240, 1 / 60.0);
        Assert.Equal(9f, _control.TargetNode.LocalPosition.X, 3);
    }

    /// <summary>
    /// The target goes to -point / factor, because a layer moves by only its factor. Point 3 on
    /// layer 0 needs -3 / 0.5 = -6, on layer 1 just -3. Both lie within the limits, so no clamping
    /// disturbs the result.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, -6f)]
    [InlineData(1, 3f, -3f)]
    public void A_focus_brings_a_point_of_a_layer_to_the_centre_and_calls_back_once_at_the_end(int layer, float pointX, float destinationX)
    {
        int calls = 0;
        _control.FocusToWorldPosition(new Vector3(pointX, 0f, 0f), layer, () => calls++, 0.5f);
        Assert.True(_control.IsFocusing);
        // Twenty steps are a third of a second, short of the 0.5 second focus; forty more pass its
        // end. The last sixty show that the callback does not come again.
        _engine.Step(20, 1 / 60.0);
        Assert.Equal(0, calls);
        _engine.Step(40, 1 / 60.0);
        Assert.Equal(1, calls);
        Assert.False(_control.IsFocusing);
        Assert.Equal(destinationX, _control.TargetNode.LocalPosition.X, 3);
        _engine.Step(60, 1 / 60.0);
        Assert.Equal(1, calls);
        // The point of that layer now sits on the control's centre.
        var layerNode = _control.GetLayerNode(layer)!;
        Assert.Equal(0f, layerNode.TransformPoint(new Vector3(pointX, 0f, 0f)).X, 1);
    }

    [Fact]
    public void A_new_focus_stops_the_running_one_without_its_callback()
    {
        int first = 0, second = 0;
        _control.FocusToWorldPosition(new Vector3(3f, 0f, 0f), 1, () => first++, 0.5f);
        _engine.Step(5, 1 / 60.0);
        _control.FocusToWorldPositionimmediately(Vector3.Zero, 1, () => second++);
        // A full second is longer than the first focus would have needed, so a callback left
        // behind would have shown up by now.
        _engine.Step(60, 1 / 60.0);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(_control.TargetNode.LocalPosition, _control.FollowNode.LocalPosition);
    }

    [Fact]
    public void A_follower_is_glued_to_its_layer_and_removing_a_node_added_twice_removes_both()
    {
        var marker = new GameObject("marker").Transform;
        marker.Position = new Vector3(2f, 1f, 0f);
        _control.AddExternalFollowNode(marker, 0, allowScale: true);
        _control.FollowNode.LocalPosition = new Vector3(4f, 0f, 0f);
        _control.SetCurScale(1.5f);
        // Layer 0 moves by 4 * 0.5 = 2 and scales to 1.25, so the marker at (2, 1) lands on x = 2
        // + 2 * 1.25 = 4.5 and y = 1.25.
        Assert.Equal(new Vector3(2f + 2f * 1.25f, 1.25f, 0f), marker.Position);
        Assert.Equal(Vector3.One * 1.25f, marker.LocalScale);
        // The same marker is now registered twice, on different layers; one removal has to clear
        // both entries.
        _control.AddExternalFollowNode(marker, 1, allowScale: false);
        _control.RemoveExternalFollowNode(marker);
        Assert.Empty(_control.ExternalFollowDatas);
        // The map has layers 0 and 1 only, and an index beyond them gives null instead of
        // throwing.
        Assert.Null(_control.GetLayerNode(5));
    }

    [Fact]
    public void The_fade_in_zooms_from_the_smallest_to_the_base_zoom_and_a_drag_stops_it()
    {
        _control.PlayFadeInAnimation();
        _engine.Step(1, 1 / 60.0);
        Assert.InRange(_control.CurScale, 0.9f, 0.95f);
        _engine.Step(60, 1 / 60.0);
        Assert.Equal(1f, _control.CurScale);
        Assert.False(_control.IsInFocus);
        _control.PlayFadeInAnimation();
        // After three frames the fade is still running, so the drag below really interrupts it.
        // Both flags must drop at once, without another step.
        _engine.Step(3, 1 / 60.0);
        _control.SetTargetNodeDeltaVector2(1f, 0f);
        Assert.False(_control.IsInFadeIn);
        Assert.False(_control.IsInFocus);
    }

    [Fact]
    public void The_sideways_calls_of_the_island_scroll_keep_to_the_limits()
    {
        _control.SetLimits(-5f, 5f);
        _control.Drag(12f);
        Assert.Equal(new Vector3(5f, 0f, 0f), _control.TargetNode.LocalPosition);
        // With a duration of 0 the target and the follow node jump together, no step is needed,
        // and a null callback is allowed. Centring 3 moves the view to -3.
        _control.FocusOn(3f, 0f, null);
        Assert.Equal((-3f, -3f), (_control.TargetNode.LocalPosition.X, _control.FollowX));
        int calls = 0;
        _control.FocusOn(-4f, 0.5f, () => calls++);
        // A drag during this focus has no lasting effect: the callback still comes and the view
        // ends at 4, not at the limit of -5.
        _control.Drag(-20f);
        _engine.Step(60, 1 / 60.0);
        Assert.Equal(1, calls);
        Assert.Equal(4f, _control.FollowX, 1);
    }

    private sealed class FloatClose : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
