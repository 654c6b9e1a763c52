/*
 * Drives a jug over cups with a simulated finger and checks the milk's height, the pouring flag
 * and the block's output. Cup and Jug assemble the objects, Launch starts the block and collects
 * its outputs in _outputs, and HoldSpoutAt and the table's steps then play the scene. The objects
 * have to exist before Launch, and the drag comes after it. The last theory skips the play and
 * checks what a wrongly assembled jug or cup reports when it is switched on.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Jobs;
using BravikWorld.Mascots;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Jobs;

/// <summary>
/// A milk jug whose spout hangs 0.8 below the finger fills cups 1.5 x 1.5: each cup's milk rises from 0.6 below its
/// centre to the centre while the spout is inside.
/// </summary>
public sealed class FillContainersTests : IDisposable
{
    /// <summary>
    /// Subtracted from a wanted spout position, this gives the finger position: for a spout at (0,
    /// 0) the finger goes to (0, 0.8).
    /// </summary>
    private static readonly Vector3 SpoutOffset = new(0f, -0.8f, 0f);
    private readonly DragTable _table = new();
    private readonly List<int> _outputs = new();

    public void Dispose() => _table.Dispose();

    private JobBlockInteger PourBlock() => _table.Block<JobBlockInteger>("PourBlock");

    /// <summary>
    /// Builds a cup whose milk starts at local Y -0.6 and whose target, Full, stays at the cup's
    /// own origin. The duration is the time the spout must spend inside, in seconds. With activate
    /// false the cup is left for the caller to switch on, which gives room to take a field away
    /// first.
    /// </summary>
    private static MoveWhileTriggered Cup(string name, Vector2 position, float duration = 1f, bool feedback = false, bool activate = true)
    {
        var go = DragTable.Box(name, position, new Vector2(1.5f, 1.5f), trigger: true);
        var milk = new GameObject("Milk");
        milk.Transform.SetParent(go.Transform, false);
        milk.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        var full = new GameObject("Full");
        full.Transform.SetParent(go.Transform, false);
        var cup = go.AddComponent<MoveWhileTriggered>();
        cup._toMove = milk.AddComponent<SvgRenderer>();
        cup._targetLocalPosition = full.Transform;
        cup._movingDuration = duration;
        if (feedback)
        {
            var foam = new GameObject("Foam");
            foam.Transform.SetParent(go.Transform, false);
            cup._fillFeedback = foam.AddComponent<SvgRenderer>();
            cup._fillFeedback.Enabled = false;
        }
        if (activate) go.SetActive(true);
        return cup;
    }

    /// <summary>
    /// Builds the jug at (-5, -3), away from the cups. A null block leaves it unassigned. With no
    /// cups passed the list is empty, and the jug then takes the cups it finds in the scene.
    /// </summary>
    private static DraggableFiller Jug(JobBlockInteger? block, params MoveWhileTriggered[] cups)
    {
        var go = DragTable.Box("Jug", new Vector2(-5f, -3f), new Vector2(1f, 1f));
        DragTable.MakeDraggable(go);
        var body = go.AddComponent<Rigidbody2D>();
        // A body that moves with the finger; the engine reports triggers against still areas only for dynamic bodies.
        body.GravityScale = 0f;
        go.AddComponent<BcCacheWorldPosition>();
        var spout = new GameObject("Spout");
        spout.Transform.SetParent(go.Transform, false);
        spout.Transform.LocalPosition = SpoutOffset;
        var spoutBox = spout.AddComponent<BoxCollider2D>();
        spoutBox.Size = new Vector2(0.3f, 0.3f);
        spoutBox.IsTrigger = true;
        var pour = new GameObject("Pour");
        pour.Transform.SetParent(go.Transform, false);
        var filler = go.AddComponent<DraggableFiller>();
        filler._jobBlock = block;
        filler._fillerCollider = spoutBox;
        filler._squishParticle = pour.AddComponent<ParticleSystem>();
        filler._moveWhileTriggered = cups.ToList();
        go.SetActive(true);
        return filler;
    }

    /// <summary>
    /// Half a second passes after the launch, before a test picks the jug up. The block's results
    /// land in _outputs, so an empty list means that it has not ended.
    /// </summary>
    private void Launch(JobBlockInteger block)
    {
        block.GameObject.SetActive(true);
        block.LaunchBlock(GenericJob.INITIAL_INPUT, _outputs.Add);
        _table.StepSeconds(0.5);
    }

    /// <summary>Picks the jug up and holds its spout over <paramref name="spout"/>.</summary>
    private void HoldSpoutAt(DraggableFiller jug, Vector3 spout)
    {
        // The press goes to where the jug is now, so the same helper serves a second visit after
        // the jug has returned to its place.
        _table.Press(jug.Transform.Position);
        _table.MoveTo(spout - SpoutOffset, steps: 6, settle: 0);
    }

    /// <summary>
    /// Adding back the starting depth of 0.6 makes an untouched cup read 0 and a full one 0.6.
    /// </summary>
    private static float MilkRise(MoveWhileTriggered cup) => cup._toMove!.Transform.LocalPosition.Y + 0.6f;

    /// <summary>
    /// The cup needs 1 second in total. The rows add up to 0.75, 1.2, 1.2 and 0.7 seconds, so the
    /// middle two fill it and the outer two do not, although no single visit is long enough alone.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.25, false)]
    [InlineData(0.5, 0.7, true)]
    [InlineData(0.8, 0.4, true)]
    [InlineData(0.2, 0.5, false)]
    public void Lifting_the_finger_pauses_the_fill_and_the_next_visit_resumes_it_so_the_time_inside_adds_up(double firstVisit, double secondVisit, bool full)
    {
        var block = PourBlock();
        var cup = Cup("Cup", Vector2.Zero);
        var jug = Jug(block, cup);
        Launch(block);
        Assert.True(jug.CanBeDragged);

        HoldSpoutAt(jug, Vector3.Zero);
        _table.StepSeconds(firstVisit);
        Assert.True(jug.IsPouring);
        _table.Lift();
        float paused = MilkRise(cup);
        // The bounds leave out both ends: the milk has to have started rising, and must not have
        // arrived.
        Assert.InRange(paused, 0.01f, 0.59f);
        Assert.False(jug.IsPouring);
        // This wait is longer than the whole fill time, so milk that went on rising without the
        // spout would be found at the top. The jug must also be back at its starting place.
        _table.StepSeconds(1.5);
        Assert.Equal(paused, MilkRise(cup), 4);
        Assert.Equal(new Vector3(-5f, -3f, 0f), jug.Transform.Position);

        HoldSpoutAt(jug, Vector3.Zero);
        _table.StepSeconds(secondVisit);

        Assert.Equal(full, cup.IsFull);
        // A full cup ends the block with the single output 0; a cup still short of its time gives
        // no output.
        Assert.Equal(full ? new[] { 0 } : Array.Empty<int>(), _outputs);
        if (full) Assert.Equal(0.6f, MilkRise(cup), 3);
        _table.Lift();
    }

    [Fact]
    public void Leaving_a_cup_that_was_not_the_last_one_entered_keeps_the_pouring_on()
    {
        var block = PourBlock();
        // The cups overlap: left covers X -0.75 to 0.75 and right 0.25 to 1.75. The spout reaches
        // 0.15 to either side, so at 0 it touches left, at 0.5 both, at 1.5 right alone and at 3.5
        // neither. The 5 second duration keeps the cups from filling up during the moves.
        var left = Cup("Left", Vector2.Zero, duration: 5f);
        var right = Cup("Right", new Vector2(1f, 0f), duration: 5f);
        var jug = Jug(block, left, right);
        Launch(block);

        HoldSpoutAt(jug, Vector3.Zero);
        _table.Step(20);
        Assert.True(jug.IsPouring);
        _table.MoveTo(new Vector3(0.5f, 0f, 0f) - SpoutOffset, steps: 4, settle: 20);
        Assert.True(left.IsFilling && right.IsFilling);
        _table.MoveTo(new Vector3(1.5f, 0f, 0f) - SpoutOffset, steps: 4, settle: 20);
        Assert.False(left.IsFilling);
        Assert.True(right.IsFilling);
        // Left was entered first and right last, so leaving left must not end the pouring that
        // right still needs.
        Assert.True(jug.IsPouring);
        _table.MoveTo(new Vector3(3.5f, 0f, 0f) - SpoutOffset, steps: 4, settle: 20);
        Assert.False(right.IsFilling);
        Assert.False(jug.IsPouring);
        _table.Lift();
    }

    [Fact]
    public void The_block_ends_when_the_last_cup_is_full_cups_found_in_the_scene_included()
    {
        var block = PourBlock();
        var first = Cup("First", Vector2.Zero, duration: 0.3f, feedback: true);
        var second = Cup("Second", new Vector2(3f, 0f), duration: 0.3f);
        // No cups are handed over, so the two counted below can come only from the jug's own
        // search of the scene.
        var jug = Jug(block);
        Launch(block);
        Assert.Equal(2, jug.ContainersLeft.Count);

        HoldSpoutAt(jug, Vector3.Zero);
        _table.StepSeconds(0.6);
        Assert.True(first.IsFull);
        // On filling up, the moving milk is hidden and the foam, switched off by Cup, is shown in
        // its place. Pouring stops as well, though the spout is still inside.
        Assert.False(first._toMove!.Enabled);
        Assert.True(first._fillFeedback!.Enabled);
        Assert.False(jug.IsPouring);
        // The second cup is still empty, so the block must not have ended yet.
        Assert.Empty(_outputs);

        // The finger was not lifted, so the jug goes from one cup to the next within a single
        // drag.
        _table.MoveTo(new Vector3(3f, 0f, 0f) - SpoutOffset, steps: 6, settle: 0);
        _table.StepSeconds(0.6);
        _table.Lift();
        Assert.True(second.IsFull);
        Assert.Equal(new[] { 0 }, _outputs);
    }

    [Fact]
    public void A_jug_without_a_block_logs_it_and_can_never_be_dragged()
    {
        var block = PourBlock();
        var cup = Cup("Cup", Vector2.Zero);
        var jug = Jug(null, cup);
        Launch(block);

        HoldSpoutAt(jug, Vector3.Zero);
        // The hold outlasts the cup's 1 second, so an empty cup and an unmoved jug show that the
        // press had no effect.
        _table.StepSeconds(1.5);
        _table.Lift();

        Assert.Contains(_table.Errors, static e => e == "Jugis not assigned to a job block");
        Assert.False(jug.IsInitialized);
        Assert.Equal(new Vector3(-5f, -3f, 0f), jug.Transform.Position);
        Assert.False(cup.IsFull);
    }

    /// <summary>
    /// The first value picks the case in the switch below, and the second is text that the report
    /// must contain. The fourth name has no case of its own and is served by the default branch.
    /// </summary>
    public static TheoryData<string, string> BrokenSetUps => new()
    {
        { "jug without spout", "Jug shouldn't have his FillerContainer field empty!" },
        { "jug without cups", "Jug should have at least one item on his DragableItem list!" },
        { "cup without area", "A 2D collider must be a component on the container Cup" },
        { "cup without milk", "The fill part must be assigned on the container Cup" },
    };

    [Theory]
    [MemberData(nameof(BrokenSetUps))]
    public void A_broken_set_up_fails_at_creation_naming_the_object(string setUp, string message)
    {
        var block = PourBlock();
        Exception? failure = null;
        try
        {
            switch (setUp)
            {
                case "jug without spout":
                    // A cup stands in the scene, so what this jug lacks is its spout.
                    var cup = Cup("Cup", Vector2.Zero);
                    var go = new GameObject("Jug");
                    go.SetActive(false);
                    go.AddComponent<DraggableFiller>()._jobBlock = block;
                    go.SetActive(true);
                    break;
                case "jug without cups":
                    // No cup was passed and none exists in the scene, so the search finds nothing
                    // either.
                    Jug(block);
                    break;
                case "cup without area":
                    var bare = new GameObject("Cup");
                    bare.SetActive(false);
                    // The object's own renderer stands in for the milk, which leaves the missing
                    // collider as the thing to report.
                    bare.AddComponent<MoveWhileTriggered>()._toMove = bare.AddComponent<SvgRenderer>();
                    bare.SetActive(true);
                    break;
                default:
                    var empty = Cup("Cup", Vector2.Zero, activate: false);
                    empty._toMove = null;
                    empty.GameObject.SetActive(true);
                    break;
            }
        }
        catch (Exception e)
        {
            failure = e;
        }
        // A broken set-up may throw out of the activation or end up in the error log. The
        // exception's message is taken first, and without one the logged errors are joined and
        // searched.
        string reported = failure?.Message ?? string.Join("\n", _table.Errors);
        Assert.Contains(message, reported, StringComparison.Ordinal);
    }
}
