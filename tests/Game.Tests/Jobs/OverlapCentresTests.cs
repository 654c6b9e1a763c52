/*
 * Tests the task in which pieces are dragged until their centres lie inside a container. Tin
 * builds a block with the container as its task, Piece adds a draggable to that container's list,
 * and Launch starts the block; they have to run in that order. DragTable supplies the finger and
 * the clock. Results are gathered in two places, the count of placed events from the container and
 * the list of outputs from the block, and both should change once, when the last piece is in.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs;

/// <summary>A cake tin 2 x 2 at the origin that takes dough pieces 1 x 1 once their centre is inside it.</summary>
public sealed class OverlapCentresTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so table, outputs and event
    /// count start fresh each time and Dispose clears the table afterwards.
    /// </summary>
    private readonly DragTable _table = new();
    private readonly List<int> _outputs = new();
    private int _placedEvents;

    public void Dispose() => _table.Dispose();

    private (JobBlockInteger Block, OverlapMultipleCentersContainer Tin) Tin(Vector2 tinPosition)
    {
        var block = _table.Block<JobBlockInteger>("DoughBlock");
        var tinObject = DragTable.Box("Tin", tinPosition, new Vector2(2f, 2f), trigger: true, parent: block.Transform);
        var tin = tinObject.AddComponent<OverlapMultipleCentersContainer>();
        tin._onItemsPlaced.AddListener(() => _placedEvents++);
        block._jobTasks.Add(tin);
        // Activated last, once the listener and the task list are set. The block itself stays for
        // Launch to activate.
        tinObject.SetActive(true);
        return (block, tin);
    }

    private static ToOverlapCenterDraggable Piece(OverlapMultipleCentersContainer tin, string name, Vector2 start, Action<ToOverlapCenterDraggable>? tune = null)
    {
        var go = DragTable.Box(name, start, new Vector2(1f, 1f));
        DragTable.MakeDraggable(go);
        var piece = go.AddComponent<ToOverlapCenterDraggable>();
        // Settings such as the target point or the x restriction go in before the piece is
        // activated, so it starts with them.
        tune?.Invoke(piece);
        tin._toFullyOverlapDraggables.Add(piece);
        go.SetActive(true);
        return piece;
    }

    private void Launch(JobBlockInteger block)
    {
        block.GameObject.SetActive(true);
        block.LaunchBlock(GenericJob.INITIAL_INPUT, _outputs.Add);
        // Half a second lets the launched task make its pieces draggable; before that a press
        // would not pick them up.
        _table.StepSeconds(0.5);
    }

    private static Vector3 At(float x, float y) => new(x, y, 0f);

    /// <summary>
    /// The tin spans -1 to 1 and a piece reaches 0.5 from its centre. At x = 1.3 the piece's edge
    /// is at 0.8, inside the tin, but its centre is outside, so it does not count. At (0.8, -0.8)
    /// it sticks out to 1.3 and still counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.8f, -0.8f, true)]
    [InlineData(1.3f, 0f, false)]
    [InlineData(-1.4f, 0.5f, false)]
    [InlineData(0f, 1.2f, false)]
    public void A_piece_counts_as_placed_only_when_its_centre_enters_the_tin_not_when_its_edge_overlaps_it(float x, float y, bool placed)
    {
        var (block, tin) = Tin(Vector2.Zero);
        // The drag comes from beyond the far side, so the centre never crosses the tin on its way.
        var piece = Piece(tin, "Dough", new Vector2(x * 2f + 0.01f, 4f));
        Launch(block);
        Assert.True(piece.CanBeDragged);

        _table.Press(piece.Transform.Position);
        _table.MoveTo(At(x, y));
        // Read back and not taken from x and y, because a placed piece leaves the finger as soon
        // as its centre is inside, short of the finger's end point.
        var whereReleased = piece.Transform.Position;
        var home = new Vector3(x * 2f + 0.01f, 4f, 0f);
        _table.Lift();
        _table.StepSeconds(0.3);
        // The glide home takes the piece's half second.
        Assert.Equal(placed, Vector3.Distance(whereReleased, piece.Transform.Position) < 0.01f);
        if (!placed) Assert.True(Vector3.Distance(home, piece.Transform.Position) > 0.1f);
        _table.StepSeconds(0.3);

        Assert.Equal(placed, piece.IsPlaced);
        Assert.Equal(placed ? 1 : 0, _placedEvents);
        Assert.Equal(placed ? new[] { 0 } : Array.Empty<int>(), _outputs);
        if (placed)
        {
            Assert.Equal(whereReleased, piece.Transform.Position);
            Assert.False(piece.CanBeDragged);
        }
        else
        {
            // Glided home and ready to be dragged again.
            Assert.True(Vector3.Distance(home, piece.Transform.Position) < 0.01f, piece.Transform.Position.ToString());
            Assert.True(piece.CanBeDragged);
        }
    }

    [Fact]
    public void A_placed_piece_leaves_the_finger_at_once_and_snaps_to_its_target_height()
    {
        var (block, tin) = Tin(Vector2.Zero);
        var height = new GameObject("TargetHeight");
        height.Transform.Position = At(0f, -0.5f);
        var piece = Piece(tin, "Dough", new Vector2(-4f, 0f), p => p._targetPoint = height.Transform);
        var other = Piece(tin, "Dough2", new Vector2(-4f, 3f));
        Launch(block);

        // The finger goes on through the tin and beyond while still down.
        _table.Press(piece.Transform.Position);
        // Seven units in 40 steps is about 0.175 a step, so the centre is caught soon after the
        // tin's left edge at -1, well before the middle.
        _table.MoveTo(At(3f, 0f), steps: 40);
        Assert.True(piece.IsPlaced);
        var placedAt = piece.Transform.Position;
        Assert.InRange(placedAt.X, -1f, 0f);
        // The target point sets the height alone; x stays where the centre came in.
        Assert.Equal(-0.5f, placedAt.Y, 3);
        _table.MoveTo(At(4f, 2f));
        _table.Lift();
        _table.StepSeconds(1);
        Assert.Equal(placedAt, piece.Transform.Position);

        // The task ends with the last piece only.
        Assert.Equal(0, _placedEvents);
        Assert.Empty(_outputs);
        // The first piece is already in, so this drag places the last one, and just now the event
        // and the output follow.
        _table.Drag(other.Transform.Position, At(0f, 0f));
        _table.StepSeconds(0.5);
        Assert.Equal(1, _placedEvents);
        Assert.Equal(new[] { 0 }, _outputs);
        Assert.Empty(tin.PiecesLeft);
    }

    /// <summary>
    /// The tin lies at (2, 0) and spans x from 1 to 3. A free piece follows the finger from (0, -3)
    /// into it, while one held at x = 0 can never get its centre inside.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_piece_kept_on_its_x_moves_only_up_and_down_under_a_diagonal_drag(bool restrictX, bool placed)
    {
        var (block, tin) = Tin(new Vector2(2f, 0f));
        var piece = Piece(tin, "Dough", new Vector2(0f, -3f), p => p._restrictXMovement = restrictX);
        Launch(block);

        _table.Press(piece.Transform.Position);
        _table.MoveTo(At(2f, 0f), steps: 30);
        var during = piece.Transform.Position;
        _table.Lift();
        _table.StepSeconds(1);

        Assert.Equal(placed, piece.IsPlaced);
        if (restrictX)
        {
            Assert.Equal(0f, during.X, 3);
            // It has risen above the tin's lower edge at -1, so its x alone keeps it out, not a
            // failed drag.
            Assert.True(during.Y > -1f, during.ToString());
        }
    }

    [Fact]
    public void Pieces_wait_for_their_task_before_they_can_be_dragged()
    {
        var (block, tin) = Tin(Vector2.Zero);
        var piece = Piece(tin, "Dough", new Vector2(-4f, 0f));
        // Frames pass without a launch, so the piece is active and on the table but its task has
        // not begun; the drag below must leave it exactly in place.
        _table.Step(2);

        _table.Drag(piece.Transform.Position, At(0f, 0f));

        Assert.Equal(new Vector3(-4f, 0f, 0f), piece.Transform.Position);
        Assert.False(piece.IsPlaced);
        Launch(block);
        Assert.True(piece.CanBeDragged);
    }

    [Fact]
    public void A_tin_with_an_empty_list_takes_the_pieces_of_the_scene_and_without_any_refuses_to_start()
    {
        var (block, tin) = Tin(Vector2.Zero);
        // This launch has to come before the loose piece is made, as the tin would otherwise find
        // that piece in the scene and start.
        Launch(block);

        Assert.Contains(_table.Errors, static e => e.Contains("Tin should have at least one item on his ToFullyOverlapDraggables list!", StringComparison.Ordinal));

        var (second, secondTin) = Tin(Vector2.Zero);
        // Built without the Piece helper so that it is not entered in the tin's list; the tin can
        // get it only by searching the scene.
        var found = DragTable.Box("Loose", new Vector2(-4f, 0f), new Vector2(1f, 1f));
        DragTable.MakeDraggable(found);
        var piece = found.AddComponent<ToOverlapCenterDraggable>();
        found.SetActive(true);
        Launch(second);
        Assert.True(piece.CanBeDragged);
        Assert.Equal(new[] { piece }, secondTin.PiecesLeft);
    }
}
