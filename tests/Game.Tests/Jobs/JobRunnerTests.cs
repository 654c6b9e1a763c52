/*
 * Drives GenericJob directly on a BlockStage and ends its blocks by calling EndBlock, so no bell,
 * menu or scene switch takes part. StartJob builds the job from fixture templates, and the tests
 * then read its reports from the engine log, where each analytics event leaves a line. Going to
 * the menu is played by sending the message itself.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs;

/// <summary>The runner on its own, without a play session: jobs of the empty test blocks, ended block by block.</summary>
public sealed class JobRunnerTests
{
    /// <summary>
    /// The object stays inactive until the job type and block templates are set, because activation
    /// starts the job from those fields. For 5 blocks it loads Block0 to Block4. One frame has run
    /// when the job is returned.
    /// </summary>
    private static GenericJob StartJob(BlockStage stage, int blocks)
    {
        var go = new GameObject("PlainJob");
        go.SetActive(false);
        var job = go.AddComponent<GenericJob>();
        job._jobType = MinigameType.JobDoctor;
        job._blocks = Enumerable.Range(0, blocks).Select(static i => Resources.Load<Template>("JobFixtures/Rotation/Block" + i)).ToArray();
        go.SetActive(true);
        stage.Step();
        return job;
    }

    /// <summary>
    /// The words after the event name are part of the search, so an event whose longer name merely
    /// begins the same way is not counted.
    /// </summary>
    private static int Count(BlockStage stage, string analyticsEvent)
        => stage.Engine.Log.Entries.Count(e => e.Text.Contains("Adding Event To Cache: " + analyticsEvent + " with parameters ", StringComparison.Ordinal));

    [Fact]
    public void A_job_of_one_block_ends_at_that_blocks_end_without_a_step_report()
    {
        using var stage = new BlockStage();
        var job = StartJob(stage, 1);
        stage.StepSeconds(0.2);

        job.CurrentBlock!.EndBlock();

        Assert.True(job.IsFinished);
        // Steps are reported for the blocks before the last; a lone block is the last one, which
        // leaves only the completion.
        Assert.Equal(0, Count(stage, "GameSession_Job_Step"));
        Assert.Equal(1, Count(stage, "GameSession_Job_Completed"));
        Assert.Equal(1, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.JobDoctor));
    }

    /// <summary>
    /// The share is finished blocks over all blocks, and the name is that of the running block:
    /// after 2 of 5 it is 2 / 5 = 0.4 and Block2, the third one.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "Block0")]
    [InlineData(2, "0.4", "Block2")]
    public void Going_to_the_menu_mid_job_reports_the_share_of_blocks_already_behind_and_the_block_left(int blocksDone, string percentage, string step)
    {
        using var stage = new BlockStage();
        var job = StartJob(stage, 5);
        for (int i = 0; i < blocksDone; i++)
        {
            stage.StepSeconds(0.2);
            job.CurrentBlock!.EndBlock();
        }

        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED);

        var line = Assert.Single(stage.Engine.Log.Entries, static e => e.Text.Contains("Adding Event To Cache: GameSession_Job_Aborted", StringComparison.Ordinal)).Text;
        Assert.Contains("\"PercentageByValue\":" + percentage, line);
        Assert.Contains("\"StepName\":\"" + step + "\"", line);
    }

    [Fact]
    public void Going_to_the_menu_after_the_end_is_no_abort()
    {
        using var stage = new BlockStage();
        var job = StartJob(stage, 1);
        stage.StepSeconds(0.2);
        job.CurrentBlock!.EndBlock();

        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED);

        // A finished job still hears the go-to-menu message but must not report an abort on top of
        // its completion.
        Assert.Equal(0, Count(stage, "GameSession_Job_Aborted"));
    }
}
