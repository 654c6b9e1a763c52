/*
 * Covers the line puzzle's hints in two ways. The layout theory reads the block's template
 * directly and checks its hint routes against the cells, without running a job. The other tests
 * call OpenShippedPuzzle, which launches a fixture job that opens on the puzzle, then wait for the
 * hint or draw lines through GaragePlay. Those tests swap the menu entries' paths, which Dispose
 * restores.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Jobs.Garage;

/// <summary>
/// The shipped line puzzle's idle hint and long glow: every layout carries a solution path per pair, an idle child
/// sees a finger trace one, a dropped line points the hint at its own pair, and a joined straight run gets its streak.
/// </summary>
public sealed class GarageLineHintTests : IDisposable
{
    private const string BlockPath = "Jobs/Garage/Blocks/GarageConnectLineBlock";
    private const string ShippedLineJobPath = "JobFixtures/Garage/ShippedLineJob";

    /// <summary>
    /// Stays null in the layout theory, which opens no scene; the two lists are then empty and
    /// Dispose has nothing to restore.
    /// </summary>
    private JobScene? _scene;
    private List<MinigameData> _entries = new();
    private List<string> _paths = new();

    public void Dispose()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].MinigamePath = _paths[i];
        _scene?.Dispose();
    }

    public static TheoryData<string> Layouts()
    {
        var data = new TheoryData<string>();
        for (int i = 0; i < 4; i++) data.Add("Map" + i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_has_a_hint_path_per_pair_that_solves_it_through_free_cells(string layout)
    {
        using var engine = new TestEngine();
        var block = Resources.Load<Template>(BlockPath)!.Root;
        var map = block.Transform.Find("Maps/" + layout)!;
        // Children without a GarageConnectItem are dropped. ToDictionary throws on a repeated key,
        // so two cells with the same coordinates fail the test here.
        var cells = map.Children.Select(static c => c.GetComponent<GarageConnectItem>()).OfType<GarageConnectItem>()
            .ToDictionary(static c => (c.InstanceId_X, c.InstanceId_Y));
        var groups = cells.Values.OfType<GarageConnectSpecialItem>().GroupBy(static e => e.GroupId).ToDictionary(static g => g.Key, static g => g.ToList());
        var hint = map.Children.Single(static c => c.GameObject.Name == "Hint");
        var paths = hint.Children.Select(static c => c.GetComponent<GarageConnectItem>()!).ToList();
        // Comparing the sorted ids catches a group without a path, a path without a group and a
        // group with two paths.
        Assert.Equal(groups.Keys.Order(), paths.Select(static p => p.GroupId).Order());
        var used = new HashSet<(int, int)>();
        // Zip pairs by position, so HintSolution has to list its routes in the order of the Hint
        // object's children.
        foreach (var (path, solution) in paths.Zip(GaragePlay.HintSolution(map)))
        {
            var ends = groups[path.GroupId].Select(static e => (e.InstanceId_X, e.InstanceId_Y)).ToHashSet();
            // A set comparison lets the route run from either endpoint to the other.
            Assert.True(ends.SetEquals([solution[0], solution[^1]]), $"{layout}: group {path.GroupId}'s hint does not run between its endpoints");
            for (int i = 1; i < solution.Length; i++)
                Assert.True(Math.Abs(solution[i].X - solution[i - 1].X) + Math.Abs(solution[i].Y - solution[i - 1].Y) == 1, $"{layout}: group {path.GroupId}'s hint jumps at {solution[i]}");
            // The first and last cells are left out because they are the pair's endpoints, checked
            // above.
            foreach (var cell in solution[1..^1])
                Assert.True(cells[cell].ItemState == ItemStateEnum.Available, $"{layout}: group {path.GroupId}'s hint crosses {cell}, a {cells[cell].ItemState}");
            // The set is shared by the layout's routes, and Add returns false for a cell already
            // in it. This catches two routes that cross and also one that visits a cell twice.
            Assert.All(solution, c => Assert.True(used.Add(c), $"{layout}: two hints share {c}"));
        }
    }

    /// <summary>
    /// The paths have to be swapped before the launch, which reads them. The puzzle is handed over
    /// once the camera has arrived, because the screen position of a cell depends on where the
    /// camera stands.
    /// </summary>
    private GarageConnectLineMap OpenShippedPuzzle()
    {
        _scene = new JobScene();
        _entries = World.CategoriesDatas.SelectMany(static i => i.Minigames).Where(static m => m.MinigameType == MinigameType.JobGarage).ToList();
        _paths = _entries.Select(static m => m.MinigamePath).ToList();
        foreach (var entry in _entries) entry.MinigamePath = ShippedLineJobPath;
        _scene.LaunchFromMenu(MinigameType.JobGarage);
        var block = (GarageConnectLineMap)_scene.Job!.CurrentBlock!;
        var point = block._cameraPosition!.Position;
        Assert.True(_scene.StepUntil(() => Vector3.Distance(Camera.Main!.Transform.Position, point) < 0.01f));
        _scene.Step(5);
        return block;
    }

    private static GarageConnectItem PathGroup(SplinePath path) => path.GetComponent<GarageConnectItem>()!;

    [Fact]
    public void An_idle_child_sees_a_finger_trace_a_solution_path_of_the_layout()
    {
        var block = OpenShippedPuzzle();
        var visual = HintSystem.Instance!.TraceVisual!;
        var finger = visual.Finger!;
        Assert.False(finger.ActiveSelf);
        // The limit is the hint system's initial delay plus the block's own waiting time, with 2
        // to spare.
        Assert.True(_scene!.StepUntil(() => finger.ActiveInHierarchy, HintSystem.InitialDelay + block._hint.waitTime + 2), "no hint came to an idle child");
        var path = visual.Follower!.Path!;
        // A path's parent is the Hint object and that one's parent is the map, so this proves that
        // the traced path belongs to the layout in play.
        Assert.Same(block.CurrentMap, path.Transform.Parent!.Parent);
        var seen = new List<Vector3>();
        for (int i = 0; i < 60; i++)
        {
            _scene.Step();
            // Moments when the finger is hidden are left out, so the checks below judge positions
            // that a child could see.
            if (finger.ActiveInHierarchy) seen.Add(finger.Transform.Position);
        }
        Assert.True(seen.Count > 10 && Vector3.Distance(seen[0], seen[^1]) > 3f, "the hint finger does not travel along the path");
        // Each position is projected onto the path and evaluated there, which gives the path's
        // point for it; the distance between the two is how far the finger strays.
        Assert.All(seen, p => Assert.True(Vector3.Distance(path.EvaluatePosition(path.Project(p)), p) < 0.2f, $"the finger at {p} is off its path"));
    }

    [Fact]
    public void A_dropped_line_points_the_hint_at_its_own_pair()
    {
        var block = OpenShippedPuzzle();
        var solution = GaragePlay.HintSolution(block.CurrentMap!);
        var play = new GaragePlay(_scene!);
        // The last child of Hint matches solution[^1], as both follow the same order. Taking the
        // last pair tells a redirected hint from one that simply starts with the first path.
        var groupOfLast = block.CurrentMap!.Children.Single(static c => c.GameObject.Name == "Hint").Children
            .Select(static c => c.GetComponent<GarageConnectItem>()!.GroupId).Last();
        // Two cells of the last pair's path, then the finger lifts: the line drops.
        play.DrawPath(block, solution[^1].Take(2).ToArray());
        Assert.False(block.GoalMap[groupOfLast]);
        // The dropped line must leave a single hint entry, so the new hint has replaced the old
        // one and does not run beside it.
        var entry = Assert.Single(HintSystem.Instance!.Entries);
        Assert.IsType<HintTrace>(entry);
        Assert.Equal(groupOfLast, PathGroup(HintSystem.Instance.TraceVisual!.Follower!.Path!).GroupId);
    }

    [Fact]
    public void A_joined_line_with_a_straight_run_lights_a_streak_along_the_run()
    {
        var block = OpenShippedPuzzle();
        var play = new GaragePlay(_scene!);
        var map = block.CurrentMap!;
        var solution = GaragePlay.HintSolution(map);
        // The route with the most cells is taken as the one likely to have a straight run. The
        // sort is stable, so the first of equally long routes wins.
        int longest = Enumerable.Range(0, solution.Count).OrderByDescending(i => solution[i].Length).First();
        play.DrawPath(block, solution[longest]);
        // A route starts on an endpoint of its pair, which is why the cast holds; the finished
        // line is read from that endpoint.
        var start = (GarageConnectSpecialItem)block.Items[new Vector2Int(solution[longest][0].X, solution[longest][0].Y)];
        var line = start.NeonRenderingLine;
        Assert.True(line.IsGlowing, "the joined line does not glow");
        Assert.NotEmpty(line.LongEffectIndex);
        // Inactive objects are included in the search because the streak may not be showing yet.
        var streak = line.GetComponentsInChildren<EffectData>(true).Single(static e => e.GameObject.Name.StartsWith("GlowLong", StringComparison.Ordinal));
        bool shown = false;
        // The loop ends at the first step that shows the streak, so its position is read while it
        // is visible.
        for (int i = 0; i < 60 && !shown; i++)
        {
            _scene!.Step();
            shown = streak.GameObject.ActiveSelf;
        }
        Assert.True(shown, "no streak ran along the straight run");
        // The streak sits on the middle cell of a straight run, its up axis along the run.
        var up = streak.Transform.TransformDirection(Vector3.Up).Normalized;
        var cellsOnPath = line.Path.Select(c => block.Items[c].Transform.Position).ToList();
        // Depth is ignored, since the streak may be drawn at another Z than the cells. If no cell
        // matches, the index is -1 and the next check fails; the first and last cells are refused
        // because they lack a neighbour on one side.
        int middle = cellsOnPath.FindIndex(p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(streak.Transform.Position.X, streak.Transform.Position.Y)) < 0.05f);
        Assert.True(middle > 0 && middle < cellsOnPath.Count - 1, $"the streak is not on the middle of a run: at {streak.Transform.Position}");
        // The line between the two neighbours gives the run's direction, and the absolute value
        // accepts a streak pointing either way. At a corner that line is diagonal and the product
        // with an upright or level streak is about 0.71, which fails.
        Assert.True(MathF.Abs(Vector3.Dot((cellsOnPath[middle + 1] - cellsOnPath[middle - 1]).Normalized, up)) > 0.99f, $"the streak points {up}, not along its run");
    }
}
