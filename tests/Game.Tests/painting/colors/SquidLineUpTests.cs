/*
 * Checks the list InitializeSquids returns for a canvas's colours, a pen count and a preselected
 * pen: its members, their order, the slot each gets and which of them take taps. No pop-out is
 * played, so the pens are examined right where the line-up puts them. Two tests give the rig JSON
 * that overwrites a field before the squids initialise, to switch the layout. The last test calls
 * the random draws and the lookup directly.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>Which pens a level shows, in which order and where, and which of them answer taps.</summary>
public sealed class SquidLineUpTests
{
    private static readonly ColorId[] Canvas = [ColorId.Red, ColorId.Blue, ColorId.Green];
    /// <summary>
    /// World position of the first slot. At y -7 it lies below the rig camera's view, whose lower
    /// edge is at -5.4.
    /// </summary>
    private static readonly Vector3 Start = new(8.2f, -7f, 0f);

    /// <summary>
    /// A count of 6 leaves room for three distractors beside the three canvas colours. Counts of 2
    /// and 0 are below the canvas's own need and still give three pens.
    /// </summary>
    [Theory]
    [InlineData(6, 6)]
    [InlineData(3, 3)]
    [InlineData(2, 3)]
    [InlineData(0, 3)]
    public void The_line_up_holds_every_canvas_colour_and_distractors_up_to_the_count_with_the_preselected_last(int count, int expected)
    {
        using var rig = new SquidsRig();

        var lineUp = rig.Squids.InitializeSquids(Canvas, count, rig.Pen(ColorId.Red));

        Assert.Equal(expected, lineUp.Count);
        Assert.Same(rig.Pen(ColorId.Red), lineUp[^1]);
        // Single also proves that the preselected red, moved to the end, is not listed a second
        // time among the others.
        Assert.All(Canvas, id => Assert.Single(lineUp, s => s.ColorId == id));
        var distractors = lineUp.Where(s => !Canvas.Contains(s.ColorId)).ToList();
        Assert.Equal(expected - Canvas.Length, distractors.Count);
        Assert.Equal(distractors.Count, distractors.Distinct().Count());
        Assert.All(lineUp, s => Assert.True(s.IsShowing));
        // Counting over all the squids shows that pens left out of the line-up are hidden.
        Assert.Equal(lineUp.Count, rig.Squids.AllSquids.Count(s => s.IsShowing));
    }

    [Fact]
    public void Canvas_pens_but_the_preselected_one_become_tappable_and_distractors_stay_untappable()
    {
        using var rig = new SquidsRig();

        var lineUp = rig.Squids.InitializeSquids(Canvas, 6, rig.Pen(ColorId.Red));

        Assert.True(rig.Pen(ColorId.Blue).IsClickable);
        Assert.True(rig.Pen(ColorId.Green).IsClickable);
        Assert.False(rig.Pen(ColorId.Red).IsClickable);
        // A count of 6 against three canvas colours guarantees three distractors to check here.
        Assert.All(lineUp.Where(s => !Canvas.Contains(s.ColorId)), s => Assert.False(s.IsClickable));
    }

    [Fact]
    public void Pens_stand_on_slots_from_the_start_leftwards_and_the_preselected_takes_the_last()
    {
        using var rig = new SquidsRig();

        var lineUp = rig.Squids.InitializeSquids(Canvas, 5, rig.Pen(ColorId.Green));

        for (int i = 0; i < lineUp.Count; i++)
        {
            // Slots are 2.2 units apart: the first is at x 8.2, and the fifth, held by the
            // preselected green, at 8.2 - 8.8 = -0.6.
            var slot = Start - new Vector3(2.2f * i, 0f, 0f);
            Assert.True(Vector3.Distance(slot, lineUp[i].LevelOriginalPosition) < 1e-4f, $"slot {i}: {lineUp[i].LevelOriginalPosition}");
            Assert.True(Vector3.Distance(slot, lineUp[i].Transform.Position) < 1e-4f);
            Assert.Equal(lineUp[i].Transform.LocalPosition, lineUp[i].LevelLocalOriginalPosition);
        }
    }

    [Fact]
    public void Slots_run_downwards_when_the_line_follows_world_up()
    {
        using var rig = new SquidsRig("{\"_isUseRightToSetSquidPosition\":false}");

        var lineUp = rig.Squids.InitializeSquids(Canvas, 4, rig.Pen(ColorId.Blue));

        // The fourth slot keeps x 8.2 and drops 6.6 units, from y -7 to -13.6.
        Assert.True(Vector3.Distance(Start - new Vector3(0f, 2.2f * 3, 0f), lineUp[3].LevelOriginalPosition) < 1e-4f);
    }

    [Fact]
    public void Without_position_changes_pens_keep_their_scene_places_as_slots()
    {
        using var rig = new SquidsRig("{\"_canChangeThePosition\":false}");
        // Taken before the line-up is made, so any move made by InitializeSquids would show as a
        // difference.
        var placed = rig.Squids.AllSquids.ToDictionary(s => s, s => s.Transform.Position);

        var lineUp = rig.Squids.InitializeSquids(Canvas, 5, rig.Pen(ColorId.Red));

        Assert.All(lineUp, s =>
        {
            Assert.Equal(placed[s], s.Transform.Position);
            Assert.Equal(placed[s], s.LevelOriginalPosition);
            Assert.True(s.IsShowing);
        });
    }

    [Fact]
    public void Random_draws_repeat_only_once_the_candidates_run_out_and_a_count_of_zero_draws_none()
    {
        using var rig = new SquidsRig();
        var few = new[] { ColorId.Pink, ColorId.Brown };

        // Four draws from two candidates: the first two must differ, and the other two can only be
        // repeats.
        var among = rig.Squids.GetRandomSquidAmong(few, 4);
        // Excludes every colour but cyan, so all three draws must return that one pen.
        var except = rig.Squids.GetRandomSquidExcept(ColorsConfigManager.GetAllColors().Where(id => id != ColorId.Cyan).ToArray(), 3);

        Assert.Equal(2, among.Take(2).Distinct().Count());
        Assert.All(among, s => Assert.Contains(s.ColorId, few));
        Assert.All(except, s => Assert.Equal(ColorId.Cyan, s.ColorId));
        Assert.Empty(rig.Squids.GetRandomSquidAmong(few, 0));
        // A negative count is treated like zero and gives an empty list.
        Assert.Empty(rig.Squids.GetRandomSquidExcept(few, -2));
        // ColorId.All stands for no single pen, so the lookup returns null.
        Assert.Null(rig.Squids.GetSquid(ColorId.All));
    }
}
