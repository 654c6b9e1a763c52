/*
 * Runs a bin's reaction to a dropped item, from the slot's fit check to the scored result. FitIn
 * chooses swallow or spit-out; both move the item to the eat node, play a timeline there, and
 * finish when that timeline's Stopped event arrives. _controlTrash, _isInAttach and
 * _isCorrectAttach describe the one item being handled, and ForceStopAttach closes that cycle
 * before a new one begins. Initialize must run first, because it supplies the type and the
 * callbacks and allows the timeline subscriptions. Screen entry and exit use a separate tween.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// A sorting bin with a mouth: it swallows an item of its own type (voice, attach timeline, item gone) and spits
/// out any other (spit-out timeline, item sent home). A new drop finishes the one still running at once.
/// </summary>
public sealed class TrashSortingTrashBin : Behaviour
{
    public delegate void BinHandler(TrashSortingTrashBin bin);

    public const float ATTACH_TO_EATNODE_SPEED = 5f;

    [SerializeField] private SvgRenderer? _mainImage;
    [SerializeField] private Transform? _eatNode;
    [SerializeField] private Invokable?[] _onStartCorrectAttach = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onEndCorrectAttach = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onStartWrongAttach = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onEndWrongAttach = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onComeIn = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onGetOut = Array.Empty<Invokable?>();
    [SerializeField] private PlayableDirector? _openMouthTimeline;
    [SerializeField] private PlayableDirector? _closeMouthTimeline;
    [SerializeField] private PlayableDirector? _attachTimeline;
    [SerializeField] private PlayableDirector? _spitOutTimeline;
    public bool NeedCheckChange;
    private BinHandler? _onAttachTrashFinish;
    private BinHandler? _onSpitoutTrashFinish;
    private Tween? _moveTweener;
    /// <summary>
    /// The item being swallowed or spat out; null when the bin is idle.
    /// </summary>
    private TrashSortingTrash? _controlTrash;
    /// <summary>
    /// True from the drop until the finish handler; meanwhile mouth requests are remembered but not
    /// played.
    /// </summary>
    private bool _isInAttach;
    /// <summary>
    /// Tells the two finish handlers apart: each acts just when this matches its own case.
    /// </summary>
    private bool _isCorrectAttach;
    /// <summary>
    /// The last wish from PlayOpenMouth or PlayCloseMouth, which CheckIfNeedOpenMouth catches up on
    /// after a swallow or spit-out.
    /// </summary>
    private bool _needOpenMouth;
    [SerializeField] private SoundInfo? _typeVoice;
    private Collider2D? _collider;
    private bool _subscribed;
    private bool _initialized;

    public int TrashType { get; private set; }

    public bool IsInForceStopAttach { get; private set; }

    public Transform EatNode => _eatNode ?? throw new InvalidOperationException($"Bin '{Name}' has no eat node.");

    public bool IsInAttach => _isInAttach;

    public bool IsMouthHeldOpen => _needOpenMouth;

    public TrashSortingTrash? ControlTrash => _controlTrash;

    public SoundInfo? TypeVoice => _typeVoice;

    public SvgRenderer? MainImage => _mainImage;

    public Collider2D? Collider => _collider;

    public void Initialize(int type, SvgPicture? mainImage, SoundInfo? typeVoice, BinHandler? onAttachFinish, BinHandler? onSpitOutFinish)
    {
        TrashType = type;
        // A null voice or picture leaves the one set on the component in place.
        if (typeVoice != null) _typeVoice = typeVoice;
        if (mainImage != null && _mainImage != null) _mainImage.Picture = mainImage;
        _onAttachTrashFinish = onAttachFinish;
        _onSpitoutTrashFinish = onSpitOutFinish;
        EatNode.LocalScale = Vector3.One;
        _collider = GetComponent<Collider2D>();
        BindTimelines();
        _initialized = true;
        // OnEnable skips the subscription until _initialized is set, so a bin that is already
        // active subscribes here; an inactive one does so when it is enabled.
        if (IsActiveAndEnabled) SubscribeTimelines();
        GetComponent<BcSlot>()?.RegisterFitInMethod(FitIn);
    }

    // The bin's timelines animate the bin's own parts: tracks the template left unbound play on the bin.
    private void BindTimelines()
    {
        foreach (var director in new[] { _openMouthTimeline, _closeMouthTimeline, _attachTimeline, _spitOutTimeline })
        {
            if (director?.Asset == null) continue;
            // Existing bindings are kept, so a track aimed at another object still plays on that
            // object.
            foreach (var track in director.Asset.Tracks)
                if (director.GetGenericBinding(track) == null) director.SetGenericBinding(track, GameObject);
        }
    }

    private void OnAttachTimelineStopped(PlayableDirector director) => HandleAttachPlayCompleted();

    private void OnSpitOutTimelineStopped(PlayableDirector director) => HandleSpitOutPlayCompleted();

    private void SubscribeTimelines()
    {
        // The flag keeps enabling and initializing from adding the same handlers twice.
        if (_subscribed) return;
        _subscribed = true;
        if (_attachTimeline != null) _attachTimeline.Stopped += OnAttachTimelineStopped;
        if (_spitOutTimeline != null) _spitOutTimeline.Stopped += OnSpitOutTimelineStopped;
    }

    private void UnsubscribeTimelines()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (_attachTimeline != null) _attachTimeline.Stopped -= OnAttachTimelineStopped;
        if (_spitOutTimeline != null) _spitOutTimeline.Stopped -= OnSpitOutTimelineStopped;
    }

    protected override void OnEnable()
    {
        if (_initialized) SubscribeTimelines();
    }

    // A level going away is switched off before anything is destroyed: the timelines it stops then finish nothing
    // (no point scored, no callback into the level).
    protected override void OnDisable() => UnsubscribeTimelines();

    /// <summary>The slot's fit check: an item of this bin's type is swallowed, any other is spat out.</summary>
    public bool FitIn(BcDraggable draggable)
    {
        var trash = draggable.GetComponent<TrashSortingTrash>();
        // An object that is not trash is refused without any reaction from the bin.
        if (trash == null) return false;
        if (trash.TrashType == TrashType)
        {
            StartCorrectAttach(trash);
            return true;
        }
        // The slot is told that the item does not fit, yet the bin still takes hold of it for the
        // spit-out and sends it home itself.
        StartWrongAttach(trash);
        return false;
    }

    public void PlayOpenMouth()
    {
        _needOpenMouth = true;
        // During a swallow or spit-out the mouth belongs to that animation, so just the wish is
        // stored.
        if (!_isInAttach) PlayTimeline(_openMouthTimeline);
    }

    public void PlayCloseMouth()
    {
        _needOpenMouth = false;
        if (!_isInAttach) PlayTimeline(_closeMouthTimeline);
    }

    public void ComeInScreen(Vector3 localPosition, float duration, float delay, Action? callback)
    {
        KillMove();
        // The target is local to the bin's parent here, whereas GetOutScreen takes a world
        // position.
        var tween = Transform.TweenLocalMove(localPosition, duration);
        StartMove(tween, delay, callback, _onComeIn);
    }

    public void GetOutScreen(Vector3 worldPosition, float duration, float delay, Action? callback)
    {
        KillMove();
        var tween = Transform.TweenMove(worldPosition, duration);
        StartMove(tween, delay, callback, _onGetOut);
    }

    private void StartMove(Tween tween, float delay, Action? callback, Invokable?[] onStart)
    {
        if (delay > 0f) tween.SetDelay(delay);
        // Both hooks depend on the callback: with null, the onStart invokables do not run either.
        if (callback != null)
        {
            tween.OnStart(onStart.InvokeArray);
            tween.OnComplete(callback);
        }
        _moveTweener = tween;
    }

    private void KillMove()
    {
        // Passing true completes the old move instead of leaving the bin halfway, so its end is
        // reached before the next move starts.
        _moveTweener?.Kill(true);
        _moveTweener = null;
    }

    public void SetIsInAttach(bool inAttach) => _isInAttach = inAttach;

    public void PlayAttachTimeline() => PlayTimeline(_attachTimeline);

    public void CheckIfNeedOpenMouth()
    {
        if (_needOpenMouth && !_isInAttach) PlayTimeline(_openMouthTimeline);
    }

    private void StartCorrectAttach(TrashSortingTrash trash)
    {
        // Must come first: it finishes the previous item and then clears the three fields set
        // below.
        ForceStopAttach();
        _controlTrash = trash;
        _isCorrectAttach = true;
        _isInAttach = true;
        _onStartCorrectAttach.InvokeArray();
        // Marked at the drop, not at the end, so the item no longer counts as waiting while it is
        // still being swallowed.
        trash.SetBeenAttach();
        TrashMoveToEatNode(trash, HanldeAttachMoveComplete);
    }

    private void StartWrongAttach(TrashSortingTrash trash)
    {
        ForceStopAttach();
        _controlTrash = trash;
        _isCorrectAttach = false;
        _isInAttach = true;
        _onStartWrongAttach.InvokeArray();
        // Stays set until HandleSpitOutPlayCompleted clears it; the item still counts as waiting,
        // since it has not been sorted.
        trash.SetIsPlayingSpitout(true);
        TrashMoveToEatNode(trash, HanldeSpitoutMoveComplete);
    }

    private void TrashMoveToEatNode(TrashSortingTrash trash, Action<TrashSortingTrash> onArrived)
    {
        var eat = EatNode;
        // Reset before parenting, because keeping the item's world placement makes its local
        // values depend on this scale.
        eat.LocalScale = Vector3.One;
        trash.Transform.SetParent(eat, true);
        // A mouth held open has already had its opening played.
        if (!_needOpenMouth) PlayTimeline(_openMouthTimeline);
        var local = trash.Transform.LocalPosition;
        // Speed is constant and z is ignored: an item at local (3, 4) is 5 units away and takes 1
        // second.
        float duration = new Vector2(local.X, local.Y).Magnitude / ATTACH_TO_EATNODE_SPEED;
        trash.DoLocalMove(Vector3.Zero, duration, onArrived);
    }

    private void HanldeAttachMoveComplete(TrashSortingTrash trash)
    {
        // The mouth timelines are stopped so that they do not animate the bin along with the
        // attach timeline.
        StopTimeline(_closeMouthTimeline);
        StopTimeline(_openMouthTimeline);
        trash.Transform.SetParent(EatNode, true);
        // PlayTimeline skips a director that is already playing, so the stop ensures a start from
        // the beginning.
        StopTimeline(_attachTimeline);
        PlayTimeline(_attachTimeline);
        if (_typeVoice != null) SoundManagerGame.PlaySfx(_typeVoice, Transform);
    }

    private void HanldeSpitoutMoveComplete(TrashSortingTrash trash)
    {
        StopTimeline(_closeMouthTimeline);
        StopTimeline(_openMouthTimeline);
        trash.Transform.SetParent(EatNode, true);
        // Stopped first for the same reason as the attach timeline; no type voice is played for a
        // wrong item.
        StopTimeline(_spitOutTimeline);
        PlayTimeline(_spitOutTimeline);
    }

    public void HandleAttachPlayCompleted()
    {
        // The timeline can also stop when there is nothing left to finish, for example after
        // ForceStopAttach has done it; then just the mouth check below remains.
        if (_isInAttach && _isCorrectAttach)
        {
            // Cleared before the callbacks, so that a further stop event cannot score the same
            // item twice.
            _isInAttach = false;
            var trash = _controlTrash;
            if (trash != null)
            {
                trash.SafeKillAttachSequence();
                trash.GameObject.SetActive(false);
                // The item is hidden and shrunk to nothing, not destroyed, so references to it
                // stay usable.
                trash.Transform.LocalScale = Vector3.Zero;
                _controlTrash = null;
            }
            _onEndCorrectAttach.InvokeArray();
            _onAttachTrashFinish?.Invoke(this);
            PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        }
        CheckIfNeedOpenMouth();
    }

    public void HandleSpitOutPlayCompleted()
    {
        if (_isInAttach && !_isCorrectAttach)
        {
            _isInAttach = false;
            var trash = _controlTrash;
            if (trash != null)
            {
                trash.SafeKillAttachSequence();
                trash.SetIsPlayingSpitout(false);
                // The item goes back under its old parent first, because its recorded resting
                // position is local to that parent.
                trash.Transform.SetParent(trash.OriginParent, true);
                trash.BackToOriginPoint();
                _controlTrash = null;
            }
            _onEndWrongAttach.InvokeArray();
            _onSpitoutTrashFinish?.Invoke(this);
            // Recorded after the bin's own invokables and callback, in the same order as for a
            // correct item.
            PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        }
        CheckIfNeedOpenMouth();
    }

    /// <summary>Finishes the running swallow or spit-out at once, callbacks and skill record included.</summary>
    public void ForceStopAttach()
    {
        // Lets the callbacks raised below tell a forced finish from a timeline that ended by
        // itself.
        IsInForceStopAttach = true;
        if (_isInAttach)
        {
            // Without this the item's move could still arrive later and start a timeline for a
            // finished cycle.
            _controlTrash?.SafeKillAttachSequence();
            // Called directly because the item may still be on its way, with no timeline playing
            // whose stop would finish it. It also clears _isInAttach, so the stops below find
            // nothing to finish.
            if (_isCorrectAttach) HandleAttachPlayCompleted();
            else HandleSpitOutPlayCompleted();
            StopTimeline(_attachTimeline);
            StopTimeline(_spitOutTimeline);
        }
        _controlTrash = null;
        _isInAttach = false;
        _isCorrectAttach = false;
        IsInForceStopAttach = false;
    }

    private static void PlayTimeline(PlayableDirector? director)
    {
        // A running timeline is left alone, so repeated requests do not restart it.
        if (director != null && director.State != PlayState.Playing) director.Play();
    }

    private static void StopTimeline(PlayableDirector? director)
    {
        // Only a playing director is stopped, so an idle one is not asked to stop again.
        if (director != null && director.State == PlayState.Playing) director.Stop();
    }

    protected override void OnDestroy()
    {
        // Unsubscribed before the stops below, which would otherwise run the finish handlers and
        // score an item during destruction.
        UnsubscribeTimelines();
        _typeVoice = null;
        StopTimeline(_openMouthTimeline);
        StopTimeline(_closeMouthTimeline);
        StopTimeline(_attachTimeline);
        StopTimeline(_spitOutTimeline);
        KillMove();
    }
}
