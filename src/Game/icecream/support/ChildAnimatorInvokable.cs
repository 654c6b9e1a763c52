using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Fires a trigger and sets a bool, an int and a float on every state machine under a root, each when asked and named.</summary>
public sealed class ChildAnimatorInvokable : Invokable
{
    public Transform? _rootNode;
    public bool _fireTrigger;
    public string _triggerName = "";
    public bool _changeBool;
    public string _boolName = "";
    public bool _boolValue;
    public bool _changeInt;
    public string _intName = "";
    public int _intValue;
    public bool _changeFloat;
    public string _floatName = "";
    public float _floatValue;

    public override void InvokeAction()
    {
        if (_rootNode == null) return;
        foreach (var animator in _rootNode.GetComponentsInChildren<Animator>())
        {
            if (animator.Controller == null) continue;
            if (_fireTrigger && !string.IsNullOrEmpty(_triggerName)) animator.SetTrigger(_triggerName);
            if (_changeBool && !string.IsNullOrEmpty(_boolName)) animator.SetBool(_boolName, _boolValue);
            if (_changeInt && !string.IsNullOrEmpty(_intName)) animator.SetInteger(_intName, _intValue);
            if (_changeFloat && !string.IsNullOrEmpty(_floatName)) animator.SetFloat(_floatName, _floatValue);
        }
    }
}
