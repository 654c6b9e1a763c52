/*
 * Checks the shipped maze content: the boards must load, build and have a solution, each
 * difficulty must offer enough of them, and the pictures must rasterise. Generators and pictures
 * are listed from the assets folder beside the test binaries, so a new file there becomes a test
 * case by itself. The difficulty test goes through the pool instead and sees the boards that the
 * pool names.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.PuzzlesMazes;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

public sealed class SwipeMazeContentTests
{
    private const string Game = "Minigames/SwipeMaze/";

    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        // GetFiles promises no order, so the names are sorted to keep the list of cases steady.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "SwipeMaze", "Generators"), "*.json").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_board_loads_builds_its_level_and_can_be_solved(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<SwipeMazeLevelBuilder>(Game + "Generators/" + generatorName)!;
        var config = generator.Configuration!;
        // Assert.Single returns the element it checks, so a builder with no template or several
        // fails before anything is loaded.
        var level = Resources.Load<Template>(Assert.Single(generator.LevelTemplates))!.Instantiate();
        var maze = level.GetComponent<SwipeMazeController>()!;
        maze.Setup(config);

        Assert.Empty(engine.Log.Errors);
        Assert.InRange(maze.GoalState.Count, 2, 4);
        // Counting by clue also catches two pairs that share an id, which would give four insects.
        Assert.All(maze.GoalState.Keys, clue => Assert.Equal(2, maze.Insects.Count(i => i.ClueID == clue)));
        // The solver joins all pairs at once, so a board whose pairs connect only one at a time
        // fails here.
        Assert.NotNull(MazeSolver.Solve(config));
        // Cells stay child-sized and the board stays on the screen.
        Assert.True(config.CellWidth * 100f >= 120f);
        // The view is 19.2 by 10.8 world units, and two units are kept free in each direction: at
        // most 17.2 wide and 8.8 high.
        Assert.InRange(config.Width * config.CellWidth, 0f, 19.2f - 2f);
        Assert.InRange(config.Height * config.CellHeight, 0f, 10.8f - 2f);
    }

    [Fact]
    public void Each_difficulty_has_more_distinct_boards_than_a_session_plays()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>(Game + "SwipeMaze_DifficultyPool")!;
        Assert.Equal(3, pool.DifficultyCount);
        foreach (var settings in pool.Settings)
        {
            var boards = settings.GetLevelGenerators().Cast<SwipeMazeLevelBuilder>().Select(static g => g.Configuration!.Name).ToList();
            // The comparison is strict: with three levels in a session, three boards are too few
            // and four are enough.
            Assert.True(boards.Count > pool.LevelsPerSession, "too few boards");
            // Boards are told apart by configuration name, so two generators sharing one
            // configuration fail.
            Assert.Equal(boards.Count, boards.Distinct().Count());
        }
    }

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "SwipeMaze", "Pictures"), "*.svg").Order())
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_maze_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        using var engine = new TestEngine();
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "SwipeMaze", "Pictures", file);
        var pixels = SvgPicture.FromFile(path).Rasterize(200, 200).GetPixels32();
        // The raster has 40,000 pixels, so more than one in a hundred must be nearly opaque.
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        // One dark, nearly opaque pixel is enough to count as ink, and blue may be slightly
        // stronger than red and green.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(path));
        // This searches the raw text, so the word fails a picture wherever it stands, even in an
        // id or a comment.
        Assert.DoesNotContain("filter", File.ReadAllText(path));
    }
}
