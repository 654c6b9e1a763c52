/*
 * Checks which blocks a job plays and how the place in the rotation is kept in Preferences between
 * plays. The stored number is the index of the rotated block to begin with next time, and it is
 * read when the job starts. Tests set it, start a job, end blocks to move forward, and destroy the
 * job before reading the number back.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs;

/// <summary>A job of six blocks that plays its first two every time and a window of two of the other four.</summary>
public sealed class JobRotationTests
{
    private const string Key = "JobBakery";

    private static GenericJob StartJob(BlockStage stage)
    {
        var go = new GameObject("RotatingJob");
        // The job stays inactive until its fields are filled, because the list of blocks to play
        // is made from them once it is switched on.
        go.SetActive(false);
        var job = go.AddComponent<GenericJob>();
        job._jobType = MinigameType.JobBakery;
        job._blocks = Enumerable.Range(0, 6).Select(static i => Resources.Load<Template>("JobFixtures/Rotation/Block" + i)).ToArray();
        job._isRandom = true;
        // This is the index of the last fixed block, so blocks 0 and 1 always play and the
        // rotation covers 2 to 5.
        job._startRandomIndex = 1;
        job._randomCount = 2;
        go.SetActive(true);
        stage.Step();
        return job;
    }

    private static string Played(GenericJob job) => string.Join(" ", job.PlayedBlocks.Select(static t => t!.Root.Name["Block".Length..]));

    /// <summary>Ends blocks until block <paramref name="index"/> of the played list runs.</summary>
    private static void PlayUpTo(BlockStage stage, GenericJob job, int index)
    {
        // The loop relies on EndBlock moving Current on, and it would not return if a block
        // refused to end.
        while (job.Current < index)
        {
            var block = job.CurrentBlock!;
            stage.StepSeconds(0.2);
            block.EndBlock();
        }
    }

    [Theory]
    [InlineData(null, "0 1 2 3", 4)]
    [InlineData(4, "0 1 4 5", 6)]
    [InlineData(6, "0 1 2 3", 4)]
    [InlineData(5, "0 1 5 2", 3)]
    [InlineData(2, "0 1 2 3", 4)]
    public void Each_play_takes_the_stored_window_of_rotated_blocks_and_stores_the_next_one_once_past_the_fixed_blocks(int? stored, string played, int storedAfter)
    {
        // From 5 the window wraps round to 2 and 3 is stored. From 4 it plays 4 and 5 and stores
        // 6, one past the last block, which the next play accepts and starts again at 2.
        using var stage = new BlockStage();
        if (stored != null) Preferences.SetInt(Key, stored.Value);
        var job = StartJob(stage);
        Assert.Equal(played, Played(job));

        PlayUpTo(stage, job, 2);
        EngineObject.DestroyImmediate(job.GameObject);

        Assert.Equal(storedAfter, Preferences.GetInt(Key, -1));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(1)]
    [InlineData(-3)]
    public void A_damaged_stored_window_starts_again_at_the_first_rotated_block(int stored)
    {
        // The three values lie beyond the six blocks, on a fixed block and below zero.
        using var stage = new BlockStage();
        Preferences.SetInt(Key, stored);

        var job = StartJob(stage);

        Assert.Equal("0 1 2 3", Played(job));
    }

    [Fact]
    public void A_stored_window_that_is_not_a_number_starts_again_at_the_first_rotated_block()
    {
        using var stage = new BlockStage();
        Preferences.SetString(Key, "four");

        Assert.Equal("0 1 2 3", Played(StartJob(stage)));
    }

    [Fact]
    public void Leaving_during_a_fixed_block_keeps_the_window_where_it_was()
    {
        using var stage = new BlockStage();
        Preferences.SetInt(Key, 4);
        var job = StartJob(stage);

        // Block 1 is still fixed, so the window has not been used and the next play offers the
        // same blocks.
        PlayUpTo(stage, job, 1);
        EngineObject.DestroyImmediate(job.GameObject);

        Assert.Equal(4, Preferences.GetInt(Key, -1));
        Assert.Equal("0 1 4 5", Played(StartJob(stage)));
    }
}
