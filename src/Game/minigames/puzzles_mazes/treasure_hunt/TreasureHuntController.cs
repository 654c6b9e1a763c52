/*
 * Runs one level from set-up to result. Initialize readies the map and the background and
 * subscribes to the start signal, the map's result and its touches; the start signal then fills
 * the dock, hands its flags to the map, readies the hint and has the tip spoken. Touches scroll
 * the map root and the dock together, while the map's result becomes effects, skill points and
 * score. OnDestroy takes the subscriptions back and disposes the map, dock and background.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>
/// Ties a level's map to the frame: the goal, the flag dock, the tip said at the start, success and failure,
/// and the sideways drag of a map wider than the screen.
/// </summary>
public sealed class TreasureHuntController : Behaviour
{
    public const string CLASS_NAME = nameof(TreasureHuntController);
    public const int NoFinger = -100;
    public const float RightEdgeInset = 0.15f;
    public const float MinScrollX = -10f;
    public const float MapEndPerColumn = 1.1f;

    [SerializeField] private TreasureHuntMap? _map;
    [SerializeField] private TreasureHuntFlagDock? _flagDock;
    [SerializeField] private Transform? _mapRoot;
    [SerializeField] private TreasureHuntBackground? _background;
    [SerializeField] private Invokable?[] _onSucceed = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onFailed = Array.Empty<Invokable?>();
    [SerializeField] private HintSystem.Hint? _hint;
    private KezRaycastReceiver? _raycastReceiver;
    private Vector3 _lastPosition;
    private int _flagAmount;
    /// <summary>
    /// Only the finger held here scrolls the map; NoFinger means that no drag is under way.
    /// </summary>
    private int _fingerId = NoFinger;
    private int _rowCount;
    private int _lineCount;
    /// <summary>
    /// World place of the screen's right edge, measured once at level start, so it does not follow
    /// later camera changes.
    /// </summary>
    private Vector3 _rightEdgePosition;
    private Vector3 _mapEdgePosition;
    private TreasureHuntLibrary? _library;
    private MinigameController? _controller;

    public TreasureHuntMap? Map => _map;

    public TreasureHuntFlagDock? FlagDock => _flagDock;

    public Transform? MapRoot => _mapRoot;

    public TreasureHuntBackground? Background => _background;

    public TreasureHuntLibrary? Library => _library;

    /// <summary>Raised with true when the right treasure is reached, with false after a failed walk.</summary>
    public event Action<bool>? Finished;

    public void Initialize(TreasureHuntParameters parameters, TreasureHuntLibrary library)
    {
        _library = library;
        _map?.Initialize(parameters, library);
        _flagAmount = parameters.FlagAmount;
        _raycastReceiver = _map?.GetComponent<KezRaycastReceiver>();
        // Without a receiver the method ends before any subscription, so neither the start signal
        // nor touches reach this controller, although the map is already initialized.
        if (_raycastReceiver == null)
        {
            KezLogger.LogError(CLASS_NAME, "do not find _raycastReceiver in map");
            return;
        }
        _rowCount = parameters.MapCellXCount;
        _lineCount = parameters.MapCellYCount;
        // The background gets the surplus of columns over lines, the same comparison that decides
        // in OnTouching whether the map scrolls at all.
        _background?.Initialize(library, _rowCount - _lineCount);
        _controller = MinigameController.Instance;
        if (_controller != null) _controller.OnStartLevelAction += DoStartLevel;
        if (_map != null) _map.OnSuccessfulEvent += OnSuccessfulEvent;
        _raycastReceiver.OnTouch += OnTouch;
        _raycastReceiver.OnTouching += OnTouching;
        _raycastReceiver.OnTouchAndRelease += OnTouchAndRelease;
    }

    public void DoStartLevel()
    {
        // Unsubscribing first makes the start run once; a second run would add another goal and
        // another set of flags to the dock.
        if (_controller != null) _controller.OnStartLevelAction -= DoStartLevel;
        var hints = _hint != null ? HintSystemHelper.InstantiateHint(Transform, _hint) : null;
        LevelGoalTracker.Instance?.IncreaseGoal();
        _flagDock?.Initialize(_flagAmount, _library?.UiBoard, _library?.FlagItmeAsset);
        if (Camera.Main is { } camera) _rightEdgePosition = camera.GetWorldRightEdge(Transform.Position.Z, RightEdgeInset);
        // This must follow the dock's Initialize, which creates the flags handed over here.
        if (_flagDock != null) _map?.SetFlag(_flagDock.Flags);
        ReadyHint(hints);
        StartCoroutine(PlayTipsVoice());
    }

    /// <summary>
    /// The drag hint's first showing, readied with the level: its finger's picture, room for its longest line (a
    /// scrolled map moves the cells against the dock by at most the scroll range), and a finger tween waiting beside
    /// the one the level's opening cover takes.
    /// </summary>
    private void ReadyHint(HintSystem? hints)
    {
        if (hints?.DragVisual is not { } visual) return;
        // MinScrollX is -10, so 10 units are added to the longest line the map reports; without a
        // map the length is those 10 alone.
        visual.Ready(Camera.Main, (_map?.LongestHintLine() ?? 0f) + MathF.Abs(MinScrollX));
        TweenSettings.ReserveRecycled<Vector3>(2);
    }

    private IEnumerator PlayTipsVoice()
    {
        // The voice waits one frame, so it comes after the rest of the start has run.
        yield return null;
        _map?.PlayTipsVoice();
    }

    protected override void Update()
    {
        if (_flagDock != null && _flagDock.IsInitialize) _flagDock.UpdateLogic();
    }

    private void OnTouch(KezRaycastHit hit)
    {
        // The newest touch takes over the drag, and moves or the release of an earlier finger are
        // ignored from then on.
        _fingerId = hit.touch.fingerId;
        _lastPosition = hit.worldPosition;
        HintSystem.Instance?.ClearHints();
    }

    private void OnTouching(KezRaycastHit hit)
    {
        if (hit.touch.fingerId != _fingerId || _mapRoot == null) return;
        float delta = hit.worldPosition.X - _lastPosition.X;
        var position = _mapRoot.Position;
        float x = position.X + delta;
        // The root may stand from -10 up to, but not at, 0. A step outside is dropped whole, not
        // clamped: from -0.3 a delta of 0.5 gives 0.2, so the root stays at -0.3. Maps with no
        // more columns than lines never scroll.
        if (x >= MinScrollX && x < 0f && _rowCount > _lineCount && _mapRoot.ChildCount > 0)
        {
            // The map's end is found in the first child's own space and before this step is
            // applied: 16 columns put it at local x 17.6.
            _mapEdgePosition = _mapRoot.GetChild(0).TransformPoint(new Vector3(_rowCount * MapEndPerColumn, 0f, 0f));
            // A step to the left needs the map's end to lie beyond the screen's right edge; a step
            // to the right is allowed even when it does not.
            if (_mapEdgePosition.X > _rightEdgePosition.X || x >= position.X)
            {
                _mapRoot.Position = new Vector3(x, position.Y, position.Z);
                // The dock gets the same step and clamps it to its own range, so it can stop while
                // the map goes on.
                _flagDock?.DragMap(new Vector3(delta, 0f, 0f));
            }
        }
        // Stored even when the step was refused, so the next delta holds only new finger movement
        // and the map does not jump to catch up.
        _lastPosition = hit.worldPosition;
    }

    private void OnTouchAndRelease(KezRaycastHit hit)
    {
        if (hit.touch.fingerId != _fingerId) return;
        _fingerId = NoFinger;
        _map?.AddHint();
    }

    private void OnSuccessfulEvent(bool succeed)
    {
        if (succeed)
        {
            _onSucceed.InvokeArray();
            PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
            // Finished listeners run before the score is increased, so they still see the old
            // score.
            Finished?.Invoke(true);
            LevelGoalTracker.Instance?.IncreaseScore();
            return;
        }
        _onFailed.InvokeArray();
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        Finished?.Invoke(false);
    }

    protected override void OnDestroy()
    {
        // The shared hint system is cleared only if it hangs under this level, which leaves hints
        // shown elsewhere alone.
        if (HintSystem.Instance is { } hints && EngineObject.IsAlive(hints) && hints.Transform.IsChildOf(Transform)) hints.ClearHints();
        // Needed for a level destroyed before it started; after DoStartLevel the handler is
        // already gone and removing it again does nothing.
        if (_controller != null && EngineObject.IsAlive(_controller)) _controller.OnStartLevelAction -= DoStartLevel;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= OnTouch;
            _raycastReceiver.OnTouching -= OnTouching;
            _raycastReceiver.OnTouchAndRelease -= OnTouchAndRelease;
        }
        if (_map != null)
        {
            _map.OnSuccessfulEvent -= OnSuccessfulEvent;
            _map.Dispose();
        }
        _flagDock?.Dispose();
        _background?.Dispose();
    }
}
