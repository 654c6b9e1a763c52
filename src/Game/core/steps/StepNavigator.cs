/*
 * Keeps the current step and its index, and tells a listener of each move before the new step
 * starts. Next, Previous and Jump pass through Refused and Move, which runs the interrupt routine
 * if a step is running; DoStepFinished goes straight to MoveForward. CurrentStep is null before
 * the first move and after leaving either end of the array.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Runs an array of steps one at a time. Moves asked by the owner first let the running step wind down through its
/// interrupt routine; a step that finishes by itself moves the navigator forward at once.
/// </summary>
public sealed class StepNavigator : IStepListener
{
    private readonly Step[] _steps;
    private readonly IStepNavigatorListener _listener;
    private int _currentIndex;
    /// <summary>
    /// Set from the start of an interrupt until its move is complete; the owner's calls are refused
    /// meanwhile.
    /// </summary>
    private bool _interruptingStep;

    public StepNavigator(IStepNavigatorListener listener, Step[] steps)
    {
        _listener = listener;
        _steps = steps;
    }

    public Step? CurrentStep { get; private set; }

    public void Next()
    {
        if (Refused("Next")) return;
        Move(MoveForward);
    }

    public void Previous()
    {
        if (Refused("Previous")) return;
        Move(MoveBackward);
    }

    public void Jump(int index)
    {
        if (Refused("Jump")) return;
        if (index < 0 || index >= _steps.Length)
        {
            EngineLog.Error("You cannot call Jump on step navigator with a invalid index");
            return;
        }
        Move(() => MoveTo(index));
    }

    /// <summary>Every step's clean-up, in order, whatever its state.</summary>
    public void Clean()
    {
        foreach (Step step in _steps) step.CleanStep();
    }

    public void DoStepFinished(Step step) => MoveForward();

    private bool Refused(string operation)
    {
        if (!_interruptingStep) return false;
        EngineLog.Error("You cannot call " + operation + " on step navigator while a step is being interrupting");
        return true;
    }

    private void Move(Action move)
    {
        // Nothing to wind down, so the move happens within the caller's own call.
        if (CurrentStep == null)
        {
            move();
            return;
        }
        StepRoutineRunner.Instance.StartCoroutine(InterruptThen(CurrentStep, move));
    }

    private IEnumerator InterruptThen(Step running, Action move)
    {
        _interruptingStep = true;
        Coroutine? interrupt = StepRoutineRunner.Instance.StartCoroutine(running.InterruptStep());
        // A routine that ended at once needs no wait, so the move follows in the same frame.
        if (interrupt != null && !interrupt.IsFinished) yield return interrupt;
        // The flag is still set here, so a listener or starting step that calls Next, Previous or
        // Jump during this move is refused.
        move();
        _interruptingStep = false;
    }

    private void MoveForward()
    {
        Step? running = CurrentStep;
        if (running != null)
        {
            _currentIndex++;
            // With three steps, finishing index 2 gives 3: the listener gets no next step and
            // nothing runs. A later Next starts again at 0.
            if (_currentIndex >= _steps.Length)
            {
                _listener.DoStepForward(running, null);
                CurrentStep = null;
                return;
            }
            _listener.DoStepForward(running, _steps[_currentIndex]);
        }
        else
        {
            _currentIndex = 0;
        }
        Begin(_currentIndex);
    }

    private void MoveBackward()
    {
        Step? running = CurrentStep;
        // Previous does nothing while no step runs, even after the last step has finished.
        if (running == null) return;
        _currentIndex--;
        if (_currentIndex >= 0)
        {
            _listener.DoStepBackward(running, _steps[_currentIndex]);
            Begin(_currentIndex);
            return;
        }
        // Going back from index 0 gives -1, which ends the run; the next forward move resets the
        // index to 0.
        _listener.DoStepBackward(running, null);
        CurrentStep = null;
    }

    // A jump is always reported as a forward move, also backwards or onto the running step.
    private void MoveTo(int index)
    {
        _currentIndex = index;
        if (CurrentStep != null) _listener.DoStepForward(CurrentStep, _steps[index]);
        Begin(index);
    }

    private void Begin(int index)
    {
        // Set before StartStep because a step may finish inside it, and MoveForward then reads
        // CurrentStep to find the step to leave.
        CurrentStep = _steps[index];
        CurrentStep.StartStep(this);
    }
}
