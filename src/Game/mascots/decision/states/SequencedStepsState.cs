using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Mascots;

/// <summary>Runs its steps in order, each timed or awaited; when all are done its finished trigger fires.</summary>
public class SequencedStepsState : ActorState
{
    public StateStep[] _steps = [];
    public OnOffTrigger? _finishedTrigger;
    private Coroutine? _coroutine;
    protected StateStep? _currentStep;

    public StateStep? CurrentStep => _currentStep;

    /// <summary>The key under which touch input waits while the sequence plays (at most 5 s); none lets input through.</summary>
    protected virtual string? InputBlockKey => null;

    public override void OnEnter()
    {
        StopSteps();
        _currentStep = null;
        _coroutine = StartCoroutine(RunSteps());
        if (InputBlockKey != null) ZunInputManager.Instance?.DisableInput(InputBlockKey, ZunInputManager.KEZINPUT_MAX_DISABLE_DURATION_DEFAULT);
    }

    public override void OnExit()
    {
        StopSteps();
        _currentStep = null;
        if (InputBlockKey != null) ZunInputManager.Instance?.EnableInput(InputBlockKey);
    }

    private void StopSteps()
    {
        if (_coroutine == null) return;
        StopCoroutine(_coroutine);
        _coroutine = null;
    }

    private IEnumerator RunSteps()
    {
        foreach (var step in _steps)
        {
            _currentStep = step;
            step.Step?.Invoke();
            if (step.UseDuration)
            {
                if (step.Duration > 0f) yield return new WaitForSeconds(step.Duration);
            }
            else
            {
                while (!step.Done) yield return null;
            }
        }
        _currentStep = null;
        _coroutine = null;
        if (_finishedTrigger != null) _finishedTrigger._activated = true;
    }
}
