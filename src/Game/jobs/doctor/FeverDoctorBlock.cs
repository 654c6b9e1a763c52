using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>A doctor block with a third stage: the first request shows stage 2, every later one stage 3.</summary>
public class FeverDoctorBlock : GenericDoctorBlock
{
    public JobSequence? _task3Sequence;
    public GameObject? _task3Obj;

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        foreach (var item in GetComponentsInChildren<DraggableItem>(true)) item.OverrideDragPlane = DragPlane;
        _task3Obj?.SetActive(false);
    }

    public override void StartNextTask()
    {
        if (_taskSate == TaskSate.Task1)
        {
            base.StartNextTask();
            return;
        }
        _taskSate = TaskSate.Task3;
        _task3Obj?.SetActive(true);
        PlayStageSequence(_task3Sequence);
    }
}
