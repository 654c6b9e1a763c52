using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Sets a bool parameter of an animation state machine.</summary>
public sealed class AnimatorBooleanInvokable : Invokable
{
    public Animator? _animator;
    public GameObject? _findRoot;
    public string _booleanName = "";
    public bool _paramater;

    public override void InvokeAction() => AnimatorLookup.Find(_animator, _findRoot, GameObject)?.SetBool(_booleanName, _paramater);
}
