using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>
/// A toy on the road: it stops the mascot that runs into it and lets it go once the child has played with it.
/// A toy tapped before the mascot reaches it is out of the way already.
/// </summary>
public class GetHomeToy : Behaviour, ITriggerHandler2D
{
    public const string RoleLayerName = "Mobo";

    [SerializeField] protected Collider2D? _collider;
    [SerializeField] protected KezRaycastReceiver? _receiver;
    [SerializeField] protected Collider2D? _hintCollider;
    public readonly EditorEvent OnPlaying = new();
    protected GetHomeRole? _role;

    public Collider2D? Collider => _collider;

    public KezRaycastReceiver? Receiver => _receiver;

    public GetHomeRole? Role => _role;

    protected override void Awake()
    {
        if (_collider != null)
        {
            _collider.Enabled = true;
            _collider.IsTrigger = false;
        }
        if (_receiver != null) _receiver.OnTouch += HandleTouch;
    }

    protected override void OnDestroy()
    {
        if (_receiver != null) _receiver.OnTouch -= HandleTouch;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (_role != null || other == null) return;
        if (other.GameObject.Layer != LayerMask.NameToLayer(RoleLayerName)) return;
        var role = other.GetComponent<GetHomeRole>();
        if (role == null) return;
        _role = role;
        role.PauseByToy();
    }

    private void HandleTouch(KezRaycastHit hit)
    {
        if (_collider != null)
        {
            _collider.IsTrigger = true;
            _collider.Enabled = false;
        }
        PlayFinishAnimation();
        OnPlaying.Invoke();
    }

    /// <summary>What the toy does when played with; the base toy is done at once.</summary>
    public virtual void PlayFinishAnimation()
    {
    }

    public virtual void PlayHint() => HintSystem.Instance?.AddHintTap(_hintCollider);

    public virtual void StopHint() => HintSystem.Instance?.ClearHints();

    /// <summary>For the toy's own timeline: it has played, so the toy is done.</summary>
    public void HandleFinishTimelinePlayed() => OnFinish();

    public virtual void OnFinish()
    {
        if (_role != null && IsAlive(_role)) _role.ResumeByToy();
    }
}
