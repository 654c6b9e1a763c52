/*
 * Covers paint-and-play from its catalogue entry and level generator to a level played to its end.
 * The second test starts a session, switches to the playables scene, waits for the page to pass
 * its intro and colours every region through ColouringPageVisit; the finished page then has to
 * complete the level, the score and the saved paint type. FrameScene supplies the running frames,
 * while the colouring state is cleared before and after each test.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>Paint-and-play: a guided colouring page as a level of the mini-game frame, coloured by strokes to its end.</summary>
[Collection("Engine")]
public sealed class PaintAndPlayTests : IDisposable
{
    public PaintAndPlayTests() => ColourWorldState.Reset();

    public void Dispose() => ColourWorldState.Reset();

    private const string GamePath = "Minigames/PaintAndPlay/GamePaintAndPlay";

    /// <summary>
    /// Looked up again at each read and null until the controller, its current level and the
    /// component all exist, so it can be polled while the scene is loading.
    /// </summary>
    private static PaintAndPlay? Level => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<PaintAndPlay>();

    [Fact]
    public void The_catalogue_entry_names_the_game_and_its_generator_makes_one_level_of_the_authored_animal()
    {
        Assert.True(World.TryFindMinigameData(MinigameType.GamePaintAndPlay, out var entry));
        Assert.Equal(GamePath, entry!.MinigamePath);
        using var scene = new FrameScene();
        var generator = DataAssets.Load<PaintAndPlayLevelGenerator>("Minigames/PaintAndPlay/Generators/PaintAndPlay_Farm_Cow");
        Assert.NotNull(generator);
        Assert.Equal(1, generator!.ConfigurationCount);
        Assert.Equal(ColorWorldPaintType.Normal, generator.PaintType);
        Assert.Equal("Farm_Cow", generator.ModelConfig?.ModelName);
        // A model and paint type set from code must replace the authored Farm_Cow and Normal.
        var other = ColorWorldDatabase.Instance!.FindModel("Farm_Pig");
        generator.SetModel(other, ColorWorldPaintType.Free);
        Assert.Same(other, generator.ModelConfig);
        Assert.Equal(ColorWorldPaintType.Free, generator.PaintType);
    }

    [Fact]
    public void A_level_is_coloured_region_by_region_and_its_finished_page_ends_the_level_and_the_session()
    {
        using var scene = new FrameScene();
        // The session is set up before the scene switch, so the playables scene finds the game it
        // has to run.
        GameSession.StartSession(GamePath, MinigameType.GamePaintAndPlay, null);
        scene.SwitchToPlayables(SwitchSceneStateType.Menu, LoaderType.InHasOutNotHasWhiteOverlay);
        var controller = MinigameController.Instance!;
        // Waits for the end of the intro as well as for readiness. On a timeout the message tells
        // how far loading came and adds the last 12 log lines.
        Assert.True(scene.StepUntil(() => Level?.Painting is { IsReady: true, InIntro: false }), "the page never became ready: " + (Level == null ? "no level" : Level.Painting == null ? "no page" : "page not ready") + "\n" + string.Join("\n", scene.Lines.TakeLast(12)));
        var level = Level!;
        var page = Assert.IsType<ColorWorldPainting_Normal>(level.Painting);
        Assert.Equal("Farm_Cow", page.CurrentModel!.ModelName);
        Assert.False(page.BackButton!.GameObject.ActiveSelf);
        // The whole page counts as one goal however many regions it has, which is why the score
        // below ends at 1.
        Assert.Equal(1, LevelGoalTracker.Instance!.Goal);

        var visit = new ColouringPageVisit(scene.Step);
        var selector = page.InkSelector!;
        // The number of paint channels sets the number of regions, and the same index picks both
        // the ink and the region it belongs to.
        int regions = page.CurrentModel.NormalPaintConfig.PaintChannels.Length;
        for (int region = 0; region < regions; region++)
        {
            visit.TapInk(selector, region);
            visit.ColourRegion(page.Painting!, region);
        }

        // Nothing is tapped after the last region, so the level has to end through the finished
        // page alone.
        Assert.True(scene.StepUntil(() => controller.HasFinishedAllLevels, 10), "the finished page did not end the level");
        Assert.Equal(1f, controller.SessionCompletionPercentage);
        Assert.Equal(1, LevelGoalTracker.Instance!.Score);
        // The result must also reach the colouring world's own save data, under the animal's name.
        Assert.Equal(ColorWorldPaintType.Normal, ColorWorldSaveDataController.Instance.GetShownPointType("Farm_Cow"));
    }
}
