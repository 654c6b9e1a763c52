/*
 * Moves TransformToMove between two scene points while an animator flag is on for the walk.
 * StartIntroIn and StartIntroOut differ only in their destination; both go through StartWalk to
 * the Walk coroutine, which raises the flag, starts the tween and calls back after the walk time.
 * Initialize puts the character at the start point once, and SetToEndPosition places it at the end
 * without a walk.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Walks a character in from its start point to its end point and out again, at one random pace per component.</summary>
public class BcMoveTween : Behaviour, IInitializable
{
    [SerializeField] private Transform? _endPosition;
    [SerializeField] private Transform? _startPosition;
    [SerializeField] private float _walkTimeMax = 2.2f;
    [SerializeField] private float _walkTimeMin = 1.5f;
    [SerializeField] private Animator? _animator;
    [SerializeField] private string _moveAnimationName = "walking";
    /// <summary>
    /// Below zero means not drawn yet; a serialized value of zero or more is used as it is, without
    /// a draw.
    /// </summary>
    [SerializeField] private float _randomizedTime = -1f;
    private Sequence? _moveTween;
    public Transform? TransformToMove;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (TransformToMove != null && _startPosition != null) TransformToMove.Position = _startPosition.Position;
    }

    /// <summary>The walk time, drawn once between the minimum and maximum and kept for every later walk.</summary>
    public float RandomizedTime()
    {
        if (_randomizedTime < 0f) _randomizedTime = Engine.Random.Range(_walkTimeMin, _walkTimeMax);
        return _randomizedTime;
    }

    public void StartIntroIn(Action? complete = null) => StartWalk(_endPosition, complete);

    /// <summary>
    /// The character is not moved to the end point first, so it walks out from wherever it stands.
    /// </summary>
    public void StartIntroOut(Action? complete = null) => StartWalk(_startPosition, complete);

    public void SetToEndPosition()
    {
        if (TransformToMove != null && _endPosition != null) TransformToMove.Position = _endPosition.Position;
    }

    /// <summary>
    /// Walk hands this to the tween helper as its callback; it lowers the flag that Walk raised.
    /// </summary>
    public void OnReachDestination(BcMoveTween controller)
    {
        if (_animator != null) _animator.SetBool(_moveAnimationName, false);
    }

    private void StartWalk(Transform? destination, Action? complete)
    {
        // When this returns early nothing moves and complete is not called.
        if (!IsActiveAndEnabled || destination == null || TransformToMove == null) return;
        StartCoroutine(Walk(destination, complete));
    }

    private IEnumerator Walk(Transform destination, Action? complete)
    {
        if (_animator != null) _animator.SetBool(_moveAnimationName, true);
        var target = destination.Position;
        _moveTween = TweenerHelper.MoveTween(this, new Vector2(target.X, target.Y), false, OnReachDestination);
        // The caller's callback hangs on this wait, not on the tween, so it comes only if the
        // coroutine lives through the whole walk time.
        yield return new WaitForSeconds(RandomizedTime());
        complete?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_moveTween is { IsActive: true } walk) walk.Kill();
    }
}
