using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Plays a state of an animation state machine by name.</summary>
public sealed class InvokableChildAnimatorByName : Invokable
{
    public Animator? _animator;
    public GameObject? _findRoot;
    public string _animationName = "";

    public override void InvokeAction() => AnimatorLookup.Find(_animator, _findRoot, GameObject)?.Play(_animationName);
}
