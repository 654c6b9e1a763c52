/*
 * Checks how lines on the garage's line puzzle are drawn, joined, dropped and erased, by moving a
 * simulated pointer over a small fixture layout and reading the block's state afterwards. The
 * constructor points the garage's menu entries at the fixture job, opens it and waits for the
 * camera; Dispose puts the paths back. Stroke turns a string of cells into pointer movement, and
 * AssertLines and AssertGoals compare the result with expected strings. A table of cases drives
 * Line_rules, while the other tests look at leftover cell marks, the glow and the end of the
 * block.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Garage;

/// <summary>
/// The line puzzle's rules, drawn with the pointer on the fixture layout opened from the garage's tile: pairs 0
/// (0,2)-(0,0), 1 (3,2)-(2,0) and 2 (4,2)-(4,1), a cone at (1,1) and a hole at (3,1).
/// </summary>
public sealed class GarageLineRuleTests : IDisposable
{
    private const string LineJobPath = "JobFixtures/Garage/LineJob";
    private readonly JobScene _scene = new();
    private readonly List<MinigameData> _entries;
    /// <summary>
    /// Runs parallel to _entries: _paths[i] is the path _entries[i] had before the test, which
    /// Dispose relies on.
    /// </summary>
    private readonly List<string> _paths;
    private readonly GarageConnectLineMap _block;

    public GarageLineRuleTests()
    {
        _entries = World.CategoriesDatas.SelectMany(static i => i.Minigames).Where(static m => m.MinigameType == MinigameType.JobGarage).ToList();
        _paths = _entries.Select(static m => m.MinigamePath).ToList();
        // The entries belong to the shared World data, so the change outlasts the test unless it
        // is undone. It has to come before the launch for the tile to open the fixture.
        foreach (var entry in _entries) entry.MinigamePath = LineJobPath;
        _scene.LaunchFromMenu(MinigameType.JobGarage);
        _block = (GarageConnectLineMap)_scene.Job!.CurrentBlock!;
        var point = _block._cameraPosition!.Position;
        // Cells are aimed at through the camera's projection, so a stroke made while the camera
        // still moves could land beside them.
        Assert.True(_scene.StepUntil(() => Vector3.Distance(Camera.Main!.Transform.Position, point) < 0.01f));
        _scene.Step(5);
    }

    public void Dispose()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].MinigamePath = _paths[i];
        _scene.Dispose();
    }

    private static Vector2Int Cell(string token)
    {
        var parts = token.TrimStart('*').Split(',');
        return new Vector2Int(int.Parse(parts[0]), int.Parse(parts[1]));
    }

    private Vector3 At(Vector2Int cell) => _block.Items[cell].Transform.Position;

    /// <summary>
    /// One finger: press on the first cell, slide through the others (a little past each centre, as a finger does),
    /// "*x,y" jumps there in one frame. The finger stays down unless <paramref name="lift"/>.
    /// </summary>
    private void Stroke(string stroke, bool lift)
    {
        var tokens = stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var previous = At(Cell(tokens[0]));
        InputSimulator.MoveMouse(GaragePlay.Screen(previous));
        _scene.Step();
        InputSimulator.SetMouseButton(0, true);
        _scene.Step();
        foreach (var token in tokens.Skip(1))
        {
            var next = At(Cell(token));
            if (token.StartsWith('*'))
            {
                InputSimulator.MoveMouse(GaragePlay.Screen(next));
                _scene.Step();
            }
            else
            {
                // Measured in cell widths, a slide from x 0 to x 1 runs on to 1.25 in eight moves
                // of about 0.16. The next slide starts from the centre again, because previous
                // takes the cell and not the overshoot.
                var past = next + (next - previous) * 0.25f;
                for (int k = 1; k <= 8; k++)
                {
                    InputSimulator.MoveMouse(Vector2.Lerp(GaragePlay.Screen(previous), GaragePlay.Screen(past), k / 8f));
                    _scene.Step();
                }
            }
            previous = next;
        }
        // On this exit the button stays down, so the caller can look at a line still being drawn
        // and has to lift the finger itself.
        if (!lift) return;
        InputSimulator.SetMouseButton(0, false);
        _scene.Step(2);
    }

    /// <summary>
    /// The cell must hold a GarageConnectSpecialItem or the cast throws, so the expected strings
    /// name a line by its endpoint.
    /// </summary>
    private GarageConnectLine LineAt(string endpoint) => ((GarageConnectSpecialItem)_block.Items[Cell(endpoint)]).NeonRenderingLine;

    private static string Path(GarageConnectLine line) => string.Join(" ", line.Path.Select(static c => c.X + "," + c.Y));

    /// <summary>
    /// Takes entries such as "0,2=0,2 0,1 0,0": the endpoint that owns the line, then the cells of
    /// its path in order. A line with nothing drawn still holds its own endpoint, so it is written
    /// "0,2=0,2" and not as an empty path.
    /// </summary>
    private void AssertLines(string lines, string moment)
    {
        foreach (var entry in lines.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            Assert.True(Path(LineAt(parts[0])) == parts[1], $"{moment}: the line from {parts[0]} is '{Path(LineAt(parts[0]))}', not '{parts[1]}'");
        }
    }

    /// <summary>
    /// Takes entries such as "0:F 1:F", a group number and its state; "T" means joined and other
    /// text counts as open. Groups left out are not checked.
    /// </summary>
    private void AssertGoals(string goals, string moment)
    {
        foreach (var entry in goals.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            Assert.True(_block.GoalMap[int.Parse(parts[0])] == (parts[1] == "T"), $"{moment}: group {parts[0]} is {(_block.GoalMap[int.Parse(parts[0])] ? "joined" : "open")}");
        }
    }

    /// <summary>
    /// The two looks can differ: joining the adjacent endpoints 4,2 and 4,1 reads "2:F" with the
    /// finger down and "2:T" after the lift. In rows with two strokes the first is lifted, so its
    /// effect is settled before the second begins.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Cases => new()
    {
        // name, strokes ("|" between fingers; the last one is held), lines while held, goals while held, lines after the lift, goals after
        { "a line that reaches the partner from a line cell joins at once", "0,2 0,1 0,0", "0,2=0,2 0,1 0,0", "0:T", "0,2=0,2 0,1 0,0", "0:T" },
        { "adjacent endpoints join on the lift", "4,2 4,1", "4,2=4,2 4,1", "2:F", "4,2=4,2 4,1", "2:T" },
        { "lifting before the partner drops the line", "0,2 0,1", "0,2=0,2 0,1", "0:F", "0,2=0,2", "0:F" },
        { "a jump of two cells drops the line", "0,2 1,2 *1,0", "0,2=0,2", "0:F", "0,2=0,2", "0:F" },
        { "drawing onto a cone drops the line", "0,2 1,2 1,1", "0,2=0,2", "0:F", "0,2=0,2", "0:F" },
        { "a diagonal slide goes through the free corner", "0,2 *1,1", "0,2=0,2 1,2", "0:F", "0,2=0,2", "0:F" },
        { "a diagonal with no passable corner is ignored", "3,2 *4,1", "3,2=3,2", "1:F", "3,2=3,2", "1:F" },
        { "drawing into another pair's line erases it", "3,2 2,2 2,1 2,0|0,2 1,2 2,2", "0,2=0,2 1,2 2,2;3,2=3,2", "1:F", "0,2=0,2;3,2=3,2", "0:F 1:F" },
        { "drawing back over one's own line cuts it back", "0,2 1,2 2,2 2,1 2,2", "0,2=0,2 1,2 2,2", "0:F", "0,2=0,2", "0:F" },
        { "drawing back onto one's own endpoint erases the line", "0,2 1,2 0,2", "0,2=0,2", "0:F", "0,2=0,2", "0:F" },
        { "touching an endpoint of a joined pair erases the pair's lines", "0,2 0,1 0,0|0,0", "0,2=0,2;0,0=0,0", "0:F", "0,2=0,2;0,0=0,0", "0:F" },
        { "the pair can be drawn from either endpoint", "0,0 0,1 0,2", "0,0=0,0 0,1 0,2;0,2=0,2", "0:T", "0,0=0,0 0,1 0,2", "0:T" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Line_rules(string name, string strokes, string held, string heldGoals, string lifted, string liftedGoals)
    {
        var fingers = strokes.Split('|');
        for (int i = 0; i < fingers.Length; i++) Stroke(fingers[i], lift: i < fingers.Length - 1);
        AssertLines(held, name + ", finger down");
        AssertGoals(heldGoals, name + ", finger down");
        InputSimulator.SetMouseButton(0, false);
        _scene.Step(2);
        AssertLines(lifted, name + ", lifted");
        AssertGoals(liftedGoals, name + ", lifted");
    }

    [Fact]
    public void Lines_never_leave_a_cell_marked_after_they_are_erased()
    {
        // The line stops at (2,1), short of its partner (0,0), so the lift drops it after it has
        // passed over three free cells.
        Stroke("0,2 1,2 2,2 2,1", lift: true);
        Assert.All(_block.Items.Values.Where(static c => c.ItemState is ItemStateEnum.Occupied), c => Assert.Fail($"cell {c.ItemIndex} still occupied"));
        Assert.Equal(-1, _block.Items[new Vector2Int(1, 2)].GroupId);
    }

    [Fact]
    public void A_joined_straight_line_glows_with_one_run_and_stops_glowing_when_broken()
    {
        Stroke("0,2 0,1 0,0", lift: true);
        var line = LineAt("0,2");
        Assert.Equal(new[] { 0 }, line.LongEffectIndex.Keys);
        Assert.Equal(new Vector2(-1f, 0.01f), line.LongEffectIndex[0]);
        Assert.True(line.IsGlowing);
        // A press on an endpoint of a joined pair erases the pair's lines, so a stroke of one cell
        // is enough.
        Stroke("0,0", lift: true);
        Assert.False(line.IsGlowing);
        // Waits a second beyond the effect interval, so a glow still scheduled would have come
        // back by now.
        _scene.StepSeconds(GarageConnectLine.EffectIntervalTime + 1);
        Assert.False(line.IsGlowing);
    }

    [Fact]
    public void Joining_every_pair_ends_the_block_once_after_the_last_glow()
    {
        Stroke("0,2 0,1 0,0", lift: true);
        Stroke("4,2 4,1", lift: true);
        // Two of the three pairs are joined here, and the block must still be alive, active and
        // the current one.
        Assert.False(_block.IsDestroyed || !_block.GameObject.ActiveSelf);
        Assert.Equal(0, _scene.Job!.Current);
        Stroke("3,2 2,2 2,1 2,0", lift: true);
        Assert.All(_block.GoalMap.Values, Assert.True);
        // The last pair's lines glow 0.1 s a cell (4 cells and 1): the end comes after that.
        Assert.True(_scene.StepUntil(() => _scene.Job!.IsFinished, 10), _scene.Trace);
    }
}
