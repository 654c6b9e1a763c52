/*
 * A difference ends in one of two ways. InvokeAction, run by a tap, animates the find and reports
 * it to the skill points and the goal, while ForceDisabled jumps to the same final look without
 * score or circles and then removes the component. Both rely on CacheHidden having stored the
 * hidden part's real scale before shrinking it, and both switch the tap areas off through
 * DisableColliders.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindDifferences;

/// <summary>
/// One difference of the two pictures: a tap on either of its areas circles both, shows what was missing, hides
/// what was extra and scores; removed from play, the two pictures simply agree there.
/// </summary>
public sealed class DifferenceFoundAnimation : Invokable
{
    public const float ShowTime = 0.55f;
    public const float HideTime = 0.1f;

    [SerializeField] private Collider2D?[] _collidersToDisable = Array.Empty<Collider2D?>();
    [SerializeField] private Transform? _hideOnTap;
    [SerializeField] private Transform? _hiddenOnInit;
    [SerializeField] private Template? _circleTemplate;
    private BcUpdateGoal? _goal;
    private Sequence? _tapSequence;
    private Vector3 _cachedScale = Vector3.One;
    private bool _cached;

    public bool IsFound { get; private set; }

    public IReadOnlyList<Collider2D?> CollidersToDisable => _collidersToDisable;

    protected override void OnEnable()
    {
        _goal = GetComponent<BcUpdateGoal>();
        CacheHidden();
    }

    private void CacheHidden()
    {
        // Runs once only: a second pass, on a later enable, would store the zero scale set below
        // and the part could never be shown again.
        if (_cached || _hiddenOnInit == null) return;
        _cached = true;
        _cachedScale = _hiddenOnInit.LocalScale;
        _hiddenOnInit.LocalScale = Vector3.Zero;
    }

    public override void InvokeAction()
    {
        // Two areas lead here, so the flag keeps a second tap from scoring the same difference
        // again.
        if (IsFound) return;
        IsFound = true;
        // DetectTouchNothing ignores touches while this cooldown is not ready, so a touch close to
        // a find is not counted as a miss.
        TappableGlobalCoolDown.Use();
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        _tapSequence?.Kill();
        DisableColliders(true);
        _tapSequence = Tween.Sequence();
        if (_hiddenOnInit != null) _tapSequence.Join(_hiddenOnInit.TweenScale(_cachedScale, ShowTime));
        if (_hideOnTap != null) _tapSequence.Join(_hideOnTap.TweenScale(0f, HideTime));
        _goal?.OnReceiveTap();
    }

    /// <summary>Takes the difference out of play before the level's goals are counted.</summary>
    public void ForceDisabled()
    {
        // OnEnable may not have run yet; without this call the restore below would use the default
        // scale of one instead of the part's own. The goal is looked up again for the same reason.
        CacheHidden();
        DisableColliders(false);
        if (_goal == null) _goal = GetComponent<BcUpdateGoal>();
        if (_goal != null) DestroyImmediate(_goal);
        _goal = null;
        if (_hiddenOnInit != null) _hiddenOnInit.LocalScale = _cachedScale;
        if (_hideOnTap != null) _hideOnTap.LocalScale = Vector3.Zero;
        Destroy(this);
    }

    public void DisableColliders(bool showCircle)
    {
        foreach (var collider in _collidersToDisable)
        {
            if (collider == null) continue;
            collider.Enabled = false;
            if (!showCircle || _circleTemplate == null) continue;
            // Parented to the collider and put at its local origin, so each picture gets its
            // circle on its own area.
            var circle = _circleTemplate.Instantiate(collider.Transform);
            if (circle == null) continue;
            circle.Transform.LocalPosition = Vector3.Zero;
            circle.GetComponent<Invokable>()?.InvokeAction();
        }
    }

    protected override void OnDestroy() => _tapSequence?.Kill();
}
