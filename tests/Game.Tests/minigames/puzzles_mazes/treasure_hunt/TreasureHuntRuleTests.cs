/*
 * Checks the rules of the single pieces with no menu and no touches. Most tests load a template or
 * data asset from below the Game path, initialize it by hand with chosen values and compare the
 * result with a table row. Where time matters, the test steps the engine and calls the piece's own
 * update itself. The walk test goes furthest: it builds a map from a handful of cells and asks it
 * for one straight move after another.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

/// <summary>The treasure hunt's rules as tables: cells, walls, the dock's spacing, the background, the character and the walk.</summary>
public sealed class TreasureHuntRuleTests : IDisposable
{
    /// <summary>
    /// Ends in a slash because the paths are made by plain joining.
    /// </summary>
    private const string Game = "Minigames/TreasureHunt/";
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Makes a fresh copy of the named template for each call, with no parent, so a test may change
    /// it freely.
    /// </summary>
    private static T Piece<T>(string name) where T : Component
        => Resources.Load<Template>(Game + "Pieces/" + name)!.Instantiate(null).GetComponent<T>()!;

    /// <summary>
    /// Each row goes through three steps: as set up, with a flag, and with the flag taken away. A
    /// Flag cell reads closed, open, closed; a Road cell stays open and a Wall or Hide cell stays
    /// closed throughout.
    /// </summary>
    [Theory]
    [InlineData(HuntCellState.Hide, false)]
    [InlineData(HuntCellState.Road, true)]
    [InlineData(HuntCellState.Start, true)]
    [InlineData(HuntCellState.End, true)]
    [InlineData(HuntCellState.Flag, false)]
    [InlineData(HuntCellState.Wall, false)]
    public void A_cell_is_passable_by_its_state_and_only_a_fork_cell_opens_with_a_flag(HuntCellState state, bool passable)
    {
        var cell = Piece<TreasureHuntCell>("Cell");
        cell.UpdateCellData(new HuntCellData { CellState = state }, null);
        Assert.Equal(passable, cell.CanPassCell);
        cell.UpdateFlagState(true);
        Assert.Equal(passable || state == HuntCellState.Flag, cell.CanPassCell);
        cell.UpdateFlagState(false);
        Assert.Equal(passable && state != HuntCellState.Flag, cell.CanPassCell);
        // Only a wall gets its own sorting order; the other states share 1.
        Assert.Equal(state == HuntCellState.Wall ? TreasureHuntCell.WallSortingOrder : 1, cell.Renderer!.SortingOrder);
    }

    [Theory]
    [InlineData(HuntRoadState.Left, 0f)]
    [InlineData(HuntRoadState.Right, 180f)]
    [InlineData(HuntRoadState.Up, -90f)]
    [InlineData(HuntRoadState.Down, 90f)]
    public void The_wall_piece_turns_to_the_side_its_road_state_names(HuntRoadState side, float degrees)
    {
        var cell = Piece<TreasureHuntCell>("Cell");
        cell.UpdateCellData(new HuntCellData { CellState = HuntCellState.Road, RoadState = side }, null);
        var wall = Piece<TreasureHuntSmallWall>("SmallWall");
        wall.Transform.SetParent(cell.Transform);
        // Set off centre on purpose, so the zero position checked below must come from
        // UpdateWallState.
        wall.Transform.LocalPosition = new Vector3(3f, 2f, 0f);
        cell.UpdateWallState(wall.Transform);
        Assert.Equal(Vector3.Zero, wall.Transform.LocalPosition);
        // The picture's fence stands on the left; turned, that side lands where the state says.
        var left = wall.Transform.LocalRotation * new Vector3(-1f, 0f, 0f);
        // Directions are compared rather than angles, since one turn can be written in several
        // ways. Right turns (-1, 0) by 180 degrees into (1, 0), and Up turns it by -90 into (0,
        // 1).
        var expected = Quaternion.Euler(0f, 0f, degrees) * new Vector3(-1f, 0f, 0f);
        Assert.True(Vector3.Distance(expected, left) < 0.001f, $"{side}: {left}");
    }

    /// <summary>
    /// The gap is the height divided by one more than the count, centred on zero, and flags are
    /// numbered from 1. Three flags over 6 lie 6 / 4 = 1.5 apart; two lie 6 / 3 = 2 apart, at -1
    /// and 1.
    /// </summary>
    [Theory]
    [InlineData(3, 6f, new[] { -1.5f, 0f, 1.5f })]
    [InlineData(1, 6f, new[] { 0f })]
    [InlineData(2, 6f, new[] { -1f, 1f })]
    public void The_dock_spaces_its_flags_evenly_over_its_height(int count, float height, float[] expected)
        => Assert.Equal(expected, Enumerable.Range(1, count).Select(i => TreasureHuntFlagDock.FlagY(i, count, height)));

    [Fact]
    public void The_dock_wiggles_one_free_flag_at_a_time_and_never_one_in_the_hand_or_switched_off()
    {
        var level = Resources.Load<Template>(Game + "Levels/TreasureHuntIsland")!.Instantiate(null);
        var dock = level.GetComponentInChildren<TreasureHuntFlagDock>()!;
        dock.Initialize(3, null, null);
        Assert.Equal(new[] { -1.5f, 0f, 1.5f }, dock.Flags.Select(static f => f.Transform.LocalPosition.Y));
        // Switching the collider off makes the first flag unable to wiggle, so the turn has to
        // pass to the second.
        dock.Flags[0].SetColliderState(false);
        Assert.False(dock.Flags[0].CanPlayIdleAnimation());
        Assert.True(dock.Flags[1].CanPlayIdleAnimation());
        // A second of engine frames without UpdateLogic leaves the flags still: the wiggle is
        // driven by the dock's own update.
        _engine.Step(60);
        Assert.Equal(Vector3.One, dock.Flags[1].Transform.LocalScale);
        // Every four seconds the first flag that can wiggles: the one switched off is passed over.
        var scales = new List<float[]>();
        // Five seconds take in the wiggle due at four but not the one due at eight, so just one
        // flag may move.
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            dock.UpdateLogic();
            _engine.Step();
            scales.Add(dock.Flags.Select(static f => f.Transform.LocalScale.X).ToArray());
        }
        Assert.All(scales, static s => Assert.Equal(1f, s[0], 3));
        Assert.Contains(scales, static s => s[1] > 1.05f);
        // The third flag is free as well, yet stays at its size because only one wiggles at a
        // time.
        Assert.All(scales, static s => Assert.Equal(1f, s[2], 3));
    }

    /// <summary>
    /// The shift is columns less rows: 10 - 6 = 4, and a square map of 5 by 5 leaves the right part
    /// where it was.
    /// </summary>
    [Theory]
    [InlineData(10, 6, 4f)]
    [InlineData(5, 5, 0f)]
    [InlineData(13, 6, 7f)]
    public void A_wider_map_pushes_the_backgrounds_right_part_out_by_columns_less_rows(int columns, int rows, float shift)
    {
        var level = Resources.Load<Template>(Game + "Levels/TreasureHuntIsland")!.Instantiate(null);
        var background = level.GetComponentInChildren<TreasureHuntBackground>()!;
        var library = DataAssets.Load<TreasureHuntLibrary>(Game + "Themes/TreasureHunt_Island")!;
        // The part does not have to rest at zero, so the shift is measured from where the template
        // puts it.
        float rest = background.RightRoot!.LocalPosition.X;
        background.Initialize(library, columns - rows);
        Assert.Equal(rest + shift, background.RightRoot.LocalPosition.X, 3);
        // Every decoration shows a picture of its own size from the theme.
        foreach (var item in background.Items)
            Assert.Contains(library.BackgroundItemData, e => e.Size == item!.ItemSize && ReferenceEquals(e.Asset, item.ItemRenderer!.Picture));
    }

    [Fact]
    public void A_decoration_whose_size_the_theme_lacks_keeps_its_template_picture()
    {
        var level = Resources.Load<Template>(Game + "Levels/TreasureHuntIsland")!.Instantiate(null);
        var big = level.GetComponentInChildren<TreasureHuntBackground>()!.Items.First(static i => i!.ItemSize == BackgroundItemSize.Big)!;
        var before = big.ItemRenderer!.Picture;
        // The list holds a Small entry only, so the Big decoration finds no match and must not end
        // up with the wrong size or with nothing.
        big.Initialize([new BackgroundItemData { Size = BackgroundItemSize.Small, Asset = SvgPicture.FromFile(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "TreasureHunt", "Pictures", "Decor", "Shell.svg")) }]);
        Assert.Same(before, big.ItemRenderer.Picture);
    }

    /// <summary>
    /// A body scale of -1 faces left. From 60 the treasure at 20 lies to the left and right of
    /// zero, so the body turns. At -20 it also lies to the left, but below zero, and the body stays
    /// at 1. From 20 the treasure at 60 lies to the right, which needs no turn.
    /// </summary>
    [Theory]
    [InlineData(60f, 20f, -1f)]
    [InlineData(60f, -20f, 1f)]
    [InlineData(20f, 60f, 1f)]
    public void The_character_starts_facing_its_treasure_only_when_that_lies_right_of_zero(float x, float targetX, float facing)
    {
        var character = Piece<TreasureHuntCharacter>("Character");
        character.Initialize(new Vector3(x, 0f, 0f), HuntLibraryState.Color, new Vector3(targetX, 0f, 0f));
        Assert.Equal(facing, character.Body!.LocalScale.X);
        Assert.Equal(new Vector3(x, 0f, 0f), character.Transform.LocalPosition);
        Assert.True(character.TipsItem!.ColorRoot!.ActiveSelf);
    }

    /// <summary>
    /// The upward row keeps the starting 1, as there is no sideways part to turn to. The last row
    /// has no distance, so its duration is 0, yet the character counts as moving until Rest is
    /// called.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 1f)]
    [InlineData(-40f, 0f, -1f)]
    [InlineData(0f, 0f, 1f)]
    public void A_move_takes_its_distance_over_the_speed_and_turns_the_body_only_sideways(float dx, float dy, float facing)
    {
        var character = Piece<TreasureHuntCharacter>("Character");
        character.Initialize(Vector3.Zero, HuntLibraryState.Shape, Vector3.Zero);
        var target = new Vector3(dx, dy, 0f);
        var tween = character.Move(target, null);
        Assert.Equal(target.Magnitude / character.MoveSpeed, tween.Duration, 3);
        Assert.True(character.IsMoving);
        // The tip is hidden for the walk and comes back with Rest.
        Assert.False(character.TipsItem!.GameObject.ActiveSelf);
        Assert.Equal(facing, character.Body!.LocalScale.X);
        character.Rest();
        Assert.False(character.IsMoving);
        Assert.True(character.TipsItem.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The step number goes into InstanceId, which the walk follows from one cell to the next.
    /// </summary>
    private static HuntCellData Cell(int x, int y, int step, HuntCellState state = HuntCellState.Road)
        => new() { IndexX = x, IndexY = y, InstanceId = step, CellState = state };

    /// <summary>
    /// Each entry pairs the cells of a map with the number of cells covered by each expected move.
    /// </summary>
    public static TheoryData<HuntCellData[], int[]> Roads() => new()
    {
        // A straight road of four cells after the start is one move.
        { [Cell(0, 0, 1, HuntCellState.Start), Cell(1, 0, 2), Cell(2, 0, 3), Cell(3, 0, 4), Cell(4, 0, 5)], [4] },
        // A turn starts a new move.
        { [Cell(0, 0, 1, HuntCellState.Start), Cell(1, 0, 2), Cell(2, 0, 3), Cell(2, 1, 4), Cell(2, 2, 5)], [2, 2] },
        // Steps that skip a number end the walk.
        { [Cell(0, 0, 1, HuntCellState.Start), Cell(1, 0, 2), Cell(2, 0, 4)], [1] },
        // A closed fork cell stops it too.
        { [Cell(0, 0, 1, HuntCellState.Start), Cell(0, 1, 2), Cell(0, 2, 3, HuntCellState.Flag), Cell(0, 3, 4)], [1] },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_walk_runs_straight_along_rising_step_numbers_and_stops_at_each_turn(HuntCellData[] cells, int[] runs)
    {
        var level = Resources.Load<Template>(Game + "Levels/TreasureHuntIsland")!.Instantiate(null);
        var controller = level.GetComponent<TreasureHuntController>()!;
        var library = DataAssets.Load<TreasureHuntLibrary>(Game + "Themes/TreasureHunt_Island")!;
        library.Initialize();
        controller.Initialize(new TreasureHuntParameters { MapCellXCount = 5, MapCellYCount = 5, CellData = cells, FlagAmount = 0 }, library);
        var map = controller.Map!;
        // Passed by reference: each call moves it to the end of the run it found, and the next
        // call goes on from there. The character itself does not move.
        var at = map.Character!.Transform.LocalPosition;
        var taken = new List<int>();
        int step = 1;
        while (map.FindNextMovePosition(ref at))
        {
            // The length of a run is the difference of step numbers. In the map with a turn, the
            // moves reach 3 and then 5 from a start at 1, which gives 2 and 2.
            int reached = map.EndCell!.CellData.InstanceId;
            taken.Add(reached - step);
            step = reached;
        }
        Assert.Equal(runs, taken);
    }

    [Fact]
    public void The_generator_always_plays_its_one_map_says_when_it_comes_again_and_draws_a_theme_for_every_level()
    {
        var generator = DataAssets.Load<TreasureHuntLevelGenerator>(Game + "Generators/TreasureHunt_Easy1")!;
        Assert.False(generator.AreSingleLevelGenerators());
        var played = new PlayedMinigame(generator.LevelTemplates[0]);
        var first = generator.GetRandomParameters(played);
        Assert.Same(generator.Parameters, first);
        Assert.DoesNotContain(_engine.Log.Entries, static e => e.Text.Contains("have duplicate parameters"));
        // Noted as played by hand, so the next draw counts as a repeat.
        played.MinigameParameters.Add(first!);
        Assert.Same(generator.Parameters, generator.GetRandomParameters(played));
        // A repeat is logged as an error but still hands out the map, because there is no other to
        // give.
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("have duplicate parameters") && e.Contains("TreasureHunt"));
        // The theme is drawn at random, so forty draws are made to see both.
        var templates = Enumerable.Range(0, 40).Select(_ => generator.GetLevelTemplatePath(BravikWorld.Shell.MinigameType.Unassigned)).ToHashSet();
        // A set has no order of its own, so the paths are sorted before they are compared.
        Assert.Equal(new[] { Game + "Levels/TreasureHuntForest", Game + "Levels/TreasureHuntIsland" }, templates.Order());
    }
}
