/*
 * Moves a background and a character group between scene markers, with a decoration loaded for the
 * last entered menu category. Initialize must come first: it creates the builder that
 * LoadGameTransition needs and puts both objects at their start. ForwardTransition then loads and
 * plays the decoration while the objects move in, and BackwardTransition moves them out and
 * destroys it. Both directions move the same transforms, so each kills the running sequences
 * before it builds its own. Input is blocked under InputKey by Initialize and released with that
 * key when a transition completes.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// The between-games stage: a background that slides and a group of characters that walk, decorated by the
/// menu category's animation. Its backward half runs before the first level when the stage is forward.
/// </summary>
public sealed class PlayablesTransitionController : Behaviour
{
    public const string InputKey = "PlayablesTransition";
    private const float InputBlockSeconds = 5f;

    [SerializeField] private Transform? _backgroundStartPosition = default;
    [SerializeField] private Transform? _backgroundEndPosition = default;
    [SerializeField] private GameObject? _backgroundObject = default;
    [SerializeField] private Transform? _charactersStartPosition = default;
    [SerializeField] private Transform? _charactersPausePosition = default;
    [SerializeField] private Transform? _charactersUpwardPosition = default;
    [SerializeField] private GameObject? _charactersObjectsRoot = default;
    [SerializeField] private PlayablesTransitionTable? _gameTransitionTable = default;

    private PlayablesTransitionBuilder? _gameTransitionBuilder;
    private PlayablesTransition? _currentGameTransition;
    private Sequence? _forwardSequence;
    private Sequence? _backwardSequence;

    /// <summary>
    /// Changes when a transition starts, not when it ends: true from the forward call on, false as
    /// soon as the backward one begins.
    /// </summary>
    public bool IsInForward { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Goes through IsAlive because the engine can destroy the decoration while this field still
    /// refers to it; callers then get null.
    /// </summary>
    public PlayablesTransition? CurrentGameTransition => EngineObject.IsAlive(_currentGameTransition) ? _currentGameTransition : null;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        ZunInputManager.Instance?.DisableInput(InputKey, InputBlockSeconds);
        Transform.LocalPosition = Transform.LocalPosition with { Y = 0f };
        // The decoration is parented to the characters' root, so it travels with them without a
        // tween of its own.
        _gameTransitionBuilder = new PlayablesTransitionBuilder(_charactersObjectsRoot?.Transform);
        Reset();
        DiableAnimations();
    }

    public void Reset()
    {
        if (_backgroundObject != null && _backgroundStartPosition != null) _backgroundObject.Transform.Position = _backgroundStartPosition.Position;
        if (_charactersObjectsRoot != null && _charactersStartPosition != null) _charactersObjectsRoot.Transform.Position = _charactersStartPosition.Position;
    }

    public void ForwardTransition(Action? callback)
    {
        // Both objects return to their start markers first, so the slide covers the full distance
        // wherever an earlier transition left them.
        Reset();
        LoadGameTransition();
        EnableAnimations();
        KillSequences();
        _forwardSequence = Tween.Sequence().SetTarget(this);
        if (_backgroundObject != null && _backgroundEndPosition != null)
            _forwardSequence.Append(_backgroundObject.Transform.TweenMove(_backgroundEndPosition.Position, 1.1f));
        // Join runs this beside the background's move: the background arrives after 1.1 s, the
        // characters after 1.5 s, and only then does the sequence complete.
        if (_charactersObjectsRoot != null && _charactersPausePosition != null)
            _forwardSequence.Join(_charactersObjectsRoot.Transform.TweenMove(_charactersPausePosition.Position, 1.5f).SetEase(Ease.OutExpo));
        IsInForward = true;
        // Without a callback no completion handler is attached, so this path does not call
        // EnableInput.
        if (callback == null) return;
        _forwardSequence.OnComplete(() =>
        {
            callback();
            ZunInputManager.Instance?.EnableInput(InputKey);
        });
    }

    public void BackwardTransition(Action? callback)
    {
        IsInForward = false;
        KillSequences();
        _backwardSequence = Tween.Sequence().SetTarget(this);
        if (_backgroundObject != null && _backgroundStartPosition != null)
            _backwardSequence.Append(_backgroundObject.Transform.TweenMove(_backgroundStartPosition.Position, 1.1f).SetDelay(0.5f));
        // The decoration chooses the exit: back to the start marker at an even pace, or to the
        // upward marker with a short pull back first. Without a live decoration the upward exit is
        // used.
        bool backHome = CurrentGameTransition is { IsBackToOriginalLocation: true };
        var target = backHome ? _charactersStartPosition : _charactersUpwardPosition;
        if (_charactersObjectsRoot != null && target != null)
            _backwardSequence.Join(_charactersObjectsRoot.Transform.TweenMove(target.Position, 1.2f).SetEase(backHome ? Ease.Linear : Ease.InBack));
        _backwardSequence.OnComplete(() =>
        {
            ZunInputManager.Instance?.EnableInput(InputKey);
            // The callback runs before the clean-up, so it can still read CurrentGameTransition.
            callback?.Invoke();
            DiableAnimations();
            DestroyTransition();
        });
    }

    public void LoadGameTransition()
    {
        string name = _gameTransitionTable?.GetSpecificTransitionName((int)GameSession.LastCategoryEntered) ?? "";
        // When no decoration is built the field becomes null, and the later play, stop and destroy
        // steps pass over it.
        _currentGameTransition = _gameTransitionBuilder?.BuildTransition(name);
        _currentGameTransition?.Initialize();
    }

    public void EnableAnimations() => CurrentGameTransition?.Play();

    public void DiableAnimations() => CurrentGameTransition?.Stop();

    public void DestroyTransition()
    {
        if (CurrentGameTransition != null) Destroy(CurrentGameTransition.GameObject);
        // The reference is dropped before the unload, so this field no longer holds on to the
        // decoration.
        _currentGameTransition = null;
        Resources.UnloadUnusedAssets();
    }

    private void KillSequences()
    {
        _forwardSequence?.Kill();
        _backwardSequence?.Kill();
    }

    protected override void OnDestroy()
    {
        DiableAnimations();
        DestroyTransition();
        KillSequences();
    }
}
