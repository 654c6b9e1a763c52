/*
 * Plays the test bakery through JobScene and leaves it in different ways: by its end, by the home
 * button and by the back key. Reports are read back from the engine log through JobScene.Events,
 * which parses the parameters of each cached event. The later tests follow the back key and the
 * time keys A and D instead. A key counts only if a frame runs while it is down, hence the press,
 * step, release, step pattern.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs;

/// <summary>What the analytics front hears of a job: its start, each block but the last, its end or where it was left.</summary>
public sealed class JobSessionReportTests
{
    [Fact]
    public void A_finished_job_reports_each_block_but_the_last_by_its_template_name_then_its_completion_and_no_abort()
    {
        using var scene = new JobScene();
        scene.LaunchFromMenu();
        var job = scene.Job!;
        for (int i = 0; i < 3; i++)
        {
            scene.TapBellOf(job.CurrentBlock!);
            // Current rises to 1 and then 2, and the wait keeps the next round from tapping the
            // old block's bell. The third block has no successor, so the wait for the menu follows
            // instead.
            if (i < 2) Assert.True(scene.StepUntil(() => job.Current == i + 1), scene.Trace);
        }
        // The limit is twice the usual one, because the job's ending and the delay before the menu
        // both fall into this wait.
        Assert.True(scene.StepUntil(() => scene.InMenu && !BravikWorld.Shell.SceneSwitcher.IsLoading, 40), scene.Trace);

        var start = Assert.Single(scene.Events("GameSession_Job_Start"));
        Assert.Equal("JobBakery", (string?)start["ActivityName"]);
        Assert.Equal("0", (string?)start["ActivityLevel"]);
        // The third template, ServeBlock, is missing here on purpose: its end is told by the
        // completion event.
        Assert.Equal(new[] { "BakeBlock", "DecorateBlock" }, scene.Events("GameSession_Job_Step").Select(static e => (string?)e["LevelName"]));
        Assert.All(scene.Events("GameSession_Job_Step"), static e => Assert.Equal("JobBakery", (string?)e["JobName"]));
        Assert.Equal("JobBakery", (string?)Assert.Single(scene.Events("GameSession_Job_Completed"))["JobName"]);
        // The way back after the end message is a go-to-menu message too, and it is not an abort.
        Assert.Empty(scene.Events("GameSession_Job_Aborted"));
    }

    [Fact]
    public void The_home_button_during_the_second_block_reports_where_the_child_left_and_goes_back_to_the_menu()
    {
        using var scene = new JobScene();
        scene.LaunchFromMenu();
        var job = scene.Job!;
        scene.TapBellOf(job.CurrentBlock!);
        Assert.True(scene.StepUntil(() => job.Current == 1), scene.Trace);
        scene.StepSeconds(1.5);

        scene.TapHomeButton();

        Assert.True(scene.StepUntil(() => scene.InMenu && !BravikWorld.Shell.SceneSwitcher.IsLoading), scene.Trace);
        var aborted = Assert.Single(scene.Events("GameSession_Job_Aborted"));
        Assert.Equal("DecorateBlock", (string?)aborted["StepName"]);
        // One of three blocks is done, so the share is 1 / 3; it is compared to four decimals.
        Assert.Equal(1.0 / 3, (double)aborted["PercentageByValue"]!, 4);
        Assert.Empty(scene.Events("GameSession_Job_Completed"));
        // Leaving early has to clean up as a full run does: no open session and no item collector
        // left.
        Assert.False(BravikWorld.Shell.GameSession.SessionStarted);
        Assert.False(ItemCollector.HasInstance);
    }

    [Fact]
    public void The_back_key_leaves_the_job_for_the_menu_without_an_abort_report()
    {
        using var scene = new JobScene();
        scene.LaunchFromMenu();
        // Once the loader has let go of the job (the back key waits for it; see the next test).
        var jobs = EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()!;
        Assert.True(scene.StepUntil(() => jobs.IsJobsSceneReady), scene.Trace);

        InputSimulator.PressKey(KeyCode.Escape);
        scene.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        scene.Step();

        Assert.True(scene.StepUntil(() => scene.InMenu && !BravikWorld.Shell.SceneSwitcher.IsLoading), scene.Trace);
        // The back key and the home button both lead to the menu, but only the home button's way
        // reports an abort.
        Assert.Empty(scene.Events("GameSession_Job_Aborted"));
    }

    [Fact]
    public void A_job_left_with_its_back_key_hidden_does_not_take_the_back_key_from_the_next_job()
    {
        // The ice-cream game hides the back key during its steps; a child can still leave it by the home button.
        BravikWorld.IceCream.Wexa.HideBackButton();
        // The call above comes before the scene exists, so its effect stands for what an earlier
        // job left behind; the bakery must still answer the back key.
        using var scene = new JobScene();
        scene.LaunchFromMenu();
        var jobs = EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()!;
        Assert.True(scene.StepUntil(() => jobs.IsJobsSceneReady), scene.Trace);

        InputSimulator.PressKey(KeyCode.Escape);
        scene.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        scene.Step();

        Assert.True(scene.StepUntil(() => scene.InMenu && !BravikWorld.Shell.SceneSwitcher.IsLoading), "the back key did not leave the job: " + scene.Trace);
    }

    [Fact]
    public void The_back_key_while_the_loader_still_covers_the_job_does_nothing()
    {
        using var scene = new JobScene();
        // LaunchFromMenu returns only after the loader is gone, too late for this test, so the
        // menu is worked by hand.
        BravikWorld.Tests.Minigames.Frame.MenuSession.Open(scene.Step);
        BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(scene.Step, MinigameType.JobBakery);
        // The scene is built over frames under the loader's cover.
        Assert.True(scene.StepUntil(() => scene.InJobs && EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>() != null), scene.Trace);
        var jobs = EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()!;
        // Makes sure the key press below really falls into the covered time; without this the test
        // could pass or fail for the wrong reason.
        Assert.False(jobs.IsJobsSceneReady);

        InputSimulator.PressKey(KeyCode.Escape);
        scene.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        scene.Step();

        Assert.True(scene.StepUntil(() => jobs.IsJobsSceneReady), scene.Trace);
        // One more second after the cover has lifted would show a key press that was stored and
        // acted on late.
        scene.StepSeconds(1);
        Assert.True(scene.InJobs);
        Assert.False(jobs.IsLeaving);
    }

    [Fact]
    public void Holding_A_runs_the_job_six_times_as_fast_until_D_is_held_and_the_menu_gets_normal_time_back()
    {
        using var scene = new JobScene();
        scene.LaunchFromMenu();

        InputSimulator.PressKey(KeyCode.A);
        scene.Step(2);
        Assert.Equal(6f, Time.TimeScale);
        InputSimulator.ReleaseKey(KeyCode.A);
        InputSimulator.PressKey(KeyCode.D);
        scene.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        InputSimulator.ReleaseKey(KeyCode.D);
        // Speeds the job up again before leaving, so that the last check has something to undo;
        // after D the scale is already 1.
        InputSimulator.PressKey(KeyCode.A);
        scene.Step(2);
        InputSimulator.ReleaseKey(KeyCode.A);
        scene.TapHomeButton();

        Assert.True(scene.StepUntil(() => scene.InMenu && !BravikWorld.Shell.SceneSwitcher.IsLoading), scene.Trace);
        // Must be read before the scene is disposed, since JobScene.Dispose sets the scale to 1
        // itself.
        Assert.Equal(1f, Time.TimeScale);
    }
}
