using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A group of objects that appear together; a hidden group declares no goal.</summary>
public class SharedUpdater : Behaviour
{
    [SerializeField] private bool _setCollider = default;
    [SerializeField] private Collider2D?[] _colliders = Array.Empty<Collider2D?>();
    [SerializeField] private Invokable?[] _invokable = Array.Empty<Invokable?>();
    [SerializeField] private BcUpdateGoal? _updateGoal;

    public Collider2D?[] Colliders { get => _colliders; set => _colliders = value ?? Array.Empty<Collider2D?>(); }

    public BcUpdateGoal? UpdateGoal { get => _updateGoal; set => _updateGoal = value; }

    public void Setup(bool setActive)
    {
        foreach (var collider in _colliders)
            if (collider != null) collider.Enabled = setActive;
        GameObject.SetActive(setActive);
        if (_updateGoal != null) _updateGoal.Enabled = setActive;
    }

    /// <summary>Bound to a scene event: colliders as set, the group's actions, then one point of score.</summary>
    public void UpdateComponents()
    {
        foreach (var collider in _colliders)
            if (collider != null) collider.Enabled = _setCollider;
        _invokable.InvokeArray();
        if (_updateGoal != null) _updateGoal.OnReceiveTap();
    }
}
