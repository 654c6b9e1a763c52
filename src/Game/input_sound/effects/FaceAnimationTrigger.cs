using BravikWorld.Playables;

namespace BravikWorld.Core.Effects;

/// <summary>Starts a face swap as a toolkit action.</summary>
public class FaceAnimationTrigger : Invokable
{
    public FaceAnimation? _anim;

    public override void InvokeAction()
    {
        if (_anim == null) _anim = GetComponentInChildren<FaceAnimation>();
        if (_anim != null) _anim.DoFaceAnimation();
    }
}
