using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Switches an animator's "Hint" flag from scene events.</summary>
public sealed class AnimationHint : Behaviour
{
    public static readonly int ID_HINT = Animator.StringToHash("Hint");

    public Animator? _animator;

    public void Activate(bool bActivated) => _animator?.SetBool(ID_HINT, bActivated);
}
