/*
 * Carries one pad through repeated lives out of a pool. Prepare makes its lasting delegates and
 * bindings ahead; Initialize then gives it a message, PlayFadein shows it, GetIntoCorrectRhythm
 * lights it and opens it to touch, and PlayCorrect, StartFalldown and PlayFadeout play out its
 * end. Uninitialize stops its tweens and hands back what it borrowed, and must come before the pad
 * returns to the pool. Sinking and fading share one scale tween, so starting either ends the
 * other, and each reports through a handler that is cleared before it is called.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>One pad on the river: its look when floating, lit, played, sinking and fading, its touch, its line's character and effect, and what stands on it.</summary>
public sealed class TapBeatsNote : Behaviour
{
    private const float SinkScale = 0.4f;
    private const float SinkTime = 3f;
    private const float FadeoutTime = 0.5f;

    [SerializeField] private SvgRenderer? _image;
    [SerializeField] private SvgPicture? _normalImage;
    [SerializeField] private SvgPicture? _arriveImage;
    [SerializeField] private Transform? _visualNode;
    [SerializeField] private Transform? _animalNode;
    [SerializeField] private Transform? _characterNode;
    [SerializeField] private Invokable?[] _onFadein = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onFadeout = Array.Empty<Invokable?>();
    [SerializeField] private PlayableDirector? _hintTapTimeline;
    [SerializeField] private Invokable?[] _onTap = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onTapOnce = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onInRhythm = Array.Empty<Invokable?>();
    [SerializeField] private bool _stayWhenRelease;
    [SerializeField] private KezRaycastReceiver? _raycastReceiver;
    [SerializeField] private Collider2D? _collider2D;
    [SerializeField] private Color _highLightColor = Color.White;
    [SerializeField] private Color _normalColor = new(0.5f, 0.5f, 0.5f, 1f);

    private TapBeatsConfiguration? _configuration;
    private Action<TapBeatsNote>? _onFadeoutFinish;
    private Action<TapBeatsNote>? _onTapAction;
    /// <summary>
    /// Caller's handler for the end of the sinking. While it is set, IsSinking is true.
    /// </summary>
    private Action<TapBeatsNote>? _onAlreadyFalldown;
    /// <summary>
    /// The pad owns this animal: DestroyAnimal destroys it unless TakeOffAnimal has let go of it
    /// first.
    /// </summary>
    private TapBeatsAnimal? _animal;
    /// <summary>
    /// Lets the pad be lit once in each life; Initialize clears it and GetOutOfRhythm does not.
    /// </summary>
    private bool _hasPlayedGetIntoRhythm;
    private bool _hasPlayedOnTap;
    /// <summary>
    /// Held but not owned: Uninitialize just forgets it, where the animal above is destroyed.
    /// </summary>
    private TapBeatsAnimal? _leadingRole;
    private TweenHandle _scaleTweener;
    private TweenHandle _moveTweener;
    // Pads sink, fade and move on every step: their tweens are recycled and these delegates made once.
    private Func<Vector3>? _getVisualScale;
    private Action<Vector3>? _setVisualScale;
    private Func<Vector3>? _getLocalPosition;
    private Action<Vector3>? _setLocalPosition;
    // Subscribed at each start from the pool: one delegate, so neither adding nor removing it makes one.
    private KezRaycastReceiver.TouchHandler? _onTouch;
    private Action? _onSunk;
    private Action? _onFadedOut;
    private LocalizeSelector? _musicalNoteEffect;
    private LocalizeSelector? _character;
    private GameObject? _shortLine;
    // Refilled for each character copy the pool hands this pad.
    private readonly List<ColorUpdater> _colorUpdaters = new();
    /// <summary>
    /// Guards against a second subscription to the receiver, which would report one touch twice.
    /// </summary>
    private bool _subscribed;

    public bool IsInLife { get; private set; }

    public TapBeatsMidiMessage? Message { get; private set; }

    public bool IsInCorrectRhythm { get; private set; }

    public bool HasBeenPlayed => _hasPlayedOnTap;

    public bool IsSinking => _onAlreadyFalldown != null;

    public Transform VisualNode => _visualNode ?? Transform;

    public LocalizeSelector? Character => _character;

    public GameObject? ShortLine => _shortLine;

    public LocalizeSelector? NoteEffect => _musicalNoteEffect;

    public SvgRenderer? Image => _image;

    /// <summary>The pictures this pad's code swaps into its renderer (the lit pad), for readying ahead.</summary>
    public (SvgRenderer Renderer, SvgPicture? Picture)[]? SwappedLooks()
        => _image != null ? [(_image, _normalImage), (_image, _arriveImage)] : null;

    /// <summary>
    /// The serialized collider comes first, then one on the pad's own object, which is remembered.
    /// It stays null when there is neither.
    /// </summary>
    public Collider2D? Collider => _collider2D ??= GetComponent<Collider2D>();

    // What may come under the pad's own node in play: its short line, its note effect and the jumping frog.
    private const int ChildrenAddedInPlay = 3;

    /// <summary>
    /// Makes, while the pad waits in the pool, what its first step would make: delegates, its timeline's tables and
    /// bound curves, and room for the character copies' colour parts (<paramref name="colorUpdaters"/> at most) and
    /// for what comes under its nodes.
    /// </summary>
    public void Prepare(int colorUpdaters = 0)
    {
        MakeTweenDelegates();
        _onSunk ??= HandleSunk;
        _onFadedOut ??= HandleFadedOut;
        _onTouch ??= HandleOnTouch;
        BindTimeline(_hintTapTimeline, GameObject);
        _hintTapTimeline?.Prepare();
        RehearseHint();
        _colorUpdaters.EnsureCapacity(colorUpdaters);
        Transform.ReserveChildren(Transform.ChildCount + ChildrenAddedInPlay);
        _characterNode?.ReserveChildren(1);
        _animalNode?.ReserveChildren(1);
    }

    // The hint's first play binds its curves to this pad and its first stop makes the director's list of clips to
    // leave: played and stopped once here at its start, where its first frame leaves the pad as it stands.
    private void RehearseHint()
    {
        var hint = _hintTapTimeline;
        // Without an asset there is nothing to rehearse, and a hint that is already playing must
        // not be cut off.
        if (hint?.Asset == null || hint.State != PlayState.Stopped) return;
        hint.Play();
        hint.Stop();
    }

    public void Initialize(TapBeatsConfiguration configuration, TapBeatsMidiMessage message, Action<TapBeatsNote> onTap)
    {
        _configuration = configuration;
        // Undoes any scale left on the pad's own node from an earlier life; PlayFadein does the
        // same for the visual node.
        Transform.LocalScale = Vector3.One;
        _onTapAction = onTap;
        Message = message;
        _hasPlayedGetIntoRhythm = false;
        _hasPlayedOnTap = false;
        IsInCorrectRhythm = false;
        if (!_subscribed && _raycastReceiver != null)
        {
            _raycastReceiver.OnTouch += _onTouch ??= HandleOnTouch;
            _subscribed = true;
        }
        // Touch stays closed until the pad is lit in GetIntoCorrectRhythm.
        SetColliderEnabled(false);
        BindTimeline(_hintTapTimeline, GameObject);
        // Needs Message and _configuration, both set above, and must come before SetColor, since
        // it fills the list of parts that receive the colour.
        CreateCharacter();
        if (message.KeyIndex == 0 && configuration.ShortLineTemplate != null)
        {
            _shortLine = SceneObjectPool.Instance.Obtain(configuration.ShortLineTemplate);
            _shortLine.Transform.SetParent(Transform, false);
            _shortLine.Transform.LocalPosition = Vector3.Zero;
            _shortLine.SetActive(true);
        }
        // A reused pad may still show the lit picture from its last life.
        ResetImage();
        SetColor(_normalColor);
        IsInLife = true;
    }

    public void Uninitialize()
    {
        // The tweens go first, so none of them can still write to the pad or call a handler after
        // it is back in the pool.
        StopMove();
        StopFalldown();
        if (_shortLine != null && SceneObjectPool.HasInstance) SceneObjectPool.Instance.Release(_shortLine);
        _shortLine = null;
        StopPlayable();
        DestroyCharacter();
        DestroyNoteEffect();
        if (_leadingRole != null)
        {
            _leadingRole = null;
        }
        IsInLife = false;
        // The character is already gone and its colour parts cleared, so in effect only the flag
        // is reset here.
        if (IsInCorrectRhythm) GetOutOfRhythm();
        if (_subscribed && _raycastReceiver != null) _raycastReceiver.OnTouch -= _onTouch;
        _subscribed = false;
        DestroyAnimal();
        // From here PlayNoteEffect and CreateCharacter obtain nothing, as both look up their
        // templates through the configuration. Message keeps its last value until the next
        // Initialize.
        _configuration = null;
    }

    private void HandleOnTouch(KezRaycastHit hit) => _onTapAction?.Invoke(this);

    public void SetColliderEnabled(bool enabled)
    {
        if (Collider != null) Collider.Enabled = enabled;
    }

    public void PlayFadein()
    {
        StopPlayable();
        // A sink leaves the visual node at 0.4 and a fade at 0, so a reused pad would otherwise
        // come back small or invisible.
        VisualNode.LocalScale = Vector3.One;
        _onFadein.InvokeArray();
    }

    public void GetIntoCorrectRhythm()
    {
        // Later calls in the same life do nothing, so the hint and the rhythm events are not
        // started again on each step.
        if (_hasPlayedGetIntoRhythm) return;
        _hasPlayedGetIntoRhythm = true;
        if (_hintTapTimeline != null)
        {
            // Stopped first so that the hint starts from its beginning even if it is still
            // running.
            _hintTapTimeline.Stop();
            _hintTapTimeline.Play();
        }
        _onInRhythm.InvokeArray();
        if (_image != null && _arriveImage != null) _image.Picture = _arriveImage;
        IsInCorrectRhythm = true;
        SetColliderEnabled(true);
        SetColor(_highLightColor);
    }

    public void GetOutOfRhythm()
    {
        // Changes only the colour and the flag; the picture goes back through ResetImage and the
        // collider through SetColliderEnabled.
        SetColor(_normalColor);
        IsInCorrectRhythm = false;
    }

    public void ResetImage()
    {
        if (_image != null && _normalImage != null) _image.Picture = _normalImage;
    }

    public void PlayCorrect()
    {
        // Closes the pad to further touches before its events run.
        SetColliderEnabled(false);
        // The flag is set after this test, so the first call in a life runs both sets of events
        // and later ones only _onTap.
        if (!_hasPlayedOnTap) _onTapOnce.InvokeArray();
        _onTap.InvokeArray();
        _hasPlayedOnTap = true;
    }

    public void PlayNoteEffect()
    {
        // The effect is obtained on first use, then kept and played again until DestroyNoteEffect
        // gives it back. A line without an effect leaves it null and nothing plays.
        if (_musicalNoteEffect == null && Message != null && _configuration?.GetNoteEffectByKeyIndex(Message.KeyIndex) is { } effect)
        {
            var copy = SceneObjectPool.Instance.Obtain(effect.GameObject);
            _musicalNoteEffect = copy.GetComponent<LocalizeSelector>();
            copy.SetActive(true);
            copy.Transform.SetParent(Transform, false);
            ResetLocal(copy.Transform);
        }
        _musicalNoteEffect?.InvokeAction();
    }

    public void PlayTouchHint()
    {
        if (_hintTapTimeline == null) return;
        _hintTapTimeline.Stop();
        _hintTapTimeline.Play();
    }

    public void StartFalldown(Action<TapBeatsNote> onSunk)
    {
        SetColliderEnabled(false);
        // Set before the tween starts, so IsSinking holds for the whole time. StopFalldown and
        // PlayFadeout drop this handler without calling it.
        _onAlreadyFalldown = onSunk;
        // A running sink or fade would write the same scale, so it has to end before the new one
        // starts.
        _scaleTweener.Kill();
        _scaleTweener = ScaleVisual(SinkScale, SinkTime, _onSunk ??= HandleSunk);
    }

    private void HandleSunk()
    {
        var handler = _onAlreadyFalldown;
        // Cleared before the call, so IsSinking is already false inside the handler and a sink
        // started from there keeps its own handler.
        _onAlreadyFalldown = null;
        handler?.Invoke(this);
    }

    private void HandleFadedOut()
    {
        // The handler may put the pad back in the pool, so the field is emptied first and nothing
        // on the pad is touched after the call.
        var handler = _onFadeoutFinish;
        _onFadeoutFinish = null;
        handler?.Invoke(this);
    }

    // The delegates capture only this pad, so the tweens that use them make nothing.
    private void MakeTweenDelegates()
    {
        _getVisualScale ??= () => VisualNode.LocalScale;
        _setVisualScale ??= v => VisualNode.LocalScale = v;
        _getLocalPosition ??= () => Transform.LocalPosition;
        _setLocalPosition ??= v => Transform.LocalPosition = v;
    }

    private TweenHandle ScaleVisual(float scale, float duration, Action onComplete)
    {
        MakeTweenDelegates();
        return Tween.To(_getVisualScale!, _setVisualScale!, new Vector3(scale, scale, scale), duration)
            .OnComplete(onComplete).SetTarget(this).SetRecyclable().Handle();
    }

    public void PlayFadeout(Action<TapBeatsNote> onFinish)
    {
        StopMove();
        // Ends a sink without reporting it. The fade then takes over the same visual scale and
        // brings it to zero in half a second.
        StopFalldown();
        // The pad counts as out of life from the start of its fade, not from its return to the
        // pool.
        IsInLife = false;
        StopPlayable();
        _onFadeoutFinish = onFinish;
        _scaleTweener.Kill();
        _scaleTweener = ScaleVisual(0f, FadeoutTime, _onFadedOut ??= HandleFadedOut);
        _onFadeout.InvokeArray();
    }

    public void DoLocalMove(Vector3 target, float duration)
    {
        // The target is local to the current parent, so a caller that changes the parent must do
        // so before asking for the move. An earlier move is dropped where it stands.
        _moveTweener.Kill();
        MakeTweenDelegates();
        _moveTweener = Tween.To(_getLocalPosition!, _setLocalPosition!, target, duration)
            .SetTarget(this).SetRecyclable().Handle();
    }

    public void AddAnimal(TapBeatsAnimal? animal)
    {
        // The pad carries one animal at a time: the earlier one is destroyed, and passing null
        // just clears the place.
        DestroyAnimal();
        if (animal == null) return;
        _animal = animal;
        animal.Transform.SetParent(_animalNode ?? Transform, false);
        ResetLocal(animal.Transform);
        animal.GameObject.SetActive(true);
        animal.SetIsInWater(false, true);
        animal.PlayIdle();
    }

    /// <summary>
    /// Lets go without destroying: whoever took the animal now has to look after it.
    /// </summary>
    public void TakeOffAnimal() => _animal = null;

    public TapBeatsAnimal? GetAnimal() => _animal;

    public void SetLeadingRole(TapBeatsAnimal? frog) => _leadingRole = frog;

    public TapBeatsAnimal? GetLeadingRole() => _leadingRole;

    public bool IsStayWhenRelease() => _stayWhenRelease;

    public void SetColor(Color color)
    {
        // The colour reaches the character's parts and not the pad's picture. Parts that have
        // since been destroyed are skipped.
        foreach (var updater in _colorUpdaters)
            if (EngineObject.IsAlive(updater)) updater.ReceiveColor(color);
    }

    public void StopMove()
    {
        _moveTweener.Kill();
        // The handle is emptied as well, so the pad keeps no hold on a tween that may be recycled
        // for another use.
        _moveTweener = default;
    }

    public void StopFalldown()
    {
        // Without its handler an ended sink reports nothing. The shared scale tween is killed
        // next, so this also stops a fade that is under way.
        _onAlreadyFalldown = null;
        _scaleTweener.Kill();
        _scaleTweener = default;
    }

    public void StopPlayable() => _hintTapTimeline?.Stop();

    public void DestroyAnimal()
    {
        if (_animal != null && EngineObject.IsAlive(_animal)) Destroy(_animal.GameObject);
        _animal = null;
    }

    public void CreateCharacter()
    {
        // Gives back the copy from an earlier call, so the pad holds at most one character.
        DestroyCharacter();
        if (Message == null || _configuration?.GetMusicScoreLineConfigByIndex(Message.KeyIndex)?.Character is not { } template) return;
        var copy = SceneObjectPool.Instance.Obtain(template.GameObject);
        _character = copy.GetComponent<LocalizeSelector>();
        copy.SetActive(true);
        copy.Transform.SetParent(_characterNode ?? Transform, false);
        ResetLocal(copy.Transform);
        _character?.InvokeAction();
        // Refills the list with this copy's parts, so SetColor has to be called afterwards for
        // them to take the pad's colour.
        copy.GetComponentsInChildren(_colorUpdaters, true);
    }

    public void DestroyCharacter()
    {
        // Despite the name the copy is released to the pool, not destroyed; when the pool is gone
        // the pad only forgets it.
        if (_character != null && EngineObject.IsAlive(_character) && SceneObjectPool.HasInstance) SceneObjectPool.Instance.Release(_character.GameObject);
        _character = null;
        // Must go with the character, as its parts may soon serve another pad and would otherwise
        // be coloured by this one too.
        _colorUpdaters.Clear();
    }

    public void DestroyNoteEffect()
    {
        if (_musicalNoteEffect != null && EngineObject.IsAlive(_musicalNoteEffect))
        {
            // Turned off before its release, so the effect does not go on showing once the pad has
            // let go of it.
            _musicalNoteEffect.GameObject.SetActive(false);
            if (SceneObjectPool.HasInstance) SceneObjectPool.Instance.Release(_musicalNoteEffect.GameObject);
        }
        _musicalNoteEffect = null;
    }

    /// <summary>Tracks without a target animate <paramref name="target"/>, the object their clips' paths start from.</summary>
    public static void BindTimeline(PlayableDirector? director, GameObject target)
    {
        if (director?.Asset == null) return;
        // Bindings already in place are kept, so calling this at each Initialize changes nothing
        // once the tracks are bound.
        foreach (var track in director.Asset.Tracks)
            if (director.GetGenericBinding(track) == null) director.SetGenericBinding(track, target);
    }

    private static void ResetLocal(Transform t)
    {
        // A pooled copy may come with the place, turn and size of its last use, and would sit
        // wrongly under its new parent.
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    protected override void OnDestroy()
    {
        // The recycled tweens do not belong to the pad's object, so they are ended here before
        // they can write to a destroyed node.
        _scaleTweener.Kill();
        _moveTweener.Kill();
        if (_subscribed && _raycastReceiver != null) _raycastReceiver.OnTouch -= _onTouch;
    }
}
