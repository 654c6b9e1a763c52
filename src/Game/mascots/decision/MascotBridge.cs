/*
 * Drives a mascot's model: the walk of its root along x, facing, mouth, voice, timelines, eyes,
 * zone tests and drag hooks. A walk goes from WalkToX, perhaps after a delay, to
 * WalkImmediatelyToX, which sets the walking parameters; Update then moves the root until
 * StopWalking ends the walk and runs the waiting callbacks. Destination, direction and speed live
 * in the animator's parameters, so walking needs a model with an animator. Start must run before
 * PlayAnimation, as it fills the table of animation states. Subclasses supply the root, floor,
 * camera and idle test.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>
/// What a mascot's facade does with its body, the same in the house and in the second house: animator parameters,
/// walking along x, facing, the mouth, voice lines, timelines, eye tracking, screen zones and the drag delegates.
/// Each house's bridge adds its own state machine, states and registry of actor ids.
/// </summary>
public abstract class MascotBridge : ActorBridgeBase
{
    /// <summary>
    /// Both the seconds the mouth takes to close and the largest value sent to the MouthOpening
    /// parameter, so a change alters the timing and the animator's input together.
    /// </summary>
    public const float TIME_MOUTH_CLOSE = 0.55f;
    /// <summary>
    /// Gives the animator time to enter the outfit state before its clip length is read; read too
    /// early, the length could be the previous state's.
    /// </summary>
    public const float DELAY_GET_ANIMATOR_INFO_TIME = 0.2f;

    /// <summary>
    /// These names must match those in the animator controller. StartWalking is used twice: as a
    /// trigger by WalkImmediatelyToX and as a state that DoWalkingAnimationIndefinetely plays
    /// directly.
    /// </summary>
    private readonly int _mouthOpenHash = Animator.StringToHash("MouthOpening");
    private readonly int _startWalkingHash = Animator.StringToHash("StartWalking");
    private readonly int _walkingDestinationHash = Animator.StringToHash("WalkingDestination");
    private readonly int _walkingSpeedHash = Animator.StringToHash("WalkingSpeed");
    private readonly int _walkingDirectionHash = Animator.StringToHash("WalkingDirection");
    private readonly int _walkingToExactPointHash = Animator.StringToHash("WalkingToExactPoint");
    private readonly int _prepareCatchHat = Animator.StringToHash("PrepareCatchHat");
    private readonly int _changingOutfit = Animator.StringToHash("ChangingOutfit");
    private readonly int _catchHat = Animator.StringToHash("CatchHat");
    /// <summary>
    /// True while Update may move the root. A walk that is still waiting out its delay leaves it
    /// false.
    /// </summary>
    private bool _walking;
    /// <summary>
    /// Callbacks waiting for the walk to end. A walk begun on top of a running one adds to the
    /// list, so StopWalking also runs those of the earlier destination.
    /// </summary>
    private readonly List<Action> _onItemReached = new();
    public ModelInfo? _modelInfo;
    public float _comfortZonePercentage = 0.1f;
    public float _presentationZonePercentage = 0.1f;
    public float _percentageOffScreenToEnter = 0.1f;
    public float _walkDelay;
    private Coroutine? _walkCoroutine;
    /// <summary>
    /// Bounds for WalkToX, in practice open by default. _minX must not exceed _maxX, or Math.Clamp
    /// throws. WalkImmediatelyToX and PlaceToX do not apply them.
    /// </summary>
    public float _minX = float.MinValue;
    public float _maxX = float.MaxValue;
    private bool _isPlayingTimeline;
    private Func<bool>? _isDraggableDelegate;
    private Action<bool>? _enableDraggableDelegate;
    private Action? _forceStopDraggingDelegate;
    private Action? _killPositionSequenceDelegate;
    /// <summary>
    /// State hashes in the order of the actor's AnimatorStates, so an animation id is a position in
    /// that list.
    /// </summary>
    private readonly List<int> _animationsMap = new();
    private float _mouthOpened;
    private Coroutine? _delayEnableEyeTrackCoroutine;
    private WaitForSeconds? _animatorInfoWait;
    private WaitForSeconds? _eyesTrackWait;
    private WaitForSeconds? _walkDelayWait;
    private Coroutine? _delayGetAnimatorInfoCoroutine;

    /// <summary>The mascot's root, which walks: its state machine's object; none before it is assigned.</summary>
    protected abstract Transform? ActorTransform { get; }

    /// <summary>The floor the mascot stands on.</summary>
    protected abstract int ActorFloor { get; }

    /// <summary>The scene's touch camera, whose floor the zones compare with the mascot's.</summary>
    protected abstract CameraController ZoneCamera { get; }

    /// <summary>Whether the mascot is in its idle state now.</summary>
    public abstract bool IsIdleState { get; }

    /// <summary>A stopped walk: the mascot goes nowhere any more.</summary>
    protected abstract void ResetGoingTo();

    /// <summary>Runs the state machine's stop-moving listeners once a walk has ended.</summary>
    protected abstract void RaiseStopMoving();

    public ModelInfo? ModelInfo
    {
        get => _modelInfo;
        set
        {
            // Without this test, assigning the current model again would switch it off and on.
            // Writing _modelInfo directly skips the switching altogether.
            if (value == _modelInfo) return;
            if (_modelInfo != null) _modelInfo.GameObject.SetActive(false);
            _modelInfo = value;
            if (_modelInfo != null) _modelInfo.GameObject.SetActive(true);
        }
    }

    public float PresentationZonePercentage => _presentationZonePercentage;
    public float PercentageOffScreenToEnter => _percentageOffScreenToEnter;
    public bool IsPlayingTimeline => _isPlayingTimeline;
    public bool IsMouthOpen => _mouthOpened > 0f;
    public bool IsWalking => _walking;

    /// <summary>
    /// None until a model is set; the walking properties then read 0 and ignore writes.
    /// </summary>
    private Animator? Animator => _modelInfo?.Animator;

    public float WalkingDestination
    {
        get => Animator?.GetFloat(_walkingDestinationHash) ?? 0f;
        set => Animator?.SetFloat(_walkingDestinationHash, value);
    }

    public float WalkingDirection
    {
        get => Animator?.GetFloat(_walkingDirectionHash) ?? 0f;
        set => Animator?.SetFloat(_walkingDirectionHash, value);
    }

    public float WalkingSpeed
    {
        get => Animator?.GetFloat(_walkingSpeedHash) ?? 0f;
        set => Animator?.SetFloat(_walkingSpeedHash, value);
    }

    /// <summary>Enters this bridge into its house's registry of actor ids, once its state machine is known.</summary>
    protected void Register<T>(Dictionary<int, T> registry, object? actor) where T : MascotBridge
    {
        // Both checks come before the write, so a refused bridge leaves the registry as it was.
        // The bridge must also be a T, or the cast below throws.
        if (actor == null)
            throw new MissingReferenceException("ActorDecision instance was not assigned to the ActorBridge component of " + GameObject.Name + "!... Assign it or add the component to be assigned automatically.");
        if (registry.ContainsKey(ActorId))
            throw new InvalidOperationException("More than a single actor with the actor ID " + ActorId + " is in the scene, please remove the duplicates!");
        registry[ActorId] = (T)this;
    }

    protected void Unregister<T>(Dictionary<int, T> registry) where T : MascotBridge
    {
        // Removes the entry only if it is this bridge: a duplicate that Register refused must not
        // take out the mascot that holds the id.
        if (registry.TryGetValue(ActorId, out var registered) && registered == this) registry.Remove(ActorId);
    }

    /// <summary>Follows the model's timeline player and starts the eyes; each bridge first registers itself.</summary>
    protected override void Awake()
    {
        var director = _modelInfo?.Director;
        // The playing flag changes only through these two events, so without a director
        // IsPlayingTimeline stays false.
        if (director != null)
        {
            director.WrapMode = TimelineWrapMode.None;
            director.Played += OnDirectorPlayed;
            director.Stopped += OnDirectorStopped;
        }
        EyesTrack(true);
    }

    protected override void Start()
    {
        // Emptied first, because leftovers would shift the positions that serve as animation ids.
        _animationsMap.Clear();
        foreach (var name in MascotContent.AnimatorStates(ActorId)) _animationsMap.Add(Animator.StringToHash(name));
        // Announces the initial facing, since SetFacing reports only changes. A scale x of 0 or
        // more counts as facing right.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ActorDirectionChangedToRightSide, Transform.LocalScale.X >= 0f, ActorId);
    }

    protected override void OnDestroy()
    {
        var director = _modelInfo?.Director;
        if (director == null) return;
        director.Played -= OnDirectorPlayed;
        director.Stopped -= OnDirectorStopped;
    }

    private void OnDirectorPlayed(PlayableDirector _) => _isPlayingTimeline = true;

    private void OnDirectorStopped(PlayableDirector _) => _isPlayingTimeline = false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Closes the mouth a little per frame. With frames of 0.1 s, 0.55 falls to 0.45 and so on,
        // and is clamped to 0 in the sixth; that 0 still reaches the animator, and then the block
        // is skipped.
        if (_mouthOpened > 0f)
        {
            _mouthOpened = Math.Clamp(_mouthOpened - dt, 0f, TIME_MOUTH_CLOSE);
            Animator?.SetFloat(_mouthOpenHash, _mouthOpened);
        }
        if (!_walking || ActorTransform is not { } actor) return;
        var p = actor.Position;
        // Speed 2, direction -1 and a frame of 0.1 s move the root by -0.2. The destination is not
        // compared here: the root goes on until _walking is cleared.
        actor.Position = new Vector3(p.X + dt * WalkingSpeed * WalkingDirection, p.Y, p.Z);
    }

    // ----- walking and facing -----

    /// <summary>Walks to x (clamped to the walking range); returns the expected time in seconds, delay included.</summary>
    public float WalkToX(float x, Action? onItemReached = null, bool reachAtExactPosition = false)
    {
        StopTimeline();
        x = Math.Clamp(x, _minX, _maxX);
        // Drops an earlier walk still waiting out its delay, so only the latest request starts.
        // The dropped walk's callback does not run, because a callback joins the list only when
        // its walk begins.
        StopPendingWalk();
        // The delay applies only from standing; a mascot already walking heads for the new
        // destination at once.
        if (Mathf.Approximately(_walkDelay, 0f) || _walking) WalkImmediatelyToX(x, onItemReached, reachAtExactPosition);
        else _walkCoroutine = StartCoroutine(WalkWithDelayToX(x, onItemReached, _walkDelay, reachAtExactPosition));
        // From x 1 to x 7 at speed 2 with a delay of 0.5 this gives 0.5 + 6 / 2 = 3.5 seconds. The
        // distance is to the clamped x.
        return _walkDelay + Math.Abs(ActorTransform!.Position.X - x) / WalkingSpeed;
    }

    public System.Collections.IEnumerator WalkWithDelayToX(float x, Action? onItemReached, float delay, bool reachAtExactPosition)
    {
        yield return WaitForSeconds.Reuse(ref _walkDelayWait, delay);
        // Forgotten before the walk begins, so StopPendingWalk does not later try to stop a
        // coroutine that has done its work.
        _walkCoroutine = null;
        WalkImmediatelyToX(x, onItemReached, reachAtExactPosition);
    }

    public void WalkImmediatelyToX(float x, Action? onItemReached = null, bool reachAtExactPosition = false)
    {
        var actor = ActorTransform!;
        float actorX = actor.Position.X;
        WalkingDestination = x;
        WalkingDirection = x - actorX >= 0f ? 1f : -1f;
        // Keeps the size of the scale and sets only its sign: a mascot scaled to 0.8 faces left at
        // -0.8.
        SetFacing(Math.Abs(actor.LocalScale.X) * (actorX < x ? 1f : -1f), WalkingDirection >= 0f);
        if (onItemReached != null) _onItemReached.Add(onItemReached);
        Animator?.SetTrigger(_startWalkingHash);
        Animator?.SetBool(_walkingToExactPointHash, reachAtExactPosition);
        _walking = true;
    }

    private void SetFacing(float scaleX, bool facesRight)
    {
        var actor = ActorTransform!;
        var scale = actor.LocalScale;
        // Compared with the old scale before that is overwritten, so listeners hear of a turn but
        // not of a walk that keeps its facing.
        if (!Mathf.Approximately(scaleX, scale.X))
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ActorDirectionChangedToRightSide, facesRight, ActorId);
        actor.LocalScale = new Vector3(scaleX, scale.Y, scale.Z);
    }

    private void StopPendingWalk()
    {
        if (_walkCoroutine == null) return;
        StopCoroutine(_walkCoroutine);
        _walkCoroutine = null;
    }

    /// <summary>The drag plane of the floor the mascot is on; none when the house has no such floor.</summary>
    public KezPlane? FindDragPlane()
    {
        var floors = CameraFloorLevelContainer.Instance;
        return floors != null && floors.TryGetFloor(ActorFloor, out var floor) ? floor?.FloorDragPlane : null;
    }

    /// <summary>
    /// Ends the walk wherever the root is, at the destination or not. A walk still in its delay is
    /// only cancelled: no callbacks and no stop-moving listeners run for it.
    /// </summary>
    public void StopWalking()
    {
        StopPendingWalk();
        ResetGoingTo();
        if (!_walking) return;
        // Cleared before the callbacks, so one that calls StopWalking itself returns at the test
        // above instead of running the list again.
        _walking = false;
        // The copy lets a callback add to the list without breaking the loop.
        var callbacks = _onItemReached.ToArray();
        foreach (var callback in callbacks) callback();
        _onItemReached.Clear();
        RaiseStopMoving();
        WalkingDirection = 0f;
    }

    /// <summary>
    /// Halts the root but leaves the walking parameters and the waiting callbacks as they are. A
    /// StopWalking that follows returns early, as _walking is already false.
    /// </summary>
    public void StopMovingButKeepWalking() => _walking = false;

    public void DoWalkingAnimationIndefinetely(bool active)
    {
        Animator?.Play(_startWalkingHash, 0);
        var director = _modelInfo?.Director;
        if (director != null)
        {
            director.Stop();
            director.Enabled = false;
        }
        // The extreme values put the destination out of reach, so the animator sees a walk without
        // end; when not active, the root's own x makes it look reached. _walking is not set, so
        // this does not start moving the root.
        WalkingDestination = active ? (WalkingDirection > 0f ? float.MaxValue : float.MinValue) : ActorTransform!.Position.X;
    }

    public void PlaceToX(object? userData)
    {
        if (userData is not GameObject target)
        {
            EngineLog.Error("WalkToX received with non-SceneObject argument", this);
            return;
        }
        var actor = ActorTransform!;
        var p = actor.Position;
        // Takes only x from the target. Ending the walk afterwards means that callbacks waiting
        // for arrival run once the mascot is in its new place.
        actor.Position = new Vector3(target.Transform.Position.X, p.Y, p.Z);
        StopWalking();
    }

    public void FaceTo(float direction)
    {
        // Differences under 0.0001 count as left: 0.00005 gives -1, 0.5 gives 1 and -3 gives -1.
        WalkingDirection = Math.Abs(direction) < 0.0001f ? -1f : direction >= 0f ? 1f : -1f;
        WalkingDestination = ActorTransform!.Position.X;
        float dir = WalkingDirection;
        SetFacing(dir * Math.Abs(ActorTransform!.LocalScale.X), dir >= 0f);
    }

    public void FaceTo(object? userData)
    {
        if (userData is not GameObject target)
        {
            EngineLog.Error("FaceTo received with non-SceneObject argument", this);
            return;
        }
        FaceTo(target.Transform.Position.X - ActorTransform!.Position.X);
    }

    // ----- animation -----

    public void SetAnimationBool(string name, bool state) => Animator?.SetBool(name, state);

    /// <summary>
    /// Looks the id up in the map filled by Start, so id 2 plays the third state name. An id
    /// outside the map throws if there is an animator; without one the lookup is not evaluated.
    /// </summary>
    public void PlayAnimation(int id) => Animator?.Play(_animationsMap[id], 0);

    public void PlayCatchingHat() => Animator?.SetTrigger(_catchHat);

    public void PlayPrepareToCatchHat() => Animator?.SetTrigger(_prepareCatchHat);

    public void PlayChangingOutfit()
    {
        Animator?.SetTrigger(_changingOutfit);
        // A second change during the short wait restarts it. If the first has already reached the
        // wait for the clip's end, StopEyeTrack cancels that one.
        if (_delayGetAnimatorInfoCoroutine != null) StopCoroutine(_delayGetAnimatorInfoCoroutine);
        _delayGetAnimatorInfoCoroutine = StartCoroutine(StopEyeTrack());
    }

    // ----- sound and mouth -----

    public void PlaySound(AudioClip clip)
    {
        var source = _modelInfo?.SoundSource;
        if (source == null) return;
        source.Clip = clip;
        source.TimeSamples = 0;
        source.Play();
    }

    public void PlayVoice(AudioClip clip)
    {
        InteruptVoice();
        var voice = _modelInfo?.VoiceSource;
        if (voice == null) return;
        voice.Enabled = true;
        voice.Clip = clip;
        if (voice.Source != null) voice.Source.TimeSamples = 0;
        voice.Play();
    }

    public void InteruptVoice()
    {
        var voice = _modelInfo?.VoiceSource;
        if (voice != null && voice.IsTalking) voice.Stop();
    }

    /// <summary>Plays the bark's animation and its voice: through the moving mouth when lip-synced, else as a plain sound.</summary>
    public void PlayBark(BarkEntry entry)
    {
        // Started before the voice is looked up, so a bark whose voice is missing still moves the
        // mascot.
        PlayAnimation(entry.AnimationIndex);
        if (entry.Db == null)
        {
            EngineLog.Error("for some reason the db is missing on a bark, reopen the editor to fix: ", this);
            return;
        }
        var voice = entry.Db.Database.GetCacheEntry(entry.LocalizationKey);
        if (voice == null)
        {
            EngineLog.Warning("one localized entry is empty, check clips are not missing", this);
            return;
        }
        var clip = voice.GetLocalizedClip();
        if (clip == null) return;
        if (entry.MouthBlendShape) PlayVoice(clip);
        else PlaySound(clip);
    }

    public void PlayBarkTimeline(TimelineBark bark)
    {
        if (bark.Asset != null) PlayTimeline(bark.Asset);
    }

    public void SetMouthActive(bool active)
    {
        var mouth = _modelInfo?.MouthCollider;
        if (mouth != null) mouth.Enabled = active;
    }

    public void OnMouthHovered()
    {
        // Refills the closing timer, so repeated hovering keeps the mouth open and it shuts 0.55 s
        // after the last call. Outside the idle state the mouth is left alone and listeners are
        // told instead.
        if (IsIdleState) _mouthOpened = TIME_MOUTH_CLOSE;
        else MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_FoodInMouthDectected, ActorId);
    }

    // ----- timelines -----

    public void PlayTimeline(TimelineAsset asset)
    {
        var director = _modelInfo?.Director;
        if (director == null) return;
        BindToModel(director, asset);
        director.Time = 0;
        director.Play(asset);
        director.Time = 0;
    }

    /// <summary>Tracks the scene left unbound play on the current model: voice tracks through its voice, animation tracks on its animator.</summary>
    protected void BindToModel(PlayableDirector director, TimelineAsset asset)
    {
        foreach (var track in asset.Tracks)
        {
            // Bindings that already exist win; only unbound tracks are filled.
            if (director.GetGenericBinding(track) != null) continue;
            // Needs a model, which PlayTimeline ensures by taking the director from it. A track of
            // another kind, or one whose target is missing, stays unbound.
            if (track.Kind == TrackKind.Audio && _modelInfo!.VoiceSource != null) director.SetGenericBinding(track, _modelInfo.VoiceSource);
            else if (track.Kind == TrackKind.Animation && _modelInfo!.Animator != null) director.SetGenericBinding(track, _modelInfo.Animator);
        }
    }

    public void StopTimeline() => _modelInfo?.Director?.Stop();

    // ----- eyes -----

    public void EyesTrack(bool isTracking)
    {
        var eyes = _modelInfo?.Eyes;
        if (eyes == null) return;
        if (isTracking) eyes.ListenItemDragging();
        else eyes.UnListenItemDragging();
    }

    public void LookAt(object? userData)
    {
        if (userData is not GameObject target)
        {
            EngineLog.Error("LookAt received with a non-SceneObject argument", this);
            return;
        }
        var eyes = _modelInfo?.Eyes;
        // A target already being followed is not replaced.
        if (eyes == null || eyes.IsTracking) return;
        eyes.StartTrack(target);
    }

    public void StopLookingAt()
    {
        var eyes = _modelInfo?.Eyes;
        if (eyes == null) return;
        eyes.StopTrack();
        var dragged = DraggingItemManager.LastDraggable;
        if (dragged != null) eyes.StartTrack(dragged);
    }

    /// <summary>
    /// First half of the pause in eye tracking during an outfit change: tracking off, a short wait,
    /// then the clip length is passed to DelayEnableEyesTrack. For a 1.5 s clip the eyes return
    /// about 1.7 s after the trigger.
    /// </summary>
    public System.Collections.IEnumerator StopEyeTrack()
    {
        EyesTrack(false);
        if (_delayEnableEyeTrackCoroutine != null)
        {
            StopCoroutine(_delayEnableEyeTrackCoroutine);
            _delayEnableEyeTrackCoroutine = null;
        }
        yield return WaitForSeconds.Reuse(ref _animatorInfoWait, DELAY_GET_ANIMATOR_INFO_TIME);
        float clipLength = Animator?.GetCurrentAnimatorStateInfo(0).Length ?? 0f;
        if (clipLength > 0f) _delayEnableEyeTrackCoroutine = StartCoroutine(DelayEnableEyesTrack(clipLength));
    }

    public System.Collections.IEnumerator DelayEnableEyesTrack(float delayTime)
    {
        yield return WaitForSeconds.Reuse(ref _eyesTrackWait, delayTime);
        EyesTrack(true);
        // A drag may have begun while the eyes were not listening, so its item is handed to them
        // directly.
        var dragged = DraggingItemManager.LastDraggable;
        if (dragged != null) _modelInfo?.Eyes?.StartTrack(dragged);
    }

    // ----- zones -----

    public bool IsIn(VisibilityZone zone)
    {
        // A mascot on another floor is in no zone, even if its x is on the screen.
        if (ActorFloor != ZoneCamera.CurrentFloorLevelID) return false;
        // Margins are shares of the screen width taken off both sides: on a 1000 pixel screen, 0.1
        // accepts x from 100 to 900. The fallback of -1 widens the range instead, from -1000 to
        // 2000.
        float margin = zone switch
        {
            VisibilityZone.CAMERA => 0f,
            VisibilityZone.COMFORT => _comfortZonePercentage,
            VisibilityZone.PRESENTATION => _presentationZonePercentage,
            _ => -1f,
        };
        var camera = Camera.Main;
        var position = _modelInfo != null ? _modelInfo.Transform.Position : ActorTransform!.Position;
        return camera != null && MascotScreen.IsInsideCameraX(position, camera, margin);
    }

    /// <summary>
    /// Raises the event of a finished camera move for the current floor, so whatever reacts to it
    /// runs without a move.
    /// </summary>
    public void ComfortZoneCheck() =>
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Gameplay_CameraMovingEnds, ZoneCamera.CurrentFloorLevelID, MessageReceiverID.UNLINKED);

    // ----- dragging -----

    public void SetDraggableDelegate(Func<bool>? isDraggable, Action<bool>? enableDraggable, Action? forceStopDragging)
    {
        // Replaces the three hooks together; null removes one. With none set, IsDraggable answers
        // false and the other drag calls do nothing.
        _isDraggableDelegate = isDraggable;
        _enableDraggableDelegate = enableDraggable;
        _forceStopDraggingDelegate = forceStopDragging;
    }

    public void SetTweeningDelegate(Action? killPositionSequence) => _killPositionSequenceDelegate = killPositionSequence;

    public bool IsDraggable() => _isDraggableDelegate?.Invoke() ?? false;

    public void EnableDraggable(bool draggable)
    {
        // A drag in progress is ended before dragging is switched off, so the mascot is not left
        // in the middle of it.
        if (!draggable) _forceStopDraggingDelegate?.Invoke();
        _enableDraggableDelegate?.Invoke(draggable);
    }

    public void ForceStopDragging() => _forceStopDraggingDelegate?.Invoke();

    public void KillPositionSequence() => _killPositionSequenceDelegate?.Invoke();
}
