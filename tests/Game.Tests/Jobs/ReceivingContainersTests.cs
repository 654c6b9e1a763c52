/*
 * Exercises drag containers by playing finger gestures on a drag table and comparing the order of
 * recorded events with an expected string. Bowl, Berry and Jug build objects whose listeners write
 * words into one shared journal, and Launch adds "end" when the block reports its output. A test
 * builds the block and its pieces first, then launches, then drags, because the launch is what
 * readies the bowls and, through them, the berries. After a drag the tests step the table for some
 * simulated time, since flights, returns and pours are spread over many steps.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Jobs;

/// <summary>A bowl 2 x 2 at the origin that receives berries 0.8 x 0.8 laid out below it, and a jug that pours into it.</summary>
public sealed class ReceivingContainersTests : IDisposable
{
    private readonly DragTable _table = new();
    private readonly List<string> _journal = new();
    private readonly List<int> _outputs = new();

    public void Dispose() => _table.Dispose();

    private JobBlockInteger ServeBlock() => _table.Block<JobBlockInteger>("ServeBlock");

    /// <summary>
    /// Every field is set before the object is switched on, so start-up code that runs on
    /// activation already sees the block, the capacity and the items. Without items the component
    /// keeps its own list, and without a position the bowl covers -1 to 1 on both axes.
    /// </summary>
    private ContainerToReceiveAction Bowl(JobBlockInteger? block, ContainerCapacityType type, int capacity = 0, bool endsByOther = false,
        string name = "Bowl", Vector2? at = null, IEnumerable<DraggableAction>? items = null)
    {
        var go = DragTable.Box(name, at ?? Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        var bowl = go.AddComponent<ContainerToReceiveAction>();
        bowl._jobBlock = block;
        bowl._containerCapacityType = type;
        bowl._customCapacity = capacity;
        bowl._jobBlockEndsByOtherComponent = endsByOther;
        if (items != null) bowl._draggableItems = items.ToList();
        bowl._onReceiveAction.AddListener(() => _journal.Add("receive"));
        bowl._onComplete.AddListener(_ => _journal.Add("complete"));
        go.SetActive(true);
        return bowl;
    }

    /// <summary>
    /// Berries stand in a row at y -3.5: index 0 at x -4, index 1 at -2.5, index 2 at -1. With a
    /// size of 0.8 their tops reach -3.1, well below the bowl's lower edge at -1. The tune callback
    /// runs before activation, so it can change settings that are read at start.
    /// </summary>
    private DraggableToContainer Berry(int index, Action<DraggableToContainer>? tune = null)
    {
        var go = DragTable.Box("Berry" + index, new Vector2(-4f + index * 1.5f, -3.5f), new Vector2(0.8f, 0.8f));
        DragTable.MakeDraggable(go);
        go.AddComponent<SvgRenderer>().SortingOrder = 5;
        var berry = go.AddComponent<DraggableToContainer>();
        berry._onRejected.AddListener(() => _journal.Add("reject"));
        tune?.Invoke(berry);
        go.SetActive(true);
        return berry;
    }

    /// <summary>
    /// The half second after the launch gives the bowls time to get ready. Tests that drag or check
    /// CanBeDragged straight after this call depend on it.
    /// </summary>
    private void Launch(JobBlockInteger block)
    {
        block.GameObject.SetActive(true);
        block.LaunchBlock(GenericJob.INITIAL_INPUT, output =>
        {
            _outputs.Add(output);
            _journal.Add("end");
        });
        _table.StepSeconds(0.5);
    }

    private string Journal => string.Join(" ", _journal);

    private static Vector3 At(float x, float y) => new(x, y, 0f);

    /// <summary>
    /// Each row is the whole journal for up to three berries dropped one after another. With a
    /// custom capacity of 2 and an end left to another component, the second berry completes the
    /// bowl and the block stays open, so the third berry is received too and completes it again on
    /// its own. When the items may not end the block, each berry completes a bowl of capacity One
    /// but "end" never follows.
    /// </summary>
    [Theory]
    [InlineData(ContainerCapacityType.All, 0, false, true, "receive receive receive complete end")]
    [InlineData(ContainerCapacityType.All, 0, true, true, "receive receive receive complete")]
    [InlineData(ContainerCapacityType.One, 0, false, true, "receive complete end")]
    [InlineData(ContainerCapacityType.Custom, 2, false, true, "receive receive complete end")]
    [InlineData(ContainerCapacityType.Custom, 2, true, true, "receive receive complete receive complete")]
    [InlineData(ContainerCapacityType.Unassigned, 0, false, true, "receive receive receive")]
    [InlineData(ContainerCapacityType.One, 0, false, false, "receive complete receive complete receive complete")]
    public void The_bowl_completes_and_ends_its_block_by_its_capacity(ContainerCapacityType type, int capacity, bool endsByOther, bool itemsMayEnd, string expected)
    {
        var block = ServeBlock();
        var berries = Enumerable.Range(0, 3).Select(i => Berry(i, b => b._triggerContainerToReceive = itemsMayEnd)).ToList();
        var bowl = Bowl(block, type, capacity, endsByOther);
        Launch(block);
        Assert.All(berries, static b => Assert.True(b.CanBeDragged));

        foreach (var berry in berries)
        {
            // Once the block has reported its output the remaining berries stay where they are:
            // with capacity One only the first is dragged, with a custom capacity of 2 the first
            // two.
            if (_outputs.Count > 0) break;
            // The drop point is off centre but inside the bowl, so a hit does not depend on exact
            // aim.
            _table.Drag(berry.Transform.Position, At(0.3f, 0.2f));
            _table.StepSeconds(0.6);
            Assert.False(EngineObject.IsAlive(berry));
        }

        Assert.Equal(expected, Journal);
        // A completion empties the list of what was received since the last one.
        Assert.Equal(expected.EndsWith("receive", StringComparison.Ordinal) ? 3 : 0, bowl.DraggablesInContainer.Count);
    }

    [Fact]
    public void A_berry_is_counted_while_it_still_flies_and_shrinks_to_nothing_on_the_way()
    {
        // An unassigned capacity never completes here, so the received berry stays in the bowl's
        // list and can be checked there.
        var block = ServeBlock();
        var berry = Berry(0);
        var bowl = Bowl(block, ContainerCapacityType.Unassigned);
        Launch(block);

        _table.Press(berry.Transform.Position);
        _table.MoveTo(At(0.5f, 0.5f));
        _table.Lift();
        // The flight is looked at part way: after 0.2 seconds the berry is already received and
        // shrunk below half size, and 0.3 seconds later it is destroyed.
        _table.StepSeconds(0.2);

        Assert.Equal("receive", Journal);
        Assert.Equal(new DraggableAction[] { berry }, bowl.DraggablesInContainer);
        Assert.True(berry.Transform.LocalScale.X < 0.5f);
        _table.StepSeconds(0.3);
        Assert.False(EngineObject.IsAlive(berry));
    }

    [Fact]
    public void A_berry_that_stays_in_the_bowl_becomes_its_child_at_the_bowl_centre()
    {
        var block = ServeBlock();
        var berry = Berry(0, b =>
        {
            // With both settings at their defaults the berry would shrink and be destroyed on
            // arrival, leaving no parent, position or collider to check.
            b._destoryWhileDropped = false;
            b._scaleToZeroWhileDropping = false;
        });
        var bowl = Bowl(block, ContainerCapacityType.Unassigned);
        Launch(block);

        _table.Drag(berry.Transform.Position, At(0.5f, 0.5f));
        _table.StepSeconds(0.6);

        Assert.Same(bowl.Transform, berry.Transform.Parent);
        Assert.True(Vector3.Distance(Vector3.Zero, berry.Transform.Position) < 0.01f);
        Assert.False(berry._collider2D!.Enabled);
    }

    [Fact]
    public void A_berry_held_over_the_bowl_long_enough_is_let_go_and_flies_in_while_the_finger_is_still_down()
    {
        var block = ServeBlock();
        var berry = Berry(0, b =>
        {
            b._isReleaseTouchWhenAttached = true;
            b._onTriggerWhenHold.AddListener(() => _journal.Add("hold"));
            b._onStopTriggerWhenHold.AddListener(() => _journal.Add("stop hold"));
        });
        Bowl(block, ContainerCapacityType.One);
        Launch(block);

        _table.Press(berry.Transform.Position);
        // The finger settles over the bowl but the hold has not yet lasted long enough, so nothing
        // may be received at this point. The 1.2 seconds that follow bring the forced release.
        _table.MoveTo(At(0f, 0f), settle: 20);
        Assert.DoesNotContain("receive", _journal);
        _table.StepSeconds(1.2);

        // Off the bowl every step ends the hold; over it the hold starts once, and the forced release ends it.
        Assert.Equal("hold stop hold receive complete end", string.Join(" ", _journal.SkipWhile(static e => e == "stop hold")));
        // The journal opens with the "stop hold" entries from the way to the bowl, which the
        // comparison above skips. In that comparison "hold stop hold" is two entries, "hold" and
        // then "stop hold".
        Assert.StartsWith("stop hold", Journal, StringComparison.Ordinal);
        // The finger is lifted only after the checks, which shows that the delivery did not need
        // it.
        _table.Lift();
    }

    [Fact]
    public void A_berry_dropped_on_a_plate_that_did_not_take_it_is_rejected_and_goes_home_to_be_dragged_again()
    {
        var block = ServeBlock();
        var berry = Berry(0);
        var other = Berry(1);
        // Each container lists just one berry as its own. The plate covers x 3 to 5 and the bowl
        // -1 to 1, so a drop at x 4 touches the plate alone, and it is the item list that decides
        // the rejection.
        Bowl(block, ContainerCapacityType.One, items: new DraggableAction[] { berry });
        Bowl(block, ContainerCapacityType.One, name: "Plate", at: new Vector2(4f, 0f), items: new DraggableAction[] { other });
        Launch(block);
        var home = berry.Transform.Position;

        _table.Drag(home, At(4f, 0f));
        Assert.Equal("reject", Journal);
        // The rejection is already recorded when the drag ends, while the way home takes time. The
        // berry can be dragged again once it is back.
        _table.StepSeconds(1);
        Assert.True(Vector3.Distance(home, berry.Transform.Position) < 0.01f);
        Assert.True(berry.CanBeDragged);

        _table.Drag(home, At(0f, 0f));
        _table.StepSeconds(0.6);
        Assert.Equal("reject receive complete end", Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bowl_takes_nothing_while_it_is_switched_off_when_its_block_gets_ready(bool bowlOff)
    {
        var block = ServeBlock();
        var berry = Berry(0);
        var bowl = Bowl(block, ContainerCapacityType.One);
        // The bowl must be switched off before the launch, because that is when it would get ready
        // and make its berry draggable.
        if (bowlOff) bowl.Enabled = false;
        Launch(block);

        Assert.Equal(!bowlOff, bowl.IsInitialized);
        Assert.Equal(!bowlOff, berry.CanBeDragged);
        var home = berry.Transform.Position;
        _table.Drag(home, At(0f, 0f));
        _table.StepSeconds(0.6);
        // With the bowl off even "reject" is missing: the berry cannot be picked up, so there is
        // no drop to answer.
        Assert.Equal(bowlOff ? "" : "receive complete end", Journal);
    }

    [Fact]
    public void A_berry_that_may_be_dragged_from_the_start_moves_before_any_bowl_is_ready()
    {
        var block = ServeBlock();
        var berry = Berry(0, b => b._allowDraggingOnStart = true);
        var bowl = Bowl(block, ContainerCapacityType.One);
        bowl.Enabled = false;
        Launch(block);

        _table.Drag(berry.Transform.Position, At(-1f, -3.5f));

        // The berry started at x -4, so any place beyond -3 proves that it moved. The position is
        // read right after the drag, without further steps, because a rejected berry travels back
        // home.
        Assert.True(berry.Transform.Position.X > -3f);
        Assert.Equal("reject", Journal);
    }

    [Fact]
    public void A_bowl_without_a_block_logs_it_and_never_lets_its_berries_be_dragged()
    {
        var block = ServeBlock();
        var berry = Berry(0);
        // The block itself is launched as usual; only the bowl's reference to it is missing. The
        // bowl therefore never gets ready, and its berry, which waits for that, stays locked.
        var bowl = Bowl(null, ContainerCapacityType.One);
        Launch(block);

        Assert.Contains(_table.Errors, static e => e == "Bowlis not assigned to a job block");
        Assert.False(bowl.IsInitialized);
        Assert.False(berry.CanBeDragged);
    }

    /// <summary>
    /// The pour pose and the hiding place are separate objects without a parent, so they keep their
    /// world positions while the jug moves towards them.
    /// </summary>
    private PourToContainer Jug(Action<PourToContainer>? tune = null)
    {
        var go = DragTable.Box("Jug", new Vector2(-4f, -3f), new Vector2(1f, 1f));
        DragTable.MakeDraggable(go);
        go.AddComponent<SvgRenderer>().SortingOrder = 3;
        go.AddComponent<BcCacheWorldPosition>();
        var pose = new GameObject("PourPose");
        pose.Transform.Position = At(0.5f, 1.5f);
        pose.Transform.Rotation = Quaternion.Euler(0f, 0f, -60f);
        var hide = new GameObject("HidePlace");
        hide.Transform.Position = At(8f, 4f);
        var jug = go.AddComponent<PourToContainer>();
        jug._pourPosition = pose.Transform;
        jug._hidePosition = hide.Transform;
        jug._onStartPouring.AddListener(() => _journal.Add("pour"));
        jug._onComplete.AddListener(() => _journal.Add("poured"));
        tune?.Invoke(jug);
        go.SetActive(true);
        return jug;
    }

    /// <summary>
    /// The expected order shows how the two components interlock: the bowl receives, completes and
    /// ends the block between the jug's start of pouring and its own completion.
    /// </summary>
    [Theory]
    [InlineData(false, "pour receive complete end poured")]
    [InlineData(true, "")]
    public void A_jug_pours_only_when_the_first_collider_under_it_is_the_bowl(bool lidFirst, string expected)
    {
        var block = ServeBlock();
        // Created first, the lid is the first collider found where it overlaps the bowl.
        if (lidFirst) DragTable.Box("Lid", new Vector2(0f, 0.5f), new Vector2(1.5f, 1f)).SetActive(true);
        var jug = Jug();
        Bowl(block, ContainerCapacityType.One);
        Launch(block);
        var home = jug.Transform.Position;

        // The drop point lies inside both boxes: the lid covers x -0.75 to 0.75 and y 0 to 1, the
        // bowl -1 to 1 on both axes. Only the order of creation differs in effect between the two
        // cases.
        _table.Drag(home, At(0f, 0.5f));
        _table.StepSeconds(2);

        Assert.Equal(expected, Journal);
        if (lidFirst)
        {
            Assert.True(Vector3.Distance(home, jug.Transform.Position) < 0.01f);
            Assert.True(jug.CanBeDragged);
            return;
        }
        Assert.False(jug.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(At(8f, 4f), jug.Transform.Position) < 0.01f);
        // The jug keeps the rotation of the pour pose when it is hidden; -60 degrees reads back as
        // 300.
        Assert.Equal(300f, jug.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void A_jug_with_a_pouring_animation_reports_to_the_bowl_when_the_animation_ends()
    {
        var block = ServeBlock();
        // The callback below fills this variable while Jug is still running, so it is set by the
        // time the animation is checked.
        SingleSequenceAnimator? animation = null;
        var jug = Jug(j =>
        {
            var frames = new GameObject("PourFrames");
            frames.Transform.SetParent(j.Transform, false);
            frames.AddComponent<SvgRenderer>();
            animation = frames.AddComponent<SingleSequenceAnimator>();
            j._pouringAnim = animation;
        });
        Bowl(block, ContainerCapacityType.One);
        Launch(block);

        _table.Drag(jug.Transform.Position, At(0f, 0.5f));
        _table.StepSeconds(1);
        // A second is not enough to finish here: with an animation assigned, the bowl hears
        // nothing until the complete event is fired by hand below.
        Assert.Equal("pour", Journal);
        Assert.True(animation!.IsPlaying);

        animation.FireCompleteEvent();
        _table.StepSeconds(1);
        Assert.Equal("pour receive complete end poured", Journal);
    }
}
