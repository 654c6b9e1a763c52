/*
 * Grows the move target to SweepSize to cover a scene switch, then hides itself. PlaySwitchFadein
 * starts the sweep and Finish ends it; IsInSwitchFadein is true in between.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>The sweep that covers the switch from the first lesson's play screen into the lesson.</summary>
public class NewUserGuideProgress : BetweenPlayablesTransition
{
    public static readonly Vector2 SweepSize = new(3000f, 0f);

    [SerializeField] private RectTransform? _moveTarget;
    [SerializeField] private float _moveTime = 2f;
    [SerializeField] private Invokable?[] _playAnimation = Array.Empty<Invokable?>();

    private Tween? _moveTween;

    public RectTransform? MoveTarget { get => _moveTarget; set => _moveTarget = value; }
    public float MoveTime { get => _moveTime; set => _moveTime = value; }

    /// <summary>The one kept in the template holder that outlives the scenes; none without the holder.</summary>
    public static NewUserGuideProgress? Instance => DonotDestroyOnLoadTemplate.Instance?.GetInstanceByType<NewUserGuideProgress>();

    public override void PlaySwitchFadein()
    {
        base.PlaySwitchFadein();
        GameObject.SetActive(true);
        IsInSwitchFadein = true;
        foreach (var item in _playAnimation)
            if (EngineObject.IsAlive(item)) item!.InvokeAction();
        // A repeated call drops the running tween first, so two sweeps do not drive the same size.
        _moveTween?.Kill();
        // With nothing to move, the transition ends within this call, so the flag does not stay
        // set with no tween to clear it.
        if (_moveTarget == null)
        {
            Finish();
            return;
        }
        // Runs from the target's current size to 3000 wide and 0 high, in 2 seconds by default.
        _moveTween = Tween.To(() => _moveTarget.SizeDelta, size => _moveTarget.SizeDelta = size, SweepSize, _moveTime).OnComplete(Finish);
    }

    private void Finish()
    {
        IsInSwitchFadein = false;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => _moveTween?.Kill();
}
