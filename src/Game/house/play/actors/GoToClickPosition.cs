/*
 * Moves a figure along x to the tapped point while its "Walking" animator flag is on. Awake finds
 * or adds the tap receiver and subscribes, each tap replaces the running move, and destruction
 * undoes both.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>A simple figure that walks to where it is tapped, facing that way.</summary>
public class GoToClickPosition : Behaviour
{
    private static readonly int WalkingHash = Animator.StringToHash("Walking");

    public KezRaycastReceiver? _raycastReceiver;
    public Animator? _walkingAnimator;
    public float _walkingSpeed = 1f;
    private Tween? _moveTweener;

    protected override void Awake()
    {
        _raycastReceiver ??= GetComponent<KezRaycastReceiver>() ?? GameObject.AddComponent<KezRaycastReceiver>();
        _raycastReceiver.OnTouchAndRelease += OnTap;
    }

    protected override void OnDestroy()
    {
        if (_raycastReceiver != null) _raycastReceiver.OnTouchAndRelease -= OnTap;
        _moveTweener?.Kill();
    }

    private void OnTap(KezRaycastHit hit)
    {
        _walkingAnimator?.SetBool(WalkingHash, true);
        float distance = hit.worldPosition.X - Transform.Position.X;
        var scale = Transform.LocalScale;
        // Taking the absolute value first keeps repeated taps from flipping the figure back. A tap
        // at exactly its own x counts as left.
        Transform.LocalScale = new Vector3(distance > 0f ? MathF.Abs(scale.X) : -MathF.Abs(scale.X), scale.Y, scale.Z);
        // The earlier move must end first, or two tweens would pull on the same x. Duration is
        // distance over speed: 3 units at speed 1.5 take 2 seconds.
        _moveTweener?.Kill();
        _moveTweener = Transform.TweenMoveX(hit.worldPosition.X, MathF.Abs(distance) / _walkingSpeed)
            .OnComplete(() => _walkingAnimator?.SetBool(WalkingHash, false));
    }
}
