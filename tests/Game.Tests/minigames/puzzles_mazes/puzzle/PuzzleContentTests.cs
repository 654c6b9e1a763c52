/*
 * Checks the shipped jigsaw content: every picture must build and drop its pieces within reach,
 * every difficulty must schedule enough different pictures, and every drawing must rasterise. The
 * picture names come from the generator files and are handed to PuzzleRig, which loads and runs
 * each level.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Minigames.Puzzle;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Puzzle;

public sealed class PuzzleContentTests
{
    private static string AssetsDir(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "Puzzle" }.Concat(parts).ToArray());

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Cuts the prefix so that "Puzzle_Cat" becomes "Cat", because PuzzleRig puts "Puzzle_"
        // back when it loads the generator. Sorting keeps the case order stable, as GetFiles
        // promises none.
        foreach (var file in Directory.GetFiles(AssetsDir("Generators"), "*.json").Order()) data.Add(Path.GetFileNameWithoutExtension(file)["Puzzle_".Length..]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_builds_its_pieces_on_their_places_and_lands_them_on_the_screen(string picture)
    {
        using var rig = new PuzzleRig(picture);
        rig.Build();
        var pieces = rig.Pieces;
        Assert.Contains(pieces.Length, new[] { 4, 6, 9 });
        // Two pieces sharing a slot would leave another place without a piece, and the picture
        // could not be finished.
        Assert.Equal(pieces.Length, pieces.Select(static p => p.PuzzleSlot).Distinct().Count());
        // The bounds are read only after every piece is loose and still, since earlier they would
        // describe a piece in flight.
        Assert.True(rig.StepUntil(() => PuzzlePlay.AllLoose(rig.Controller), 5), picture + ": the pieces did not land");
        foreach (var piece in pieces)
        {
            var bounds = piece.Collider!.Bounds;
            // The lower limit of -5.4 is the bottom edge of the rig's camera view, whose half
            // height is 5.4 around y = 0.
            Assert.True(bounds.Min.X > 1f && bounds.Max.X < 9.6f && bounds.Min.Y > -5.4f && bounds.Max.Y < 4.6f, piece.Name + " lands off the rug: " + bounds);
            // Touch targets for children are at least 120 reference pixels across.
            Assert.True(MathF.Min(bounds.Size.X, bounds.Size.Y) >= 1.2f, piece.Name + " is too small to pick up");
        }
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void Each_difficulty_schedules_pictures_enough_for_a_session_without_repeats()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>("Minigames/Puzzle/Puzzle_DifficultyPool")!;
        foreach (var settings in pool.Settings)
        {
            var puzzles = Assert.IsType<PuzzleLevelPool>(settings.LevelGeneratorPool);
            // The three turns must add up to the whole session: with more levels left than
            // scheduled, StageFor falls back to the default list.
            Assert.Equal(pool.LevelsPerSession, puzzles._usedEasyLevel + puzzles._usedMiddleLevel + puzzles._usedHardLevel);
            // Each scheduled list holds more pictures than its turn plays, and no picture sits in two lists.
            Assert.True(puzzles._easyLevelGenerators.Length > puzzles._usedEasyLevel);
            Assert.True(puzzles._middleLevelGenerators.Length > puzzles._usedMiddleLevel);
            Assert.True(puzzles._hardLevelGenerators.Length > puzzles._usedHardLevel);
            Assert.All(puzzles._easyLevelGenerators.Concat(puzzles._middleLevelGenerators).Concat(puzzles._hardLevelGenerators).Concat(puzzles.DefaultLevelGenerators),
                static g => Assert.IsType<PuzzleLevelGenerator>(g));
            // Compares templates instead of generators, so two generators that build the same
            // level also count as a repeat.
            var templates = puzzles._easyLevelGenerators.Concat(puzzles._middleLevelGenerators).Concat(puzzles._hardLevelGenerators)
                .Select(static g => Assert.Single(g.LevelTemplates)).ToList();
            Assert.Equal(templates.Count, templates.Distinct().Count());
        }
    }

    public static TheoryData<string> Svgs() => GamePictures.Names("Puzzle");

    [Theory]
    [MemberData(nameof(Svgs))]
    public void Every_jigsaw_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        GamePictures.AssertDrawn("Puzzle", file, 400);
    }
}
