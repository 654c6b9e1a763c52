/*
 * Lets a step report its end to the listener given to StartStep.
 */
namespace BravikWorld.Core;

public interface IStepListener
{
    void DoStepFinished(Step step);
}
