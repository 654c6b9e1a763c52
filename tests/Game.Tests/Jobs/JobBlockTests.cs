/*
 * Drives job blocks through a BlockStage by stepping frames and checks when tasks start, when a
 * block hands its output to the runner and when touches are let through again. A launched block
 * first spends about one second placing its camera, then sets up its registered pieces and starts
 * its first task. Task starts go into the stage's journal as "start <name>", which the tests use
 * both to check order and to find the running task. Outputs are gathered in a list, so an end that
 * reports twice shows up as well as one that never reports.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs;

public sealed class JobBlockTests
{
    /// <summary>
    /// The returned list is filled later, whenever the block calls the runner's callback, so
    /// callers can check it again after more steps.
    /// </summary>
    private static (JobBlockInteger Block, List<int> Outputs) Launch(BlockStage stage, JobBlockInteger block, int input = 0)
    {
        var outputs = new List<int>();
        block.LaunchBlock(input, outputs.Add);
        return (block, outputs);
    }

    /// <summary>
    /// The running task is found through the last journal line, "start B" giving the child named B.
    /// That line must be a task start, so call this after waiting for one.
    /// </summary>
    private static JobTask Started(BlockStage stage, JobBlockInteger block)
    {
        string name = stage.Journal[^1]["start ".Length..];
        return block.Transform.Find(name)!.GetComponent<JobTask>()!;
    }

    [Theory]
    [InlineData("A B C", false, "A B C")]
    [InlineData("A", false, "A")]
    [InlineData("A A B", false, "A A B")]
    [InlineData("A B C D", true, null)]
    public void The_block_starts_its_tasks_one_at_a_time_each_after_the_one_before_ended(string listed, bool shuffle, string? expected)
    {
        using var stage = new BlockStage();
        // The fixed seed makes the shuffled case play the same order on each run.
        Random.InitState(7);
        var names = listed.Split(' ');
        var block = stage.Block<JobBlockInteger>("Block", names.Distinct().ToArray());
        // A name listed twice is the same task listed twice.
        block._jobTasks = names.Select(n => block.Transform.Find(n)!.GetComponent<JobTask>()!).ToList();
        block._randomizeTaskSequence = shuffle;
        var (_, outputs) = Launch(stage, block);

        for (int i = 0; i < names.Length; i++)
        {
            // The journal length tells how many tasks have started, so i + 1 means task i is
            // running and the one after it is not.
            Assert.True(stage.StepUntil(() => stage.Journal.Count == i + 1));
            // A few more frames give a task that starts too early the chance to show up in the
            // journal.
            stage.Step(3);
            Assert.Equal(i + 1, stage.Journal.Count);
            Assert.Empty(outputs);
            Started(stage, block).EndTask();
        }
        var order = stage.Journal.Select(static s => s["start ".Length..]).ToArray();
        // A shuffled run has no fixed expectation, so both lists are sorted: this proves that no
        // task is lost or repeated, not which order was drawn.
        if (expected != null) Assert.Equal(expected.Split(' '), order);
        else Assert.Equal(names.OrderBy(static n => n), order.OrderBy(static n => n));
        // The output is read without another step, so the end of the last task must end the block
        // within the same call.
        Assert.Equal(new[] { 0 }, outputs);
    }

    [Theory]
    [InlineData(0, "start A")]
    [InlineData(1, "start A,start B")]
    [InlineData(2, "start A,start B,start C")]
    public void An_early_end_with_an_output_skips_the_tasks_left_and_hands_that_output_to_the_runner(int tasksEnded, string started)
    {
        using var stage = new BlockStage();
        var (block, outputs) = Launch(stage, stage.Block<JobBlockInteger>("Block", "A", "B", "C"));
        for (int i = 0; i < tasksEnded; i++)
        {
            Assert.True(stage.StepUntil(() => stage.Journal.Count == i + 1));
            Started(stage, block).EndTask();
        }
        // One more start than the ended tasks means the block is ended while a task is still
        // running. With tasksEnded 1, A has ended, B runs and C must never start.
        Assert.True(stage.StepUntil(() => stage.Journal.Count == tasksEnded + 1));

        block.EndBlock(7);
        // Two more seconds would reveal a leftover task start or a second output.
        stage.StepSeconds(2);

        Assert.Equal(started.Split(','), stage.Journal);
        Assert.Equal(new[] { 7 }, outputs);
    }

    [Fact]
    public void A_block_without_tasks_is_ready_when_its_camera_arrives_and_waits_for_an_end_that_gives_the_stored_output()
    {
        using var stage = new BlockStage();
        var block = stage.Block<JobBlockInteger>("Block");
        var camera = Camera.Main!;
        var events = new List<string>();
        // The listener notes the camera's x at the moment of the event, which shows that the
        // camera has already arrived when listeners are told.
        block._onPlaceCameraEnd.AddListener(() => events.Add("camera " + camera.Transform.Position.X.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)));
        var (_, outputs) = Launch(stage, block, 3);

        stage.StepSeconds(0.5);
        Assert.Equal(7.5f, camera.OrthographicSize, 2);
        Assert.Empty(events);
        // This brings the total to 1.05 seconds, just past the one-second camera move.
        stage.StepSeconds(0.55);
        Assert.Equal(new[] { "camera 5.0" }, events);
        stage.StepSeconds(5);
        Assert.Empty(outputs);

        block.EndBlock();
        // The output is the stored 0 and not the input 3, so a block does not pass its input on by
        // itself.
        Assert.Equal(new[] { 0 }, outputs);
        Assert.Equal(3, block.JobInput);
    }

    [Fact]
    public void A_task_that_ends_by_itself_ends_one_step_after_its_start_and_never_inside_it()
    {
        using var stage = new BlockStage();
        var block = stage.Block<JobBlockInteger>("Block", "A", "B");
        block._jobTasks[0]._finishTask = true;
        var ends = new List<string>();
        // B starts in the same call that ends A, so the frame of B's start serves as the frame of
        // A's end.
        block._jobTasks[1]._onTaskStartEvent.AddListener(() => ends.Add("A ended at " + Time.FrameCount));
        Launch(stage, block);
        Assert.True(stage.StepUntil(() => stage.Journal.Count == 1));
        int started = Time.FrameCount;
        Assert.Single(stage.Journal);

        stage.Step();

        Assert.Equal(new[] { "A ended at " + (started + 1) }, ends);
    }

    [Fact]
    public void A_will_end_listener_holds_the_task_end_until_it_calls_back()
    {
        using var stage = new BlockStage();
        var block = stage.Block<JobBlockInteger>("Block", "A", "B");
        Action? release = null;
        var first = block._jobTasks[0];
        // Keeping the callback instead of calling it leaves A's end pending, and the test decides
        // when to let it go on.
        first._onTaskWillEnd.AddListener(end => release = end);
        Launch(stage, block);
        Assert.True(stage.StepUntil(() => stage.Journal.Count == 1));

        first.EndTask();
        stage.StepSeconds(3);
        Assert.Single(stage.Journal);
        release!();

        // B is already in the journal without a step in between, so the callback finishes A and
        // starts B directly.
        Assert.Equal(new[] { "start A", "start B" }, stage.Journal);
    }

    [Fact]
    public void A_task_started_without_an_end_callback_refuses_at_once()
    {
        using var stage = new BlockStage();
        var task = stage.Task<JobTask>(new GameObject("Block"), "A");

        var error = Assert.Throws<ArgumentNullException>(() => task.StartTask(null!));

        Assert.StartsWith(JobTask.MissingCallbackMessage, error.Message);
        // The refusal comes before the start is announced, so a failed call leaves no trace in the
        // journal.
        Assert.Empty(stage.Journal);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void A_point_counting_block_ends_on_the_call_that_takes_its_last_point(int points, int callsToEnd)
    {
        using var stage = new BlockStage();
        var block = stage.Block<JobBlockPointCounter>("Counter");
        block._points = points;
        var (_, outputs) = Launch(stage, block);
        stage.StepSeconds(1.1);

        // With 3 points the first two calls leave the outputs empty and the third ends the block.
        // With 0 points the first call ends it, the same as with 1.
        for (int call = 1; call < callsToEnd; call++) block.EndBlock();
        Assert.Empty(outputs);
        block.EndBlock();

        Assert.Single(outputs);
    }

    [Fact]
    public void Touches_stay_blocked_from_a_block_end_until_the_next_block_is_ready()
    {
        using var stage = new BlockStage();
        var (first, _) = Launch(stage, stage.Block<JobBlockInteger>("First"));
        stage.StepSeconds(1.1);
        Assert.Empty(stage.HeldInputKeys);

        JobBlockInteger? second = null;
        // The second block is launched from inside the first one's end, so there is no frame
        // between them in which touches could come through.
        first._onEndBlock.AddListener(() => second = Launch(stage, stage.Block<JobBlockInteger>("Second")).Block);
        first.EndBlock();
        Assert.Equal(new[] { JobBlockBase.END_BLOCK_INPUT_KEY }, stage.HeldInputKeys);
        Assert.False(BravikWorld.InputSound.KezInput.Instance.IsEnableInput());
        stage.StepSeconds(0.9);
        Assert.Equal(new[] { JobBlockBase.END_BLOCK_INPUT_KEY }, stage.HeldInputKeys);

        // At 1.1 seconds the second block is ready and frees the input, long before the ten-second
        // limit that applies when no block follows.
        stage.StepSeconds(0.2);

        Assert.NotNull(second);
        Assert.Empty(stage.HeldInputKeys);
        Assert.True(BravikWorld.InputSound.KezInput.Instance.IsEnableInput());
    }

    [Fact]
    public void Touches_blocked_by_a_block_end_come_back_after_ten_seconds_when_no_block_follows()
    {
        using var stage = new BlockStage();
        var (block, _) = Launch(stage, stage.Block<JobBlockInteger>("Last"));
        stage.StepSeconds(1.1);

        block.EndBlock();
        // The pair of waits brackets the limit: still held at 9.9 seconds, free at 10.1.
        stage.StepSeconds(9.9);
        Assert.Equal(new[] { JobBlockBase.END_BLOCK_INPUT_KEY }, stage.HeldInputKeys);
        stage.StepSeconds(0.2);

        Assert.Empty(stage.HeldInputKeys);
        Assert.True(BravikWorld.InputSound.KezInput.Instance.IsEnableInput());
    }

    [Fact]
    public void An_ended_block_hides_after_half_a_second_of_real_time_even_when_the_game_runs_six_times_as_fast()
    {
        using var stage = new BlockStage();
        var block = stage.Block<JobBlockInteger>("Block");
        block._canHideWhenEndBlock = true;
        Launch(stage, block);
        stage.StepSeconds(1.1);
        Time.TimeScale = 6f;

        block.EndBlock();
        // At six times the speed 0.4 real seconds are 2.4 game seconds, so a delay counted in game
        // time would already have hidden the block here.
        stage.StepSeconds(0.4);
        Assert.True(block.GameObject.ActiveSelf);
        stage.StepSeconds(0.15);

        Assert.False(block.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Writes its set-up into the same journal as the task starts, so one list shows the order
    /// between the two.
    /// </summary>
    private sealed class Piece(string name, List<string> journal) : BravikWorld.Core.IInitializable
    {
        public bool IsInitialized { get; private set; }

        public void Initialize()
        {
            IsInitialized = true;
            journal.Add("init " + name);
        }
    }

    [Fact]
    public void Registered_pieces_are_set_up_in_their_order_when_the_block_is_ready_and_a_second_registration_is_refused()
    {
        using var stage = new BlockStage();
        var block = stage.Block<JobBlockInteger>("Block", "A");
        var first = new Piece("first", stage.Journal);
        block.RegisterComponent(first);
        block.RegisterComponent(new Piece("second", stage.Journal));
        // The repeated piece and the null are both turned down with a logged error, which makes
        // the two errors counted at the end, and "init first" appears once.
        block.RegisterComponent(first);
        block.RegisterComponent(null);
        Launch(stage, block);

        stage.StepSeconds(0.9);
        Assert.Empty(stage.Journal);
        stage.StepSeconds(0.2);

        Assert.Equal(new[] { "init first", "init second", "start A" }, stage.Journal);
        Assert.Equal(2, stage.Engine.Log.Errors.Count(static e => e == "WTF"));
    }
}
