/*
 * Feeding loops between this class and _reaction. EatBall queues a ball's tastes there while
 * feeding is allowed; once _reaction sees the animator in its reaction state it closes feeding,
 * and the next Update here that finds it closed calls TriggerTastes, whose events come back
 * through the relay handlers to this class's listeners. Initialize has to run before that relay
 * works, and Uninitialize undoes it. Update also decides the gaze from the animator state, while
 * the intro and step timelines report their end through one-shot callbacks.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The customer: watches the ice cream being made, eats it ball by ball and reacts to each taste. It travels from
/// step to step through the item collector; each step plays its step-change timeline and waits for its end.
/// </summary>
public sealed class IceCreamRole : Behaviour
{
    public Animator? _animator;
    /// <summary>
    /// Tags of the layer 0 animator states in which the eyes follow the target; in other states
    /// Update hands the eye watch null.
    /// </summary>
    public string _openMouthTagName = "OpenMouth";
    public string _idleTagName = "Idle";
    public PlayableDirector? _introTimeline;
    public PlayableDirector? _stepChangeTimeLine;
    public Invokable?[] _onWantEat = Array.Empty<Invokable?>();
    public Invokable?[] _onEating = Array.Empty<Invokable?>();
    public Invokable?[] _onLoseBall = Array.Empty<Invokable?>();
    public Invokable?[] _onAddonBall = Array.Empty<Invokable?>();
    public Invokable?[] _onDontWant = Array.Empty<Invokable?>();
    public Transform? _mouthNode;
    public IceCreamTasteReaction? _makeBallReaction;
    public IceCreamTasteReaction? _reaction;
    public Collider2D? _fullCollider;
    public KezRaycastReceiver? _touchReceiver;
    public OverrideEyeWatch? _overrideEyeWatch;
    /// <summary>
    /// The wished target. It is kept while the animation state suspends watching, so Update can
    /// restore it when an idle or open-mouth state returns.
    /// </summary>
    public Transform? _eyeWatchTarget;
    public Template? _coinTemplate;
    public Transform? _coinNode;
    public PlayableDirector? _paycoinTimeline;
    public SvgRenderer?[] _eatingStains = Array.Empty<SvgRenderer?>();

    private Action? _onIntroTimeLineFinish;
    private Action? _onStepChangeTimeLineFinish;
    private readonly List<IceCreamTasteType> _tempTasteTypes = new();
    private ListInTurn<SvgRenderer?>? _eatingStainsInTurn;
    /// <summary>
    /// The coin paid but not yet collected through PopCoin.
    /// </summary>
    private IceCreamCoin? _coin;
    private bool _lastUpdateIsInEating;

    /// <summary>
    /// These events pass on those of _reaction only, not of _makeBallReaction. On entry to the
    /// reaction state OnReactionStart comes before OnCanFeedStateChange(false), so its listeners
    /// can still read IsCanFeed as true.
    /// </summary>
    public event Action? OnReactionStart;
    public event Action? OnReactionEnd;
    public event Action<bool>? OnCanFeedStateChange;
    public event Action<IceCreamLayerType, IceCreamTasteType>? OnTriggerLayerReaction;
    public event Action<List<IceCreamTasteType>>? OnTriggerTasteTypes;

    /// <summary>
    /// Call once per Uninitialize: a second call in a row would attach the handlers twice and relay
    /// each event twice. The stains are hidden even when there is no reaction to listen to.
    /// </summary>
    public void Initialize()
    {
        _eatingStainsInTurn = new ListInTurn<SvgRenderer?>(_eatingStains);
        foreach (var stain in _eatingStains)
            if (stain != null) stain.GameObject.SetActive(false);
        if (_reaction == null) return;
        _reaction.OnReactionStart += HandleReactionStart;
        _reaction.OnReactionEnd += HandleReactionEnd;
        _reaction.OnCanFeedStateChange += HandleCanFeedStateChange;
        _reaction.OnTriggerLayerReaction += HandleTriggerLayerReaction;
        _reaction.OnTriggerTasteTypes += HandleTriggerTasteTypes;
    }

    public void Uninitialize()
    {
        // From here on EatBall colours no stain, though it can still queue tastes.
        _eatingStainsInTurn = null;
        if (_reaction == null) return;
        _reaction.OnReactionStart -= HandleReactionStart;
        _reaction.OnReactionEnd -= HandleReactionEnd;
        _reaction.OnCanFeedStateChange -= HandleCanFeedStateChange;
        _reaction.OnTriggerLayerReaction -= HandleTriggerLayerReaction;
        _reaction.OnTriggerTasteTypes -= HandleTriggerTasteTypes;
    }

    public void SetTouchReceiverEnable(bool enable)
    {
        if (_touchReceiver != null) _touchReceiver.Enabled = enable;
    }

    /// <summary>
    /// Falls back to the customer's own position when no mouth node is set.
    /// </summary>
    public Vector3 GetMouthPosition() => _mouthNode != null ? _mouthNode.Position : Transform.Position;

    /// <summary>Plays the intro; the callback runs once when it stops. Without an intro timeline nothing happens at all.</summary>
    public void PlayIntro(Action? callback)
    {
        if (_introTimeline == null) return;
        _onIntroTimeLineFinish = callback;
        // Removing before adding keeps a single subscription when the intro is started again
        // before it has stopped; the newer callback then replaces the older one.
        _introTimeline.Stopped -= HandleIntroStopped;
        _introTimeline.Stopped += HandleIntroStopped;
        _introTimeline.Play();
    }

    /// <summary>Plays the step-change timeline; the callback runs once when it stops.</summary>
    public void PlayChangeStep(Action? callback)
    {
        if (_stepChangeTimeLine == null) return;
        _onStepChangeTimeLineFinish = callback;
        _stepChangeTimeLine.Stopped -= HandleStepChangeStopped;
        _stepChangeTimeLine.Stopped += HandleStepChangeStopped;
        _stepChangeTimeLine.Play();
    }

    public bool IsPointInArea(Vector2 point) => _fullCollider != null && _fullCollider.OverlapPoint(point);

    public void WantEat() => _onWantEat.InvokeArray();

    public bool IsCanFeed() => _reaction != null && _reaction.IsCanFeed;

    /// <summary>Takes the ball's tastes for the next reaction and marks the mouth with the flavour's colour.</summary>
    public void EatBall(IceCreamBall? ball)
    {
        // IsCanFeed is false without a reaction, which is what makes the later _reaction! valid. A
        // refused ball runs no eating actions.
        if (ball == null || !IsCanFeed()) return;
        _onEating.InvokeArray();
        ball.GetTasteTypes(_tempTasteTypes);
        _reaction!.PushBallTaste(_tempTasteTypes);
        var baseLayer = ball.GetBaseLayerConfig();
        // The tastes are already queued at this point, so a missing base layer or stain costs only
        // the coloured mark, not the reaction.
        if (baseLayer == null || _eatingStainsInTurn == null || _eatingStains.Length == 0) return;
        var stain = _eatingStainsInTurn.GetAny();
        if (stain == null) return;
        stain.GameObject.SetActive(true);
        stain.Color = baseLayer.ParticleColor;
    }

    /// <summary>
    /// Shows the new ball's first taste straight away through _makeBallReaction, bypassing the
    /// queue, so making a ball leaves nothing waiting to be eaten. A ball without tastes shows
    /// nothing.
    /// </summary>
    public void MakeNewBallFinish(IceCreamBall? ball)
    {
        if (_makeBallReaction == null || ball == null) return;
        ball.GetTasteTypes(_tempTasteTypes);
        if (_tempTasteTypes.Count > 0) _makeBallReaction.TriggerBaseTasteType(_tempTasteTypes[0]);
    }

    public void OnLoseBall() => _onLoseBall.InvokeArray();

    public void OnAddonBall() => _onAddonBall.InvokeArray();

    public void PlayDontWant() => _onDontWant.InvokeArray();

    public void SetWatchTarget(Transform? node)
    {
        _eyeWatchTarget = node;
        // Takes effect at once, but the next Update withdraws the target if the animation is in
        // neither watching state.
        _overrideEyeWatch?.SetWatchTarget(node);
    }

    public Transform? GetWatchTarget() => EngineObject.IsAlive(_eyeWatchTarget) ? _eyeWatchTarget : null;

    public void WatchNothing() => SetWatchTarget(null);

    public void PayCoin()
    {
        // Without a template there is no coin and the pay timeline does not play either.
        if (_coinTemplate == null) return;
        var go = _coinTemplate.Instantiate(_coinNode, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        _coin = go.GetComponent<IceCreamCoin>();
        _paycoinTimeline?.Play();
    }

    /// <summary>
    /// Hands the coin over and forgets it, so a second call returns null until PayCoin makes
    /// another. A coin destroyed in the meantime also gives null.
    /// </summary>
    public IceCreamCoin? PopCoin()
    {
        var coin = _coin;
        _coin = null;
        return EngineObject.IsAlive(coin) ? coin : null;
    }

    public Animator? GetAnimator() => _animator;

    protected override void Update()
    {
        // One reaction per entry into the reaction state, on the first frame the customer sees it.
        if (_reaction != null)
        {
            bool canFeed = _reaction.IsCanFeed;
            if (!canFeed && !_lastUpdateIsInEating) _reaction.TriggerTastes();
            // Stored after the test, which therefore compares with the previous frame: for
            // IsCanFeed true, false, false, true, TriggerTastes runs in the second frame only.
            _lastUpdateIsInEating = !canFeed;
        }
        if (_animator == null || _overrideEyeWatch == null) return;
        var state = _animator.GetCurrentAnimatorStateInfo(0);
        // Chosen afresh each frame, so the eyes return to the animation as soon as the customer
        // leaves the idle and open-mouth states.
        var target = state.IsTag(_idleTagName) || state.IsTag(_openMouthTagName) ? GetWatchTarget() : null;
        if (_overrideEyeWatch.GetWatchTarget() != target) _overrideEyeWatch.SetWatchTarget(target);
    }

    /// <summary>
    /// Detaches from timelines that may still be playing, so a late stop cannot call into a
    /// destroyed customer.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_introTimeline != null) _introTimeline.Stopped -= HandleIntroStopped;
        if (_stepChangeTimeLine != null) _stepChangeTimeLine.Stopped -= HandleStepChangeStopped;
    }

    private void HandleIntroStopped(PlayableDirector timeline)
    {
        timeline.Stopped -= HandleIntroStopped;
        var callback = _onIntroTimeLineFinish;
        // Cleared before the call, so a callback that starts the intro again keeps the new
        // callback it registers.
        _onIntroTimeLineFinish = null;
        callback?.Invoke();
    }

    private void HandleStepChangeStopped(PlayableDirector timeline)
    {
        timeline.Stopped -= HandleStepChangeStopped;
        var callback = _onStepChangeTimeLineFinish;
        // Same order as for the intro: the callback may itself begin the next step change.
        _onStepChangeTimeLineFinish = null;
        callback?.Invoke();
    }

    private void HandleReactionStart() => OnReactionStart?.Invoke();

    private void HandleReactionEnd() => OnReactionEnd?.Invoke();

    private void HandleCanFeedStateChange(bool canFeed) => OnCanFeedStateChange?.Invoke(canFeed);

    private void HandleTriggerLayerReaction(IceCreamLayerType layer, IceCreamTasteType taste) => OnTriggerLayerReaction?.Invoke(layer, taste);

    private void HandleTriggerTasteTypes(List<IceCreamTasteType> tastes) => OnTriggerTasteTypes?.Invoke(tastes);

    /// <summary>Actions by taste when a ball is eaten.</summary>
    [Serializable]
    public sealed class TasteInvokeArray
    {
        public IceCreamTasteType TasteType;
        public Invokable?[] OnEating = Array.Empty<Invokable?>();
    }
}
