/*
 * Checks the swipe rules of the maze on small boards written as text, driving a simulated finger
 * and reading back lines, cell states, goals and score. Rows are given top first while y counts
 * upwards, so in a two-row board the first string is y = 1. A lower-case letter and its capital
 * are the two insects of a pair, R is a blocker and a dot is a free cell. LineOf takes the pair's
 * index and then the insect's, and an insect without a swipe still has a line of one cell, its
 * own.
 */
using BravikWorld.Engine;
using BravikWorld.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

public sealed class SwipeRuleTests
{
    private static Vector2Int I(int x, int y) => new(x, y);

    [Fact]
    public void A_partner_right_next_to_the_start_is_connected_at_release_once_the_finger_passed_its_centre()
    {
        // The start is at (0, 1) and its partner directly below at (0, 0), so the line has no free
        // cell in between.
        using var rig = new MazeRig("a.", "A.");
        rig.Finger.Down(rig.Centre(0, 1));
        // Ends 0.4 below the partner's centre. The line already holds both cells here, yet the
        // goal stays false until the finger lifts.
        rig.Finger.SlideTo(rig.Centre(0, 0) + new Vector3(0f, -0.4f, 0f));
        Assert.False(rig.Maze.GoalState[0]);
        Assert.Equal(new[] { I(0, 1), I(0, 0) }, rig.LineOf(0, 0));
        rig.Finger.Up();
        Assert.True(rig.Maze.GoalState[0]);
        Assert.Equal(1, rig.Tracker.Score);
        Assert.True(rig.Insect(0, 1).IsConnected);
    }

    [Fact]
    public void Swiping_from_a_line_cell_into_the_partner_connects_at_once_and_touching_an_insect_again_parts_the_pair()
    {
        using var rig = new MazeRig("a..A");
        rig.Finger.Down(rig.Centre(0, 0));
        rig.Finger.SlideTo(rig.Centre(2, 0));
        // Stops 0.6 short of the partner's centre: moving on from (2, 0) towards the partner is
        // enough to add both cells, and the finger need not reach the insect's middle.
        rig.Finger.SlideTo(rig.Centre(3, 0) + new Vector3(-0.6f, 0f, 0f));
        // The swipe ended the moment the line reached the partner, with the finger still down.
        Assert.Equal(SwipeMazeController.NoFinger, rig.Maze.FingerId);
        Assert.True(rig.Maze.GoalState[0]);
        Assert.Equal(new[] { I(0, 0), I(1, 0), I(2, 0), I(3, 0) }, rig.LineOf(0, 0));
        Assert.Equal((CellStateEnum.Occupied, 0, 0), (rig.At(1, 0).CellState, rig.At(1, 0).ClueId, rig.At(1, 0).InsectId));
        Assert.Equal(1, rig.Tracker.Score);
        rig.Finger.Up();

        // A touch on a line cell starts nothing.
        rig.Finger.Down(rig.Centre(1, 0));
        Assert.Equal(SwipeMazeController.NoFinger, rig.Maze.FingerId);
        rig.Finger.Up();
        Assert.True(rig.Maze.GoalState[0]);

        // Touching the female parts the pair and erases both lines before the new swipe.
        rig.Finger.Down(rig.Centre(3, 0));
        // Checked while the finger is still down, so it is the touch that takes back the goal and
        // the point, not the release.
        Assert.False(rig.Maze.GoalState[0]);
        Assert.Equal(0, rig.Tracker.Score);
        Assert.False(rig.Insect(0, 0).IsConnected);
        Assert.Equal(new[] { I(0, 0) }, rig.LineOf(0, 0));
        Assert.Equal(CellStateEnum.Available, rig.At(2, 0).CellState);
        rig.Finger.Up();
    }

