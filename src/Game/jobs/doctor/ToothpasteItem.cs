/*
 * Takes a toothpaste tube from its pop-up through the tap and the move over the brush to its
 * return or exit. Initialized comes first, as it finds the collider and hooks up the touch;
 * SetToothpasteData then supplies the picture and the targets. AppearAnimation makes the tube
 * tappable and records its resting pose once it has popped up. A tap raises OnTouchToothpaste at
 * once and OnChooseToothpaste when the move is done. Afterwards MoveBack returns the tube to that
 * pose, or DisappearAnimation sends it off and deactivates it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>A toothpaste tube: it pops up, a tap sends it over the brush to squeeze, and the tubes not chosen leave.</summary>
public class ToothpasteItem : Behaviour
{
    public const int CHOSEN_ORDER = 100;

    public SvgRenderer? _tubeSVG;
    public CommonTween? _appearTween;
    public float _moveTime = 0.5f;
    public string _bipAnimationNameWhenTap = "";
    public GameEvent _onAppear = new();
    public ChooseToothpasteEvent OnChooseToothpaste = new();
    public ChooseToothpasteEvent OnTouchToothpaste = new();

    private ToothpasteType _toothpasteType;
    private KezRaycastReceiver? _raycastReceiver;
    private Collider2D? _tapCollider;
    private Transform? _moveToTarget;
    private Transform? _disappearPoint;
    private Sequence? _choseToothpasteSequence;
    private Tween? _moveTween;
    private Vector3 _originalPosition;
    private Vector3 _originalLocalEulerAngles;
    private int _originalToothpasteOrder;
    private Animator? _bipAnimator;
    /// <summary>
    /// One of two locks on tapping: this flag and the collider must both be on.
    /// </summary>
    private bool _canTap;

    public ToothpasteType ToothpasteType => _toothpasteType;

    /// <summary>
    /// Delay plus tween time, known only for a ScaleTween; another kind of tween, or none, gives 0.
    /// </summary>
    public float AppearDuration => _appearTween is ScaleTween scale ? scale._delayTime + scale._tweenTime : 0f;

    public bool CanBeTapped => _canTap && _tapCollider != null && _tapCollider.Enabled;

    public void Initialized()
    {
        _tapCollider = GetComponent<Collider2D>();
        // Not tappable until the pop-up is complete, as its resting pose is not known before then.
        SetColliderState(false);
        _canTap = true;
        _raycastReceiver = GetComponent<KezRaycastReceiver>();
        if (_raycastReceiver != null) _raycastReceiver.OnTouch += OnTouch;
        if (_tubeSVG != null) _originalToothpasteOrder = _tubeSVG.SortingOrder;
    }

    public void SetToothpasteData(ToothpasteData data, Transform? moveToTarget, Transform? disappearPoint, Animator? animator)
    {
        if (_tubeSVG != null) _tubeSVG.Picture = data.ToothpasteTubeSVG;
        _toothpasteType = data.ToothpasteType;
        _moveToTarget = moveToTarget;
        _disappearPoint = disappearPoint;
        _bipAnimator = animator;
    }

    public Tween? AppearAnimation()
    {
        _onAppear.Invoke();
        if (_appearTween == null)
        {
            // Without a tween the tube counts as appeared at once, and the null return tells the
            // caller there is nothing to wait for.
            OnCompleteAppear();
            return null;
        }
        return _appearTween.PlayTween(Transform, OnCompleteAppear);
    }

    private void OnCompleteAppear()
    {
        SetColliderState(true);
        // Read only after the pop-up, so MoveBack returns to the settled pose; the position is in
        // world space, the angles are local.
        _originalPosition = Transform.Position;
        _originalLocalEulerAngles = Transform.LocalEulerAngles;
    }

    public void SetColliderState(bool enable)
    {
        if (_tapCollider != null) _tapCollider.Enabled = enable;
    }

    public void SetCanTap(bool canTap) => _canTap = canTap;

    private void OnTouch(KezRaycastHit hit)
    {
        if (!_canTap || _tapCollider == null || !_tapCollider.Enabled) return;
        OnTouchToothpaste.Invoke(_toothpasteType);
        if (_bipAnimator != null && !string.IsNullOrEmpty(_bipAnimationNameWhenTap)) _bipAnimator.Play(_bipAnimationNameWhenTap);
        _choseToothpasteSequence?.Kill();
        var sequence = Tween.Sequence();
        if (_moveToTarget != null)
        {
            // Move first, then tilt: with _moveTime at 0.5 the tube is in place after 1 second.
            sequence.Append(Transform.TweenMove(_moveToTarget.Position, _moveTime));
            sequence.Append(Transform.TweenLocalRotate(_moveToTarget.LocalEulerAngles, _moveTime, RotateMode.Fast));
        }
        sequence.OnComplete(() => OnChooseToothpaste.Invoke(_toothpasteType));
        _choseToothpasteSequence = sequence;
        // Turned off as soon as the tap is taken, so a second tap cannot restart the sequence on
        // its way.
        SetColliderState(false);
        if (_tubeSVG != null) _tubeSVG.SortingOrder = CHOSEN_ORDER;
    }

    public Tween? DisappearAnimation()
    {
        // Null means no tween was started: the tube is already inactive or has no point to leave
        // to.
        if (!GameObject.ActiveInHierarchy || _disappearPoint == null) return null;
        _moveTween?.Kill();
        _moveTween = Transform.TweenMove(_disappearPoint.Position, _moveTime).OnComplete(() =>
        {
            // Deactivated only on arrival, and only if the tube still exists by then.
            if (EngineObject.IsAlive(this)) GameObject.SetActive(false);
        });
        return _moveTween;
    }

    /// <summary>
    /// Undoes the tap in reverse, turning upright before moving home. Killing the earlier sequence
    /// keeps its completion from choosing the paste after all. Only _canTap is restored at the end;
    /// the collider stays as SetColliderState last left it.
    /// </summary>
    public void MoveBack()
    {
        if (_tubeSVG != null) _tubeSVG.SortingOrder = _originalToothpasteOrder;
        _choseToothpasteSequence?.Kill();
        _choseToothpasteSequence = Tween.Sequence()
            .Append(Transform.TweenLocalRotate(_originalLocalEulerAngles, _moveTime, RotateMode.Fast))
            .Append(Transform.TweenMove(_originalPosition, _moveTime))
            .OnComplete(() => _canTap = true);
    }

    protected override void OnDestroy()
    {
        // Unhooked so that the receiver no longer calls into a destroyed tube.
        if (_raycastReceiver != null) _raycastReceiver.OnTouch -= OnTouch;
        _choseToothpasteSequence?.Kill();
        _moveTween?.Kill();
    }
}
