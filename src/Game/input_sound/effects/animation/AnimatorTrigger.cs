using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>Sets boolean parameters of an animation state machine.</summary>
public class AnimatorTrigger : Behaviour
{
    public Animator? _animation;

    public void OpenBool(string parameterName) => _animation?.SetBool(parameterName, true);

    public void CloseBool(string parameterName) => _animation?.SetBool(parameterName, false);
}
