/*
 * Tests what a maze board builds from its configuration and how its lines grow, shrink, connect
 * and part. The boards come from MazeRig, as text or as a configuration altered first. Some tests
 * call the line object directly, while the connection test swipes with the simulated finger. The
 * last one takes only the engine and the log from its rig and questions a shipped level builder.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

public sealed class SwipeMazeBoardTests
{
    private static Vector2Int I(int x, int y) => new(x, y);

    [Fact]
    public void A_missing_cell_makes_no_node_and_its_neighbours_stand_a_wall_on_that_side()
    {
        // The middle row is y = 1, so the gap is cell (1, 1) of a grid four wide and three high.
        using var rig = new MazeRig("a..A", ".#..", "....");
        Assert.Equal(4, rig.Maze.Cells.GetLength(0));
        Assert.Equal(3, rig.Maze.Cells.GetLength(1));
        Assert.Null(rig.Maze.CellAt(I(1, 1)));
        Assert.Null(rig.Maze.Level().Transform.Find("Grid/Cell_1_1"));
        Assert.NotNull(rig.Maze.Level().Transform.Find("Grid/Cell_2_1"));
        // Joins the directions of the active borders into one flags value, so an extra wall fails
        // the comparison as well as a missing one.
        GridDirections Walls(int x, int y) => rig.Maze.CellAt(I(x, y))!.BordersController!.Borders
            .Where(static b => b.GameObject.ActiveSelf).Aggregate(GridDirections.None, static (all, b) => all | b.Direction);
        // Cell (1, 2) lies at the top edge and above the gap, (2, 1) has the gap on its left, and
        // (0, 0) is the bottom left corner.
        Assert.Equal(GridDirections.Up | GridDirections.Down, Walls(1, 2));
        Assert.Equal(GridDirections.Left, Walls(2, 1));
        Assert.Equal(GridDirections.Left | GridDirections.Down, Walls(0, 0));
        Assert.Equal(GridDirections.None, Walls(2, 1) & GridDirections.Right);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), rig.Maze.CellAt(I(0, 0))!.Transform.LocalScale);
    }

    /// <summary>
    /// The library holds pictures 0 to 2, so id 7 ends at 2, id -1 at 0, and id 1 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void A_blocker_shows_its_picture_kept_inside_the_library(int obstacleId, int shown)
    {
        var config = MazeRig.Board(1.5f, "aRA");
        // The text can only name ids 0 to 2, so the id is overwritten before the rig sets the
        // level up.
        config.GetCell(1, 0).ObstacleId = obstacleId;
        using var rig = new MazeRig(config);
        var cell = rig.Maze.CellAt(I(1, 0))!;
        Assert.Equal(new[] { "Rock", "Mushroom", "Stump" }[shown], cell.ContentAsset!.KeyName);
        Assert.Same(cell.ContentAsset.Svg, cell.ContentRenderer!.Picture);
        Assert.True(cell.ContentRenderer!.Enabled);
        Assert.False(rig.Maze.CellAt(I(0, 0))!.ContentRenderer!.Enabled);
    }

    [Fact]
    public void Each_pair_is_one_goal_point_and_the_male_comes_from_the_male_template()
    {
        using var rig = new MazeRig("a.c.", "A.C.");
        Assert.Equal(2, rig.Tracker.Goal);
        // Pairs a and c keep their clue ids 0 and 2, so the keys need not be consecutive.
        Assert.Equal(new[] { 0, 2 }, rig.Maze.GoalState.Keys.OrderBy(static k => k));
        Assert.StartsWith("LadybugMale", rig.Insect(0, 0).Name);
        Assert.StartsWith("LadybugFemale", rig.Insect(0, 1).Name);
        Assert.StartsWith("ButterflyMale", rig.Insect(2, 0).Name);
        Assert.Equal(rig.Centre(2, 1), rig.Insect(2, 0).Transform.Position);
        // The hint drags from one insect's cell to its partner.
        var hinted = rig.Maze.Insects.Single(i => ReferenceEquals(rig.Maze.CellAt(i.OriginIndex)!.CellCollider2d, rig.Maze.HintCollider));
        // The hinted insect is looked up first and its partner derived from it, so the test holds
        // whichever insect the hint starts from.
        Assert.Same(rig.Maze.Insects.Single(i => i.ClueID == hinted.ClueID && i != hinted).Transform, rig.Maze.HintTargetTransform);
    }

    [Fact]
    public void A_line_is_cut_back_erased_and_follows_the_finger_in_cell_units()
    {
        // The male stands at (2, 1), and cells two units wide make cell units differ from world
        // units.
        using var rig = new MazeRig(2f, ".....", "..a..", "A....");
        var line = rig.Insect(0, 0).NeonRenderingLine;
        var removed = new List<Vector2Int>();
        line.OnRemoveSegment += removed.Add;
        Assert.False(line.IsRenderringLine);
        // Erasing a line without segments must raise no removal event.
        line.RemoveAllSegments();
        Assert.Empty(removed);

        line.AddSingleSegment(I(3, 1));
        line.AddSingleSegment(I(4, 1));
        // Cutting back keeps the named cell and drops what follows: (4, 1) is reported, and the
        // body keeps the points of (2, 1) and (3, 1).
        line.RemoveMultipleSegments(I(3, 1));
        Assert.Equal(new[] { I(4, 1) }, removed);
        Assert.Equal(2, line.Body.PositionCount);
        // Points are counted in cells from the insect, so (3, 1) is at x = 1 although it lies two
        // world units away. Both ends of the tip rest there.
        Assert.Equal(new Vector3(1f, 0f, 0f), line.Tip.GetPosition(0));
        Assert.Equal(new Vector3(1f, 0f, 0f), line.Tip.GetPosition(1));

        // Cell (0, 0) is not on the line, so the call changes nothing.
        line.RemoveMultipleSegments(I(0, 0));
        Assert.Equal(2, line.Body.PositionCount);

        line.RemoveAllSegments();
        // Cells two units wide: an offset of 1.5 over the next cell is past its centre, -0.5 is not.
        Assert.False(line.AddSingleSegment(I(3, 1), new Vector2(-0.5f, 0f)));
        // An offset of -0.5 is a quarter of a two-unit cell, so the tip ends at 1 - 0.25 = 0.75.
        Assert.Equal(new Vector3(0.75f, 0f, 0f), line.Tip.GetPosition(1));
        Assert.True(line.AddSingleSegment(I(3, 1), new Vector2(1.5f, 0f)));
        // The path starts with the insect's own cell, which no call here has added.
        Assert.Equal(new[] { I(2, 1), I(3, 1) }, line.Path);
        Assert.False(rig.Insect(0, 0).PlayTapInsect());
    }

    [Fact]
    public void Connecting_plays_the_glow_on_every_line_cell_and_parting_stops_it()
    {
        using var rig = new MazeRig("a..A");
        rig.Swipe((0, 0), (1, 0), (2, 0), (3, 0));
        Assert.True(rig.Maze.GoalState[0]);
        rig.Step(10);
        Assert.All(new[] { 0, 1, 2, 3 }, x => Assert.True(rig.Maze.CellAt(I(x, 0))!.EffectPlayer!.IsPlaying()));
        // Touching one end is enough to part the pair, without any slide.
        rig.Finger.Down(rig.Centre(0, 0));
        rig.Finger.Up();
        // Emission is checked and not playback, since particles already released may live on after
        // an effect stops emitting.
        Assert.All(new[] { 1, 2 }, x => Assert.False(rig.Maze.CellAt(I(x, 0))!.EffectPlayer!.Effect!.Particles[0].IsEmitting));
    }

    [Fact]
    public void A_board_already_played_with_the_template_this_session_is_refused()
    {
        using var rig = new MazeRig("aA");
        var generator = DataAssets.Load<SwipeMazeLevelBuilder>("Minigames/SwipeMaze/Generators/SwipeMaze_E1")!;
        var played = new PlayedMinigame(generator.LevelTemplates[0]);
        Assert.Same(generator.Configuration, generator.GetRandomParameters(played));
        // Nothing was recorded at the first request, so it succeeded. With the configuration now
        // listed as played, the same request must give null and log the error.
        played.MinigameParameters.Add(generator.Configuration!);
        Assert.Null(generator.GetRandomParameters(played));
        Assert.Contains(rig.Log.Errors, static e => e.Contains("SwipeMazeConfig") && e.Contains("DUPLICATED swipe maze configuration on the same session!!"));
        Assert.False(generator.AreSingleLevelGenerators());
    }
}