    [Fact]
    public void Lifting_before_the_partner_erases_the_line_and_the_pair_stays_apart()
    {
        using var rig = new MazeRig("a...A");
        rig.Finger.Down(rig.Centre(0, 0));
        rig.Finger.SlideTo(rig.Centre(3, 0));
        // The finger rests exactly on the centre of (3, 0), and that cell is not yet part of the
        // line. Going forward, a cell joins only after the finger has moved beyond its centre.
        Assert.Equal(new[] { I(0, 0), I(1, 0), I(2, 0) }, rig.LineOf(0, 0));
        rig.Finger.Up();
        Assert.Equal(new[] { I(0, 0) }, rig.LineOf(0, 0));
        Assert.All(new[] { 1, 2, 3 }, x => Assert.Equal(CellStateEnum.Available, rig.At(x, 0).CellState));
        Assert.False(rig.Maze.GoalState[0]);
        Assert.Equal(0, rig.Tracker.Score);
    }

    [Fact]
    public void Sliding_back_over_the_own_line_cuts_it_back_to_the_cell_under_the_finger()
    {
        using var rig = new MazeRig("a.....A");
        rig.Finger.Down(rig.Centre(0, 0));
        rig.Finger.SlideTo(rig.Centre(4, 0));
        // Four cells, x = 0 to 3: the cell at x = 4 is still missing because the finger has only
        // just reached its centre.
        Assert.Equal(4, rig.LineOf(0, 0).Count);
        rig.Finger.SlideTo(rig.Centre(2, 0));
        // Going back follows another rule than going forward: the cell under the finger stays in
        // the line, even at its exact centre.
        Assert.Equal(new[] { I(0, 0), I(1, 0), I(2, 0) }, rig.LineOf(0, 0));
        Assert.Equal(CellStateEnum.Available, rig.At(3, 0).CellState);
        // The rig's first finger reports id 4, so this value means the swipe is still running
        // after the cut.
        Assert.Equal(4, rig.Maze.FingerId);
    }

    [Fact]
    public void Sliding_onto_a_blocker_bounces_it_and_erases_the_unfinished_line()
    {
        using var rig = new MazeRig("a.A", "R..");
        rig.Finger.Down(rig.Centre(0, 1));
        rig.Finger.SlideTo(rig.Centre(1, 1));
        // Goes down through (1, 0) so that the blocker at (0, 0) is entered from the side, from a
        // cell next to it.
        rig.Finger.SlideTo(rig.Centre(1, 0));
        rig.Finger.SlideTo(rig.Centre(0, 0));
        Assert.True(rig.Maze.CellAt(I(0, 0))!.IsBouncing);
        Assert.Equal(SwipeMazeController.NoFinger, rig.Maze.FingerId);
        Assert.Equal(new[] { I(0, 1) }, rig.LineOf(0, 0));
        Assert.Equal(CellStateEnum.Blocker, rig.At(0, 0).CellState);
    }

    [Fact]
    public void A_finger_that_skips_a_cell_releases_the_swipe_and_erases_the_line()
    {
        using var rig = new MazeRig("a....A");
        rig.Finger.Down(rig.Centre(0, 0));
        rig.Finger.SlideTo(rig.Centre(2, 0));
        // A step length of 10 is longer than the way, so the finger jumps from x = 2 to x = 4 in
        // one move and no event falls on x = 3.
        rig.Finger.SlideTo(rig.Centre(4, 0), stepLength: 10f);
        Assert.Equal(SwipeMazeController.NoFinger, rig.Maze.FingerId);
        Assert.Equal(new[] { I(0, 0) }, rig.LineOf(0, 0));
    }

    /// <summary>
    /// Each row gives the beside row, the above row and the cell the line should take from (2, 2)
    /// towards (3, 3). With both ways free it takes (3, 2); with R at (3, 2) it takes (2, 3); with
    /// R on both it gets no cell, written as null.
    /// </summary>
    public static TheoryData<string, string, Vector2Int?> Diagonals => new()
    {
        { "....", "....", I(3, 2) },
        { "...R", "....", I(2, 3) },
        { "...R", "..R.", null },
    };

    [Theory]
    [MemberData(nameof(Diagonals))]
    public void A_diagonal_slide_goes_across_first_then_up_else_it_is_ignored(string besideRow, string aboveRow, Vector2Int? through)
    {
        // Only the fourth character of besideRow is used, as the cell right of the start; the
        // start itself has to stand at (2, 2). The above row is y = 3.
        using var rig = new MazeRig(aboveRow, "..a" + besideRow[3], "....", "A...");
        rig.Finger.Down(rig.Centre(2, 2));
        rig.Finger.SlideTo(rig.Centre(3, 3), stepLength: 10f);
        var expected = through == null ? new[] { I(2, 2) } : new[] { I(2, 2), through.Value };
        Assert.Equal(expected, rig.LineOf(0, 0));
        // Even the ignored diagonal leaves the swipe running, unlike a skipped cell in a straight
        // line, which ends it.
        Assert.Equal(4, rig.Maze.FingerId);
    }

