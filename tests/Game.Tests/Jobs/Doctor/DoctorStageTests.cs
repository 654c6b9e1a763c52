/*
 * Launches a generic or fever doctor block on a bare BlockStage and calls NextTask directly to
 * watch `_taskSate` move. One test follows the stage, the content objects and the held input key
 * after each request, and the other brackets the delay before the change. Both launch the block
 * and step one second first, so the first request is made from Task1.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>The doctor blocks' stages: which content shows after each request, and touches held back while a stage changes.</summary>
public sealed class DoctorStageTests
{
    private static GameObject Stage(JobBlockInteger block, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(block.Transform, false);
        return go;
    }

    // The stage after each request, for a block with and without its stage objects.
    [Theory]
    [InlineData(false, true, new[] { "Task2", "Task2", "Task2" })]
    [InlineData(false, false, new[] { "Task2", "Task2" })]
    [InlineData(true, true, new[] { "Task2", "Task3", "Task3" })]
    [InlineData(true, false, new[] { "Task2", "Task3", "Task3" })]
    public void Each_request_moves_the_stage_on_and_shows_only_its_content(bool fever, bool withObjects, string[] stages)
    {
        using var stage = new BlockStage();
        // The cast gives both arms one common type. A fever block is still a FeverDoctorBlock at
        // run time, which the pattern match below needs to add the third stage object.
        var block = fever ? stage.Block<FeverDoctorBlock>("Fever") : (GenericDoctorBlock)stage.Block<GenericDoctorBlock>("Generic");
        GameObject? one = null, two = null, three = null;
        if (withObjects)
        {
            block._task1Obj = one = Stage(block, "Stage1");
            block._task2Obj = two = Stage(block, "Stage2");
            if (block is FeverDoctorBlock feverBlock) feverBlock._task3Obj = three = Stage(block, "Stage3");
        }
        block.LaunchBlock(0, null);
        stage.StepSeconds(1);
        Assert.Equal(GenericDoctorBlock.TaskSate.Task1, block._taskSate);
        if (withObjects) Assert.Equal((true, false, false), (one!.ActiveSelf, two!.ActiveSelf, three?.ActiveSelf ?? false));

        foreach (var expected in stages)
        {
            // A request made at the last stage leaves it there: the generic rows expect Task2
            // again after the second call. The touch hold is still expected each time, and must be
            // let go again.
            block.NextTask();
            Assert.Contains(GenericDoctorBlock.INPUT_KEY, stage.HeldInputKeys);
            // When the expected stage is already the current one, the wait below succeeds at once,
            // so these 0.3 s are what gives an unwanted change time to show.
            stage.StepSeconds(0.3);
            Assert.True(stage.StepUntil(() => block._taskSate.ToString() == expected, 1), "never reached " + expected);
            Assert.True(stage.StepUntil(() => !stage.HeldInputKeys.Contains(GenericDoctorBlock.INPUT_KEY), 1), "touches stayed blocked");
            if (!withObjects) continue;
            Assert.Equal(expected == "Task2", two!.ActiveSelf);
            Assert.False(one!.ActiveSelf);
            if (three != null) Assert.Equal(expected == "Task3", three.ActiveSelf);
        }
    }

    [Fact]
    public void The_stage_changes_only_after_its_delay()
    {
        using var stage = new BlockStage();
        var block = stage.Block<GenericDoctorBlock>("Generic");
        block._delayExitTaskTime = 0.5f;
        block.LaunchBlock(0, null);
        stage.StepSeconds(1);
        block.NextTask();
        // 0.4 s stays short of the 0.5 s delay, and the 0.2 s after it makes 0.6 s, so the change
        // has to fall between the two checks.
        stage.StepSeconds(0.4);
        Assert.Equal(GenericDoctorBlock.TaskSate.Task1, block._taskSate);
        stage.StepSeconds(0.2);
        Assert.Equal(GenericDoctorBlock.TaskSate.Task2, block._taskSate);
    }
}
