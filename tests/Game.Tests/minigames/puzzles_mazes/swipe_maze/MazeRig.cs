/*
 * Builds a playable maze board for the tests from rows of text or from a ready configuration. The
 * constructors lead into the one that takes a configuration, which makes the camera, the tracker,
 * the level and two fingers, then steps two frames. After that the tests reach cells, insects and
 * lines by grid index or clue, and swipe with the first finger. Frames pass through the one engine
 * the rig owns, which ends with Dispose.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.PuzzlesMazes;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

/// <summary>
/// The shipped swipe maze level on a headless engine with a camera and a goal tracker, playing a board written as
/// rows of text (top row first): '.' free, '#' no cell, R/M/S blockers 0-2, a-d males and A-D females of pairs 0-3.
/// </summary>
public sealed class MazeRig : IDisposable
{
    /// <summary>
    /// Made by the field initialiser, so it exists before the constructor body creates its first
    /// object.
    /// </summary>
    private readonly TestEngine _engine = new();

    public MazeRig(params string[] rows) : this(1.5f, rows)
    {
    }

    /// <summary>
    /// Board runs as an argument of the chained call, before the engine field is set, so it may
    /// build plain data but no engine objects.
    /// </summary>
    public MazeRig(float cellSize, params string[] rows) : this(Board(cellSize, rows))
    {
    }

    public MazeRig(SwipeMazeConfig config)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The orthographic size is half the height of the view, so 10.8 world units are visible
        // from top to bottom.
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;
        var raycast = camera.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        Tracker = new GameObject("Goals").AddComponent<LevelGoalTracker>();
        Tracker.Initialize();
        Level = Resources.Load<Template>("Minigames/SwipeMaze/Levels/SwipeMazeLevel")!.Instantiate();
        Maze = Level.GetComponent<SwipeMazeController>()!;
        Config = config;
        Maze.Setup(Config);
        // Adds one goal point for each entry of GoalState, so it has to come after Setup.
        foreach (var _ in Maze.GoalState) Tracker.IncreaseGoal();
        // The two fingers step the same engine but use different touch ids, so both can be down at
        // once.
        Finger = Finger.Touch(4, frames => _engine.Step(frames));
        Second = Finger.Touch(5, frames => _engine.Step(frames));
        Step(2);
    }

    public GameObject Level { get; }

    public SwipeMazeController Maze { get; }

    public SwipeMazeConfig Config { get; }

    public LevelGoalTracker Tracker { get; }

    public Finger Finger { get; }

    public Finger Second { get; }

    public RecordingLog Log => _engine.Log;

    public void Step(int frames = 1) => _engine.Step(frames);

    /// <summary>
    /// Text is written top row first while y counts upwards, so y is read from row height - 1 - y.
    /// With the rows "a..A", ".#..", "....", the male stands at (0, 2) and the gap at (1, 1). The
    /// width comes from the first row, so there must be at least one row and none may be shorter
    /// than the first.
    /// </summary>
    public static SwipeMazeConfig Board(float cellSize, params string[] rows)
    {
        int height = rows.Length, width = rows[0].Length;
        var config = new SwipeMazeConfig { Name = "Board" };
        config.CellWidth = config.CellHeight = cellSize;
        // The outer array runs over columns and the inner one over the cells of a column from the
        // bottom up.
        config.CellsInfos = Enumerable.Range(0, width).Select(x => new CellsInformation
        {
            CellsProperties = Enumerable.Range(0, height).Select(y => Cell(rows[height - 1 - y][x])).ToArray(),
        }).ToArray();
        return config;
    }

    /// <summary>
    /// The last arm splits a letter into pair and sex: 'c' becomes clue 2, insect 0, and 'C'
    /// becomes clue 2, insect 1. R, M and S are taken by blockers before that.
    /// </summary>
    private static CellBasicProperty Cell(char c) => c switch
    {
        '.' => new CellBasicProperty(new Vector2Int(-1, -1), CellStateEnum.Available, -1, -1, -1),
        '#' => new CellBasicProperty(new Vector2Int(-1, -1), CellStateEnum.Disable, -1, -1, -1),
        'R' or 'M' or 'S' => new CellBasicProperty(new Vector2Int(-1, -1), CellStateEnum.Blocker, -1, -1, "RMS".IndexOf(c)),
        _ => new CellBasicProperty(new Vector2Int(-1, -1), CellStateEnum.Insect, "abcd".IndexOf(char.ToLowerInvariant(c)), char.IsLower(c) ? 0 : 1, -1),
    };

    /// <summary>
    /// Needs a cell that exists: CellAt gives null for a '#', and this would throw.
    /// </summary>
    public Vector3 Centre(int x, int y) => Maze.CellAt(new Vector2Int(x, y))!.Transform.Position;

    public CellBasicProperty At(int x, int y) => Maze.CellAt(new Vector2Int(x, y))!.Property;

    /// <summary>
    /// Single throws when the insect is missing or occurs twice, so a wrongly built board shows up
    /// here.
    /// </summary>
    public Insect Insect(int clue, int insect) => Maze.Insects.Single(i => i.ClueID == clue && i.InsectID == insect);

    public IReadOnlyList<Vector2Int> LineOf(int clue, int insect) => Insect(clue, insect).NeonRenderingLine.Path;

    /// <summary>Down on the first cell, through the others' centres, and up.</summary>
    public void Swipe(params (int X, int Y)[] cells)
    {
        Finger.Down(Centre(cells[0].X, cells[0].Y));
        foreach (var (x, y) in cells.Skip(1)) Finger.SlideTo(Centre(x, y));
        Finger.Up();
    }

    public void Dispose() => _engine.Dispose();
}

internal static class MazeRigExtensions
{
    public static GameObject Level(this SwipeMazeController maze) => maze.GameObject;
}
