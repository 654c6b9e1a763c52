using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Core.Animation;

/// <summary>A toolkit action that sets an animator trigger after a real-time delay, once or again and again.</summary>
public class AnimatorTriggerInvokable : Invokable
{
    public Animator? _animator;
    public GameObject? _findRoot;
    public string _triggerName = "";
    public float _delayTime;
    public bool _isLoop;
    public EditorEvent _trigerEvent = new();
    private Tween? _tween;

    public override void InvokeAction()
    {
        _tween.SafeKill();
        var call = Tween.DelayedCall(_delayTime, Fire, ignoreTimeScale: true);
        // A repeating call never completes, so each of its rounds fires instead.
        if (_isLoop) call.OnComplete(null).OnStepComplete(Fire).SetLoops(-1);
        _tween = call;
    }

    private void Fire()
    {
        var animator = GetAnimator();
        if (animator != null) animator.SetTrigger(_triggerName);
        _trigerEvent.SafeInvoke();
    }

    public Animator? GetAnimator()
    {
        if (_animator != null) return _animator;
        var root = _findRoot != null ? _findRoot : GameObject;
        return root.GetComponent<Animator>() ?? root.GetComponentInChildren<Animator>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _tween.SafeKill();
    }
}
