/*
 * InvokeAction starts the Fire coroutine while _ready is on; Fire waits the delay, sets the
 * trigger and keeps _ready off for the cool-down.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Fires an animator trigger after a delay, then waits a cool-down before it fires again.</summary>
public class PlayTrigger : Invokable
{
    [SerializeField] private Animator? _animator;
    [SerializeField] private string _triggerName = "";
    [SerializeField] private float _coolDown = 0.5f;
    [SerializeField] private float _delay = 0.5f;
    private bool _ready = true;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public string TriggerName { get => _triggerName; set => _triggerName = value; }

    public override void InvokeAction()
    {
        if (_ready) StartCoroutine(Fire());
    }

    private IEnumerator Fire()
    {
        yield return new WaitForSeconds(_delay);
        _ready = false;
        // Falls back to an animator on the same object and keeps it for later calls. If there is
        // none, no trigger is set but the cool-down still runs.
        if (_animator == null) _animator = GetComponent<Animator>();
        if (_animator != null) _animator.SetTrigger(_triggerName);
        yield return new WaitForSeconds(_coolDown);
        _ready = true;
    }
}
