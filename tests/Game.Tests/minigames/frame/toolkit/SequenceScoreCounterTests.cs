/*
 * Covers a row of stars that shows the score against a goal. A LevelGoalTracker holds the two
 * counts, and the SequenceScoreCounter lays out the places, flies a star from an origin and lights
 * a place when the star lands. The constructor builds both, with six places and a star template
 * loaded from a temporary folder. A test sets the goal, calls Setup, then for each point calls
 * FlyingSequence followed by IncreaseScore, and steps the engine to let the star travel.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class SequenceScoreCounterTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("bw-stars-").FullName;
    private readonly ShellTestState _state;
    private readonly LevelGoalTracker _tracker;
    private readonly SequenceScoreCounter _counter;
    private readonly GameObject[] _places;
    private readonly SvgRenderer[] _stars;

    public SequenceScoreCounterTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Test"));
        File.WriteAllText(Path.Combine(_assets, "Test", "FlyingStar.json"), """{ "name": "FlyingStar", "components": [ { "type": "SvgRenderer" } ] }""");
        _state = new ShellTestState(assetsDirectory: _assets);
        // The tracker is created and initialised before the counter, which gets no reference to it
        // among its fields.
        _tracker = new GameObject("tracker").AddComponent<LevelGoalTracker>();
        _tracker.Initialize();
        var row = new GameObject("row");
        _places = Enumerable.Range(0, 6).Select(i =>
        {
            var place = new GameObject("place" + i);
            place.Transform.SetParent(row.Transform, false);
            // The height of 2 lets a test see that the layout changes x only.
            place.Transform.LocalPosition = new Vector3(0, 2, 0);
            return place;
        }).ToArray();
        // The renderers run parallel to the places: star i sits on place i.
        _stars = _places.Select(p => p.AddComponent<SvgRenderer>()).ToArray();
        _counter = row.AddComponent<SequenceScoreCounter>()
            .With("_entries", _places.Cast<GameObject?>().ToArray())
            .With("_svgRenderers", _stars.Cast<SvgRenderer?>().ToArray())
            .With("_reachLightEffectController", new GameObject("light").AddComponent<EffectController>())
            .With("_starTemplate", Resources.Load<Template>("Test/FlyingStar"));
    }

    public void Dispose()
    {
        _state.Dispose();
        Directory.Delete(_assets, true);
    }

    /// <summary>
    /// Counts are cleared first, since the goal can only be raised one at a time here and would
    /// otherwise add up.
    /// </summary>
    private void SetGoal(int goal)
    {
        _tracker.ResetCounts();
        for (int i = 0; i < goal; i++) _tracker.IncreaseGoal();
    }

    /// <summary>
    /// Places are 1.5 apart, and the one at index goal / 2, rounded down, is at 0. For goal 3 that
    /// is the middle place and the row needs no shift. For an even goal the places lean left by
    /// half a spacing, which the row makes up with 0.75.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, new[] { -1.5f, 0f, 1.5f })]
    [InlineData(4, 0.75f, new[] { -3f, -1.5f, 0f, 1.5f })]
    [InlineData(1, 0f, new[] { 0f })]
    [InlineData(6, 0.75f, new[] { -4.5f, -3f, -1.5f, 0f, 1.5f, 3f })]
    // Goal 4: the row shifts by 0.75, so the places sit at -2.25, -0.75, 0.75 and 2.25 around its parent.
    public void The_row_is_centred_for_any_goal(int goal, float rowX, float[] placeX)
    {
        SetGoal(goal);
        _counter.Setup();

        Assert.Equal(rowX, _counter.Transform.LocalPosition.X, 4);
        Assert.Equal(placeX, _places.Take(goal).Select(p => p.Transform.LocalPosition.X));
        Assert.Equal(placeX.Select(x => x + rowX), _places.Take(goal).Select(p => MathF.Round(p.Transform.Position.X, 4)));
        Assert.All(_places.Take(goal), p => Assert.Equal(2f, p.Transform.LocalPosition.Y));
    }

    [Fact]
    public void After_set_up_the_places_of_the_goal_show_empty_and_a_star_fills_its_place_only_when_it_arrives()
    {
        SetGoal(3);
        _counter.Setup();
        // The places are read after a step, when the first three are active and the fourth, beyond
        // the goal, is not. Their renderers stay off until a star lands.
        _state.Engine.Step(1);
        Assert.Equal(new[] { true, true, true, false }, _places.Take(4).Select(p => p.ActiveSelf));
        Assert.All(_stars, s => Assert.False(s.Enabled));

        // The first place sits at (-1.5, 2); a star from 4 units below it flies 4 units at 8 a second.
        var origin = new GameObject("success").Transform;
        origin.Position = new Vector3(-1.5f, -2f, 0);
        _counter.FlyingSequence(origin);
        _tracker.IncreaseScore();
        // The flight takes 4 / 8 = 0.5 s, or 30 frames. The checks at 27 and 33 frames leave a
        // margin of three on each side.
        _state.Engine.Step(27, 1 / 60.0);
        Assert.False(_stars[0].Enabled);
        _state.Engine.Step(6, 1 / 60.0);

        Assert.True(_stars[0].Enabled);
        Assert.False(_stars[1].Enabled);
    }

    [Fact]
    public void Two_stars_fill_the_places_in_launch_order_whichever_arrives_first()
    {
        SetGoal(3);
        _counter.Setup();
        _state.Engine.Step(1);
        var far = new GameObject("far").Transform;
        // This star has 12 units to fly, 1.5 s at the same speed. The one launched later is 1 unit
        // from the second place and lands after about 8 frames.
        far.Position = new Vector3(-1.5f, -10f, 0);
        _counter.FlyingSequence(far);
        _tracker.IncreaseScore();
        _state.Engine.Step(1);
        var near = new GameObject("near").Transform;
        near.Position = new Vector3(0f, 1f, 0);
        _counter.FlyingSequence(near);
        _tracker.IncreaseScore();

        _state.Engine.Step(12, 1 / 60.0);
        // The near star has landed and the far one has not, yet it is the first place that lights:
        // arrivals fill the row from the left, so it never shows a gap.
        Assert.Equal(new[] { true, false }, _stars.Take(2).Select(s => s.Enabled));
        _state.Engine.Step(120, 1 / 60.0);
        Assert.Equal(new[] { true, true, false }, _stars.Take(3).Select(s => s.Enabled));
    }

    [Fact]
    public void A_lost_point_switches_its_star_off_and_freezing_hides_the_row_until_the_next_refresh()
    {
        SetGoal(3);
        _counter.Setup();
        _state.Engine.Step(1);
        var origin = new GameObject("success").Transform;
        for (int i = 0; i < 2; i++)
        {
            _counter.FlyingSequence(origin);
            _tracker.IncreaseScore();
            // 60 steps let each star land before the next is launched.
            _state.Engine.Step(60);
        }
        Assert.Equal(new[] { true, true, false }, _stars.Take(3).Select(s => s.Enabled));

        // A lost point puts out the last lit star, so the lit ones stay together at the left.
        _tracker.DecreaseScore();
        _state.Engine.Step(1);
        Assert.Equal(new[] { true, false, false }, _stars.Take(3).Select(s => s.Enabled));

        // Freezing hides all six places at once, without a step. The next step shows the three
        // places of the goal again.
        _counter.FrezzeAndReset();
        Assert.All(_places, p => Assert.False(p.ActiveSelf));
        _state.Engine.Step(1);
        Assert.Equal(new[] { true, true, true, false }, _places.Take(4).Select(p => p.ActiveSelf));
    }
}
