using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>Sits on every look of the controlled item: its events, its collider and effect, and its contacts with things.</summary>
public sealed class ControllerItemVisualEvent : Behaviour, ITriggerHandler2D
{
    [SerializeField] private Invokable?[] _stopMoveEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _startMoveEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _eatEvent = Array.Empty<Invokable?>();
    [SerializeField] private Collider2D? _collider;
    [SerializeField] private Transform? _effectRoot;
    private GameObject? _effect;
    private Template? _lastEffectTemplate;

    /// <summary>A contact with a thing: the thing, and whether the contact begins.</summary>
    public Action<AvoidObstacleItem, bool>? OnTriggerOtherObstacles;

    public Collider2D? Collider => _collider;

    public GameObject? Effect => _effect;

    public void InvokeEatEvent() => _eatEvent.InvokeArray();

    public void InvokeStopMoveEvent() => _stopMoveEvent.InvokeArray();

    public void InvokeStartMoveEvent() => _startMoveEvent.InvokeArray();

    public void CreateEffect(Template? template)
    {
        if (_effectRoot == null || template == null || ReferenceEquals(template, _lastEffectTemplate)) return;
        _lastEffectTemplate = template;
        if (_effect != null) Destroy(_effect);
        _effect = template.Instantiate(_effectRoot);
    }

    public void OnTriggerEnter2D(Collider2D other) => Report(other, true);

    public void OnTriggerExit2D(Collider2D other) => Report(other, false);

    private void Report(Collider2D other, bool entering)
    {
        if (other == null || !IsAlive(other)) return;
        var item = other.GetComponent<AvoidObstacleItem>();
        // A thing kept in its pool has gone, as a destroyed one would have.
        if (item != null && !item.IsKept) OnTriggerOtherObstacles?.Invoke(item, entering);
    }
}
