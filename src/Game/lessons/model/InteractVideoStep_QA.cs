using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A lesson question page: its questions, all of them or a random few.</summary>
public sealed class InteractVideoStep_QA : InteractVideoStep
{
    [SerializeField] private InteractVideoQAStep[] _steps = [];
    [SerializeField] private bool _needRandomPeek;
    [SerializeField] private int _randomPeekCount;

    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.QA;
    public InteractVideoQAStep[] Steps => _steps;
    public bool NeedRandomPeek => _needRandomPeek;
    public int RandomPeekCount => _randomPeekCount;
}
