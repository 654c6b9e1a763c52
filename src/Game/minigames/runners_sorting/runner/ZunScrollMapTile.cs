using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>
/// One tile of a scroll map's road; its box collider only measures it and never takes part in physics or touches.
/// Games derive their own tiles from it.
/// </summary>
public class ZunScrollMapTile : Behaviour
{
    [SerializeField] protected BoxCollider2D? _collider;

    /// <summary>The tile's place on the road, set each time it is laid.</summary>
    public int Index { get; set; }

    public Vector3 Size => _collider == null ? Vector3.Zero : new Vector3(_collider.Size.X, _collider.Size.Y, 0f);

    public Vector3 Center => _collider == null ? Vector3.Zero : new Vector3(_collider.Offset.X, _collider.Offset.Y, 0f);

    protected override void Awake()
    {
        _collider ??= GetComponent<BoxCollider2D>();
        SwitchColliderOff();
    }

    public virtual void Initialize() => SwitchColliderOff();

    public virtual void Uninitialize()
    {
    }

    /// <summary>The tile has just been laid.</summary>
    public virtual void OnSite()
    {
    }

    /// <summary>The tile has just been taken off the road.</summary>
    public virtual void OffSite()
    {
    }

    private void SwitchColliderOff()
    {
        if (_collider != null) _collider.Enabled = false;
    }
}
