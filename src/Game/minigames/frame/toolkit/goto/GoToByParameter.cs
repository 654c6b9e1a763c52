using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// Moves its object in a straight line to a target with an animation's timing: while the "GoTo" flag is set, the
/// animation drives <c>_normalizedDistance</c> from 1 to 0 and the object sits at target + (start - target) x it.
/// </summary>
public abstract class GoToByParameter : Behaviour
{
    [SerializeField] protected float _normalizedDistance = 1f;
    [SerializeField] private UiEvent _onTargetReached = new();
    [SerializeField] private float _distanceToBeOnTarget = 0.001f;
    protected Vector3 _inverseDirection;
    private Vector3 _previousPosition;
    private float _previousNormalizedDistance;
    private readonly int _goToHash = Animator.StringToHash("GoTo");
    private Animator? _animator;

    public Animator? Animator => _animator ??= GetComponent<Animator>();

    public UiEvent OnTargetReached => _onTargetReached;

    /// <summary>The share of the way still to go; the object's animation writes it.</summary>
    public float NormalizedDistance { get => _normalizedDistance; set => _normalizedDistance = value; }

    public virtual void GoToTargetPosition()
    {
        _previousPosition = Transform.Position;
        _previousNormalizedDistance = _normalizedDistance;
        _inverseDirection = CalculateInverseDirection();
        Animator?.SetBool(_goToHash, true);
        StartCoroutine(Trip());
    }

    public abstract Vector3 GetTargetPosition();

    public abstract Vector3 CalculateInverseDirection();

    public abstract Vector3 GetNextPosition();

    public void Restore()
    {
        Transform.Position = _previousPosition;
        _normalizedDistance = _previousNormalizedDistance;
        Animator?.SetBool(_goToHash, false);
    }

    public void SnapToTarget() => Transform.Position = GetTargetPosition();

    private IEnumerator Trip()
    {
        while (_normalizedDistance > _distanceToBeOnTarget)
        {
            Transform.Position = GetNextPosition();
            yield return null;
        }
        SnapToTarget();
        _onTargetReached.Invoke();
    }
}
