/*
 * Plays an animal's moves one after another, pairing each frame sequence with a position tween of
 * the same duration. The jump, fall and landing methods feed AppendAnimation, which starts
 * PlayNext if nothing is current; the tween's end calls HandleMovingItemEnd, which starts the next
 * move. When the queue runs dry, a one-time completion handler is called. Idle and singing bypass
 * the queue and play only frames. Move items are recycled, so an item must have left the queue and
 * both the current and moving fields before it is spared.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>
/// A frog or other animal of the rhythm game: plays a queue of moves (jump, land, fall into the water), each a named
/// frame sequence timed to end with a straight move of its position.
/// </summary>
public sealed class TapBeatsAnimal : Behaviour
{
    public const float ANIMATION_DURATION_DEFAULT = 0.2f;
    /// <summary>
    /// Gives a move without a duration its length: a sequence of 3 frames lasts 0.3 seconds. A name
    /// with no sequence gets the flat default above.
    /// </summary>
    public const float ANIMATION_DURATION_PERFRAME = 0.1f;

    [SerializeField] private SvgRenderer? _image;
    [SerializeField] private MultipleSequencesAnimator? _animator;
    [SerializeField] private string _idleAnimationName = "Idle";
    [SerializeField] private string _jumpFromLandAnimationName = "JumpFromLand";
    [SerializeField] private string _jumpFromWaterAnimationName = "JumpFromWater";
    [SerializeField] private string _FallIntoWaterAnimationName = "FallIntoWater";
    [SerializeField] private string _landingAnimationName = "Landing";
    [SerializeField] private string _singAnimationName = "Sing";
    [SerializeField] private bool _getPartySeatWhenCorrect;
    [SerializeField] private Invokable?[] _onJoinParty = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onSing = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onFallIntoWater = Array.Empty<Invokable?>();

    private TweenHandle _moveTweener;
    /// <summary>
    /// Called once, when the queue runs empty, and cleared before the call. StopAllAnimation leaves
    /// it in place, so it then fires after the next run of moves.
    /// </summary>
    private Action<TapBeatsAnimal, string>? _onAnimatorComplete;
    private readonly Queue<AnimationQueueItem> _animationQueue = new();
    private AnimationQueueItem? _currentAnimation;
    // Moves are made every jump: their items are kept for reuse, and the move tween's delegates made once.
    private readonly Stack<AnimationQueueItem> _spareItems = new();
    /// <summary>
    /// The item the latest tween was made for. It differs from the current animation after
    /// StopAllAnimation, when the tween may still be gliding though its move has been given up.
    /// </summary>
    private AnimationQueueItem? _movingItem;
    private Func<Vector3>? _getLocalPosition;
    private Action<Vector3>? _setLocalPosition;
    private Action? _onMoveEnd;

    /// <summary>
    /// Turns true when a fall begins, while the picture is hidden only when that move ends.
    /// </summary>
    public bool IsInWater { get; private set; }

    public float FallInWaterTime { get; private set; }

    public AnimationQueueItem? CurrentAnimation => _currentAnimation;

    public IReadOnlyCollection<AnimationQueueItem> AnimationQueue => _animationQueue;

    public MultipleSequencesAnimator? Animator => _animator;

    public SvgRenderer? Image => _image;

    public string SingAnimationName => _singAnimationName;

    public string IdleAnimationName => _idleAnimationName;

    /// <summary>
    /// Four items cover two calls of JumpToLand or JumpToWater, which queue two moves each. Running
    /// out is harmless, as NewItem then makes a new one.
    /// </summary>
    private const int PreparedMoves = 4;
    private static readonly float[] MoveScales = FirstUseWarmUp.Between(0.8f, 1.2f);

    /// <summary>
    /// PlayIdle empties the queue, so moves appended before Start runs are dropped.
    /// </summary>
    protected override void Start() => PlayIdle();

    /// <summary>Makes ahead what the first jumps would make: the move tween's delegates and a few queued moves.</summary>
    public void Prepare()
    {
        MakeMoveDelegates();
        while (_spareItems.Count < PreparedMoves) _spareItems.Push(new AnimationQueueItem("", Vector3.Zero, false, 0f));
        _animationQueue.EnsureCapacity(2 * PreparedMoves);
        // Every move's frames, at the sizes its hops squash and stretch it to.
        FirstUseWarmUp.FigureInTurn(this, GameObject, MoveScales);
    }

    public void PlayIdle()
    {
        StopAllAnimation();
        PlaySequence(_idleAnimationName);
    }

    public void PlaySing()
    {
        // While moves are running or waiting, the singing frames are skipped so as not to replace
        // the move's sequence; the sing actions below run either way.
        if (!IsPlayingAnimation())
        {
            StopAllAnimation();
            PlaySequence(_singAnimationName);
        }
        _onSing.InvokeArray();
    }

    public void JumpToPosition(Vector3 target, float duration)
    {
        // The sequence is chosen from the state at the time of the call, not when the move comes
        // up. Leaving water also makes the picture visible at once, before the jump plays.
        if (IsInWater)
        {
            SetIsInWater(false, true);
            AppendAnimation(_jumpFromWaterAnimationName, target, false, duration);
        }
        else
        {
            AppendAnimation(_jumpFromLandAnimationName, target, false, duration);
        }
    }

    public void JumpToLand(Vector3 target, float duration)
    {
        JumpToPosition(target, duration);
        // Same target as the jump, so the landing plays on the spot; the duration of 0 makes
        // PlayAndMove take its length from the frame count.
        AppendAnimation(_landingAnimationName, target, false, 0f);
    }

    public void JumpToWater(Vector3 target, float duration)
    {
        JumpToPosition(target, duration);
        AppendAnimation(_FallIntoWaterAnimationName, target, true, 0f);
    }

    /// <summary>
    /// The place is read at the call. Queued behind a running jump, the fall would travel back to
    /// it, which is why JumpToWater passes the jump's target itself.
    /// </summary>
    public void FallIntoWater() => AppendAnimation(_FallIntoWaterAnimationName, Transform.LocalPosition, true, 0f);

    public void Landing() => AppendAnimation(_landingAnimationName, Transform.LocalPosition, false, 0f);

    public void AppendAnimation(string name, Vector3 target, bool isInWaterAtEnd, float duration)
    {
        _animationQueue.Enqueue(NewItem(name, target, isInWaterAtEnd, duration));
        // Only an idle queue is started here; otherwise the end of the running move picks this one
        // up.
        if (_currentAnimation == null) PlayNext();
    }

    private void PlayNext()
    {
        if (_animationQueue.Count == 0)
        {
            var handler = _onAnimatorComplete;
            // Cleared before the call so that the handler can set a new one or append further
            // moves without being wiped afterwards.
            _onAnimatorComplete = null;
            handler?.Invoke(this, _animator?.CurrentState ?? "");
            return;
        }
        var move = _animationQueue.Dequeue();
        // Set before the fall actions run, so a move appended by one of them waits in the queue
        // instead of starting inside this one.
        _currentAnimation = move;
        // Must come before IsInWater is set below: the actions belong to entering the water, not
        // to a second fall while already in it.
        if (!IsInWater && move.IsInWaterAtEnd) _onFallIntoWater.InvokeArray();
        if (move.IsInWaterAtEnd)
        {
            IsInWater = true;
            FallInWaterTime = Time.TimeSinceStart;
        }
        PlayAndMove(move);
    }

    private void PlayAndMove(AnimationQueueItem move)
    {
        var local = Transform.LocalPosition;
        // An equal X changes nothing, so a landing or fall on the spot keeps the direction of the
        // jump before it.
        if (move.TargetPosition.X < local.X) TurnLeftDirection();
        else if (move.TargetPosition.X > local.X) TurnRightDirection();
        float duration = move.Duration > 0f ? move.Duration : DefaultDuration(move.AnimationName);
        // All moves share one end delegate that reads the moving item, so an old tween left
        // running could finish the new move too early.
        SafeKillMoveTweener();
        // The last move's tween is killed above: an item it kept after being dropped is free now.
        if (_movingItem != null && !ReferenceEquals(_movingItem, move)) Spare(_movingItem);
        _movingItem = move;
        MakeMoveDelegates();
        _moveTweener = Tween.To(_getLocalPosition!, _setLocalPosition!, move.TargetPosition, duration)
            .SetEase(Ease.Linear).OnComplete(_onMoveEnd).SetTarget(this).SetRecyclable().Handle();
        PlaySequence(move.AnimationName);
        // Stretches or squeezes the frames to the tween's duration: a NormalizedLength of 0.6 over
        // 0.3 seconds gives a scale of 2. It comes after PlaySequence so that it applies to the
        // sequence just started.
        _animator?.SetTimeScale(_animator.NormalizedLength / duration);
    }

    // The delegates capture only this animal, so the moves that use them make nothing.
    private void MakeMoveDelegates()
    {
        _getLocalPosition ??= () => Transform.LocalPosition;
        _setLocalPosition ??= v => Transform.LocalPosition = v;
        _onMoveEnd ??= HandleMovingItemEnd;
    }

    private float DefaultDuration(string name)
    {
        var sequence = _animator?.GetSequentialAnimationConfiguration(name);
        return sequence != null ? sequence.Frames.Length * ANIMATION_DURATION_PERFRAME : ANIMATION_DURATION_DEFAULT;
    }

    // Only the latest move's tween runs (each new move kills the last), so the moving item is the one it was made for.
    private void HandleMovingItemEnd()
    {
        var move = _movingItem;
        if (move == null) return;
        _movingItem = null;
        // The move was given up by StopAllAnimation while its tween ran on. Its water state was
        // applied then, so only the item is left to recycle.
        if (!ReferenceEquals(_currentAnimation, move))
        {
            Spare(move);
            return;
        }
        _moveTweener = default;
        // Cleared before PlayNext, so that a completion handler which appends a move sees an idle
        // animal and the move starts at once.
        _currentAnimation = null;
        SetIsInWater(move.IsInWaterAtEnd, true);
        // Only after the last read of the item, since PlayNext or its handler may take it from the
        // stack and overwrite it.
        Spare(move);
        PlayNext();
    }

    private AnimationQueueItem NewItem(string name, Vector3 target, bool isInWaterAtEnd, float duration)
    {
        if (_spareItems.Count == 0) return new AnimationQueueItem(name, target, isInWaterAtEnd, duration);
        var item = _spareItems.Pop();
        item.AnimationName = name;
        item.TargetPosition = target;
        item.IsInWaterAtEnd = isInWaterAtEnd;
        item.Duration = duration;
        return item;
    }

    /// <summary>
    /// An item may be pushed only once per use; pushed twice, it would be handed to two moves and
    /// the later would overwrite the earlier.
    /// </summary>
    private void Spare(AnimationQueueItem item) => _spareItems.Push(item);

    private void SpareQueued()
    {
        while (_animationQueue.Count > 0) Spare(_animationQueue.Dequeue());
    }

    private void PlaySequence(string name)
    {
        if (_animator == null || string.IsNullOrEmpty(name)) return;
        _animator.Play(name);
    }

    /// <summary>
    /// Drops waiting moves and gives up the current one, taking on its water state at once. The
    /// position tween is not killed: the animal may glide on to the target until the tween ends or
    /// another move replaces it.
    /// </summary>
    public void StopAllAnimation()
    {
        SpareQueued();
        _animator?.RemoveAllOnCompleteListeners();
        var move = _currentAnimation;
        if (move == null) return;
        _currentAnimation = null;
        SetIsInWater(move.IsInWaterAtEnd, true);
        // Its tween may still run to its end; the item is reused once that tween is gone.
        if (_moveTweener.IsActive && ReferenceEquals(_movingItem, move)) return;
        if (ReferenceEquals(_movingItem, move)) _movingItem = null;
        Spare(move);
    }

    /// <summary>
    /// Leaves the running move alone; when it ends, the empty queue triggers the completion
    /// handler.
    /// </summary>
    public void ClearQueue() => SpareQueued();

    public void SetIsInWater(bool inWater, bool updateLook)
    {
        // Stamps only the change from dry to wet, so the end of a fall, whose time PlayNext
        // already took, does not move it.
        if (inWater && !IsInWater) FallInWaterTime = Time.TimeSinceStart;
        IsInWater = inWater;
        if (!updateLook || _image == null) return;
        var color = _image.Color;
        // Only the alpha changes, so the picture's tint survives being hidden in the water.
        _image.Color = new Color(color.R, color.G, color.B, inWater ? 0f : 1f);
    }

    public void TurnLeftDirection()
    {
        // Mirrors the picture alone; the animal's own transform keeps its scale.
        if (_image != null) _image.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
    }

    public void TurnRightDirection()
    {
        if (_image != null) _image.Transform.LocalScale = new Vector3(1f, 1f, 1f);
    }

    public void SetOnComplete(Action<TapBeatsAnimal, string>? handler) => _onAnimatorComplete = handler;

    /// <summary>
    /// Counts queued moves only: an animal showing its idle or singing frames is not playing in
    /// this sense.
    /// </summary>
    public bool IsPlayingAnimation() => _currentAnimation != null || _animationQueue.Count > 0;

    public bool GetPartySeatWhenCorrect() => _getPartySeatWhenCorrect;

    public void PlayJoinParty() => _onJoinParty.InvokeArray();

    public void SafeKillMoveTweener()
    {
        _moveTweener.Kill();
        _moveTweener = default;
    }

    protected override void OnDestroy()
    {
        // The tween is killed first so that it cannot write to a destroyed transform, and so that
        // StopAllAnimation below finds it inactive and recycles the item directly.
        SafeKillMoveTweener();
        _animator?.RemoveAllOnCompleteListeners();
        StopAllAnimation();
    }
}