    [Fact]
    public void Sliding_from_the_line_end_onto_another_pairs_line_erases_it_parts_that_pair_and_goes_on()
    {
        using var rig = new MazeRig("b..", "a.A", "B..");
        // Leads the second pair's line around through (1, 1), the only cell between the two
        // insects of the first pair, so the next swipe has to cross it.
        rig.Swipe((0, 2), (1, 2), (1, 1), (1, 0), (0, 0));
        Assert.True(rig.Maze.GoalState[1]);
        Assert.Equal(1, rig.Tracker.Score);

        rig.Finger.Down(rig.Centre(0, 1));
        rig.Finger.SlideTo(rig.Centre(1, 1));
        // Moves 0.6 past the centre of (1, 1), since the crossing takes effect only when the cell
        // joins the new line.
        rig.Finger.SlideTo(rig.Centre(1, 1) + new Vector3(0.6f, 0f, 0f));
        Assert.False(rig.Maze.GoalState[1]);
        Assert.Equal(new[] { I(0, 2) }, rig.LineOf(1, 0));
        Assert.Equal(new[] { I(0, 1), I(1, 1) }, rig.LineOf(0, 0));
        Assert.Equal((CellStateEnum.Occupied, 0), (rig.At(1, 1).CellState, rig.At(1, 1).ClueId));
        Assert.Equal(CellStateEnum.Available, rig.At(1, 2).CellState);
        rig.Finger.SlideTo(rig.Centre(2, 1));
        Assert.True(rig.Maze.GoalState[0]);
        // The score went from 1 to 0 when the crossed pair parted and is back at 1 now that the
        // first pair is connected.
        Assert.Equal(1, rig.Tracker.Score);
    }

    [Fact]
    public void A_second_finger_neither_starts_nor_ends_the_swipe()
    {
        using var rig = new MazeRig("a..A", "b..B");
        rig.Finger.Down(rig.Centre(0, 1));
        rig.Finger.SlideTo(rig.Centre(1, 1));
        // The second finger touches an insect of the other pair, which would start a swipe if none
        // were running.
        rig.Second.Down(rig.Centre(0, 0));
        rig.Second.SlideTo(rig.Centre(1, 0));
        rig.Second.Up();
        Assert.Equal(4, rig.Maze.FingerId);
        Assert.Equal(new[] { I(0, 0) }, rig.LineOf(1, 0));
        // The first finger goes on after the other has lifted, which shows that the foreign
        // release left its line intact.
        rig.Finger.SlideTo(rig.Centre(2, 1));
        Assert.Equal(new[] { I(0, 1), I(1, 1) }, rig.LineOf(0, 0));
    }

    [Fact]
    public void The_walls_fade_in_while_the_finger_is_off_the_board_and_out_when_it_is_back()
    {
        using var rig = new MazeRig("a.A");
        var wall = rig.Maze.CellAt(I(1, 0))!.BordersController!.Borders.Single(b => b.Direction == GridDirections.Up);
        Assert.True(wall.IsActiveAndEnabled);
        Assert.Equal(0f, wall.Renderer!.Color.A);
        rig.Finger.Down(rig.Centre(0, 0));
        // Three units above the top row is off the board, while the finger stays down and its
        // swipe goes on.
        rig.Finger.SlideTo(rig.Centre(0, 0) + new Vector3(0f, 3f, 0f));
        // Each touching event restarts the fade, so the walls close in on full over a couple of seconds.
        rig.Step(120);
        Assert.True(wall.Renderer.Color.A > 0.95f);
        rig.Finger.SlideTo(rig.Centre(1, 0));
        rig.Step(120);
        Assert.True(wall.Renderer.Color.A < 0.05f);
    }
}
