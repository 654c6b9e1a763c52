/*
 * Checks the jigsaw rules: which picture list serves a level, which piece a place accepts, and
 * when pieces leave the picture or slide back. The schedule tests use hand-made pools, while the
 * others run a shipped picture in PuzzleRig and measure time by counting frames at 60 per second.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Puzzle;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Puzzle;

public sealed class PuzzleRulesTests
{
    /// <summary>
    /// The schedule is counted from the end of the session. With counts 1, 1, 1, one level left is
    /// Hard, two are Middle, three are Easy, and four exceed the total and give Default. With 2, 1,
    /// 0 there is no hard turn, so the last level is Middle.
    /// </summary>
    [Theory]
    // easy, middle, hard counts; levels left (the coming level counted); the list that serves it
    [InlineData(1, 1, 1, 3, PuzzleStage.Easy)]
    [InlineData(1, 1, 1, 2, PuzzleStage.Middle)]
    [InlineData(1, 1, 1, 1, PuzzleStage.Hard)]
    [InlineData(1, 1, 1, 4, PuzzleStage.Default)]
    [InlineData(2, 1, 0, 3, PuzzleStage.Easy)]
    [InlineData(2, 1, 0, 2, PuzzleStage.Easy)]
    [InlineData(2, 1, 0, 1, PuzzleStage.Middle)]
    [InlineData(0, 0, 1, 2, PuzzleStage.Default)]
    [InlineData(0, 0, 1, 1, PuzzleStage.Hard)]
    [InlineData(0, 0, 0, 1, PuzzleStage.Default)]
    [InlineData(0, 0, 0, 3, PuzzleStage.Default)]
    public void The_schedule_serves_the_last_levels_hard_then_middle_then_easy(int easy, int middle, int hard, int levelsLeft, PuzzleStage expected)
    {
        var pool = new PuzzleLevelPool { _usedEasyLevel = easy, _usedMiddleLevel = middle, _usedHardLevel = hard };
        Assert.Equal(expected, pool.StageFor(levelsLeft));
    }

    /// <summary>
    /// With three levels left it is the easy list's turn, but that list is empty, so the default
    /// generator must be served.
    /// </summary>
    [Theory]
    [InlineData(1, "hard")]
    [InlineData(2, "middle")]
    [InlineData(3, "default")]
    public void A_scheduled_list_serves_its_turn_and_an_empty_one_gives_the_default_list(int levelsLeft, string expected)
    {
        using var engine = new TestEngine();
        var lists = new Dictionary<string, LevelGenerator> { ["default"] = new(), ["middle"] = new(), ["hard"] = new() };
        var pool = new PuzzleLevelPool
        {
            LevelGenerators = new[] { lists["default"] },
            _usedEasyLevel = 1,
            _easyLevelGenerators = Array.Empty<LevelGenerator>(),
            _usedMiddleLevel = 1,
            _middleLevelGenerators = new[] { lists["middle"] },
            _usedHardLevel = 1,
            _hardLevelGenerators = new[] { lists["hard"] },
        };
        Assert.Same(lists[expected], Assert.Single(pool.GeneratorsFor(levelsLeft)));
    }

    [Fact]
    public void A_place_takes_only_the_piece_of_its_own_slot()
    {
        using var rig = new PuzzleRig();
        rig.Build();
        var pieces = rig.Pieces;
        // Tries every piece on every place, so both the matching pairs and all the wrong ones are
        // covered.
        for (int place = 0; place < pieces.Length; place++)
            for (int piece = 0; piece < pieces.Length; piece++)
                Assert.Equal(place == piece, PuzzlePlay.Place(rig.Controller, place).FitIn(pieces[piece].Draggable));
    }

    [Fact]
    public void The_picture_shows_whole_for_two_seconds_and_every_piece_leaves_between_three_and_three_and_a_half_seconds()
    {
        using var rig = new PuzzleRig("Flower");
        var pieces = rig.Pieces;
        // Taken before Build, while the pieces still lie where the template puts them; these
        // positions are the reference for both checks below.
        var homes = pieces.Select(static p => p.Transform.Position).ToArray();
        rig.Build();
        // The places lie exactly under the pieces: together they make the picture.
        for (int i = 0; i < pieces.Length; i++) Assert.True(Vector3.Distance(homes[i], PuzzlePlay.Place(rig.Controller, i).Transform.Position) < 1e-4f);
        var left = new double?[pieces.Length];
        for (int frame = 1; frame <= 4 * 60; frame++)
        {
            rig.Step();
            // Records only the first frame in which a piece is off its home by more than a
            // rounding error; frame 180 counts as 3.0 seconds.
            for (int i = 0; i < pieces.Length; i++)
                if (left[i] == null && Vector3.Distance(homes[i], pieces[i].Transform.Position) > 1e-4f) left[i] = frame / 60.0;
            // Frame 119 is the last one before two seconds are over, and no piece may be touchable
            // yet.
            if (frame == 119) Assert.All(pieces, static p => Assert.False(p.Collider!.Enabled));
        }
        // The upper bound allows three frames beyond 3.5 seconds. A piece that never left has no
        // time and becomes 99, which fails the range.
        Assert.All(left, static t => Assert.InRange(t ?? 99, 3.0, 3.55));
        Assert.True(rig.StepUntil(() => PuzzlePlay.AllLoose(rig.Controller), 2));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void Without_falling_the_pieces_shrink_in_place_and_a_wrong_drop_slides_back_in_a_second()
    {
        using var rig = new PuzzleRig("House");
        // Must be switched off before Build, which starts the level.
        rig.Controller.NeedFallPuzzleItems = false;
        rig.Build();
        Assert.True(rig.StepUntil(() => rig.Pieces.All(static p => p.CanBeDragged), 2.2));
        var piece = rig.Pieces[0];
        var home = piece.Transform.Position;
        Assert.Equal(piece.SmallerSize, piece.Transform.LocalScale.X, 3);

        // The target is an open spot away from the piece's place, so the drop is refused and the
        // piece cannot be dragged until it is back.
        PuzzlePlay.Drag(rig.Finger, piece, new Vector3(6f, -3f, 0f), rig.Pieces);
        Assert.False(piece.IsPlaced);
        Assert.False(piece.CanBeDragged);
        // Fifty frames are about 0.83 seconds, so the slide must still be running; the next wait
        // adds at most 18 frames for it to end.
        rig.Step(50);
        Assert.True(piece.IsMoving, "the slide back takes a second");
        Assert.True(rig.StepUntil(() => piece.CanBeDragged, 0.3));
        Assert.True(Vector3.Distance(home, piece.Transform.Position) < 1e-3f);
        Assert.Equal(piece.SmallerSize, piece.Transform.LocalScale.X, 3);
    }
}
