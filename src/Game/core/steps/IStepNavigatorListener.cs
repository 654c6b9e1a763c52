namespace BravikWorld.Core;

/// <summary>Told of every move of a <see cref="StepNavigator"/>; the next step is none when the move leaves the array.</summary>
public interface IStepNavigatorListener
{
    void DoStepForward(Step currentStep, Step? nextStep);

    void DoStepBackward(Step currentStep, Step? nextStep);
}
