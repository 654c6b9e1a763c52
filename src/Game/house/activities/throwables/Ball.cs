/*
 * Adds to the throwable base a ball that can announce its spawn, react to a reposition area and
 * leave a puff of smoke. Drops and hits both arrive through the base class at TryTriggerArea,
 * which passes on only areas of other kinds. GetStatus and SetStatus carry the position and the
 * right to fire the reposition event, so restoring an earlier status can arm that event again.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House.Interaction;

namespace BravikWorld.House;

/// <summary>A throwable ball with a spawn event, a one-time reposition event and a smoke puff.</summary>
public class Ball : ThrowableObject
{
    public class OnEvent : GameEvent;

    public const float SmokeLifetime = 2f;

    public bool _triggerRepositionEventOnlyOnce = true;
    public OnEvent _onTriggerRepositionArea = new();
    public bool TriggerSpawnEventOnAwake;
    public OnEvent _onSpawn = new();
    public FrameAnimator? _svgAnimator;

    protected override void Awake()
    {
        base.Awake();
        // The flag is read only here, so setting it after Awake does not fire the event for this
        // ball.
        if (TriggerSpawnEventOnAwake) _onSpawn.Invoke();
    }

    /// <summary>A reposition area never takes the ball; the first time it fires the ball's event.</summary>
    public override bool TryTriggerArea(ActionArea area, Vector2 position)
    {
        var identification = area.GetComponent<AreaIdentification>();
        if (identification == null || identification.AreaType != AreaType.Reposition) return base.TryTriggerArea(area, position);
        if (_triggerRepositionEventOnlyOnce)
        {
            _triggerRepositionEventOnlyOnce = false;
            _onTriggerRepositionArea.Invoke();
        }
        // Reports the area as handled even when the event is already spent, so the base action is
        // never run for it.
        return true;
    }

    public Status GetStatus() => new() { LocalPosition = Transform.LocalPosition, TriggerRepositionEventOnlyOnce = _triggerRepositionEventOnlyOnce };

    public void SetStatus(Status status)
    {
        Transform.LocalPosition = status.LocalPosition;
        _triggerRepositionEventOnlyOnce = status.TriggerRepositionEventOnlyOnce;
    }

    public void PlaySmokeEffect()
    {
        if (_svgAnimator == null) return;
        var smoke = Instantiate(_svgAnimator.GameObject);
        // Without a parent the puff stays where it started while the ball moves on.
        smoke.Transform.SetParent(null, true);
        smoke.Transform.Position = _svgAnimator.Transform.Position;
        smoke.SetActive(true);
        var animator = smoke.GetComponent<FrameAnimator>();
        if (animator != null && animator.Sequences.Count > 0) animator.Play(animator.Sequences[0]);
        Destroy(smoke, SmokeLifetime);
    }
}
