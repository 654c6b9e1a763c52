/*
 * Interrupts adventure runs at awkward moments and checks where the child ends up and which step
 * is saved. Each test enters from the tile through AdventureScene, finishes games with
 * PlayNextGame where it needs them, and steps frames until the map or the menu is reached. Those
 * waits matter, because the same back key has a different effect on the map than during the fade
 * into a game.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame.Adventures;

/// <summary>The back key and festivals along a run: the child's step is never lost and no game starts behind the menu.</summary>
public sealed class AdventureLeavingTests
{
    private static AdventureData Saved => DataManager.Instance.CachedGameData.AdventureLockData;

    /// <summary>
    /// Pressed before the step so that one frame sees the key, and released after it so that later
    /// frames do not.
    /// </summary>
    private static void PressBack(AdventureScene scene)
    {
        InputSimulator.PressKey(KeyCode.Escape);
        scene.Frame.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
    }

    [Fact]
    public void During_a_festival_the_run_starts_on_the_normal_map()
    {
        using var scene = new AdventureScene();
        var tile = scene.CreateTile();
        // The festival is set on a shared instance before the tile is tapped, and the finally
        // block puts it back so that later tests do not run under it.
        BravikWorld.House.FestivalManager.Instance.FestivalType = BravikWorld.House.FestivalType.Christmas;
        try
        {
            scene.EnterFromTile(tile);
            Assert.NotNull(scene.Map);
            scene.PlayNextGame(null);
            Assert.True(scene.Frame.StepUntil(() => scene.OnMap && AdventureDatabase.CurrentStep == 1));
        }
        finally
        {
            BravikWorld.House.FestivalManager.Instance.FestivalType = BravikWorld.House.FestivalType.None;
        }
    }

    [Fact]
    public void The_back_key_while_the_next_game_fades_in_keeps_the_run_going()
    {
        using var scene = new AdventureScene();
        scene.EnterFromTile(scene.CreateTile());
        scene.PlayNextGame(null);
        var first = MinigameController.Instance;
        Assert.True(scene.Frame.StepUntil(() => scene.OnMap && AdventureDatabase.CurrentStep == 1));
        // Waits until the map has given way while the switch is still loading; the three frames
        // after it put the key press inside the fade. Pressed on the map itself, the key would
        // leave the run.
        Assert.True(scene.Frame.StepUntil(() => !scene.OnMap && SceneSwitcher.IsLoading));
        scene.Frame.Step(3);
        PressBack(scene);

        // Passing the first controller keeps the wait from taking the finished game for the new
        // one.
        scene.PlayNextGame(first);
        Assert.True(scene.Frame.StepUntil(() => scene.OnMap && AdventureDatabase.CurrentStep == 2), string.Join("\n", scene.Frame.Lines.TakeLast(10)));
        Assert.Equal(2, Saved.CurrentStep);
    }

    [Fact]
    public void The_back_key_on_the_map_between_games_starts_no_game_behind_the_menu()
    {
        using var scene = new AdventureScene();
        scene.EnterFromTile(scene.CreateTile());
        scene.PlayNextGame(null);
        Assert.True(scene.Frame.StepUntil(() => scene.OnMap && AdventureDatabase.CurrentStep == 1));
        PressBack(scene);

        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InMenu));
        // The menu is already showing, so the extra seconds give a game that was still due to
        // start the time to do so.
        scene.Frame.StepSeconds(5);
        Assert.True(scene.Frame.InMenu);
        Assert.Single(scene.Events("GameSession_Adventure_Step"));
        Assert.False(GameSession.SessionStarted);
        Assert.Equal(1, Saved.CurrentStep);
    }

    [Fact]
    public void A_first_step_whose_game_cannot_build_its_level_brings_the_child_back_to_the_menu()
    {
        using var scene = new AdventureScene();
        // Every game's template is there, but none can build a level.
        foreach (var island in AccessibleContentAccessor.AccessibleContent.Islands)
            foreach (var game in island.Minigames) game.MinigamePath = "Minigames/Shapes/GameShapes";
        scene.EnterFromTile(scene.CreateTile());

        // The playables scene must be reached before the menu, which shows that a game was really
        // tried.
        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InPlayables), string.Join("\n", scene.Frame.Lines.TakeLast(10)));
        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InMenu && !SceneSwitcher.IsLoading), string.Join("\n", scene.Frame.Lines.TakeLast(15)));
        Assert.Contains(scene.Frame.Lines, l => l.Contains("could not be built; returning to the menu"));
        Assert.False(GameSession.SessionStarted);
        Assert.False(scene.OnMap);
        // The step was not played: the run resumes at it.
        Assert.Equal(0, Saved.CurrentStep);
    }

    [Fact]
    public void A_finished_run_reports_and_keeps_the_abort_count_it_reset()
    {
        using var scene = new AdventureScene();
        // Steps count from 0 to 8, so a run saved at 8 needs one more game to finish. The abort
        // count of 3 gives the reset something to clear.
        Saved.CurrentStep = 8;
        Saved.AbortCount = 3;
        scene.EnterFromTile(scene.CreateTile());
        scene.PlayNextGame(null);
        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InMenu && !BravikWorld.Playables.Adventure.HaveInstance));
        scene.Frame.Step(2);

        Assert.Equal(0, Saved.AbortCount);
        // The count is read from both places and then raised through AdventureDatabase, to show
        // that the reset has not parted it from the saved data.
        Assert.Equal(0, AdventureDatabase.AbortCount);
        AdventureDatabase.AbortCount++;
        Assert.Equal(1, Saved.AbortCount);
    }
}
