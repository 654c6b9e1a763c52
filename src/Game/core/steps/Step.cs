using System.Collections;

namespace BravikWorld.Core;

/// <summary>One step of a <see cref="StepNavigator"/>.</summary>
public abstract class Step
{
    protected IStepListener? _stepListener;

    /// <summary>Winds the step down before the navigator leaves it; the base waits one frame.</summary>
    public virtual IEnumerator InterruptStep()
    {
        yield return null;
    }

    public virtual void CleanStep()
    {
    }

    protected virtual void StartStepImplementation()
    {
    }

    protected virtual void FinishStepImplementation()
    {
    }

    public void StartStep(IStepListener stepListener)
    {
        _stepListener = stepListener;
        StartStepImplementation();
    }

    /// <summary>The step is done: its own finishing work, then the navigator moves on at once.</summary>
    public void FinishStep()
    {
        FinishStepImplementation();
        _stepListener?.DoStepFinished(this);
    }
}
