/*
 * Connects the tangram level's events to its feedback and its hint. Initialize subscribes to the
 * controller's level events and to the slot and piece messages, and Uninitialize, also run on
 * destruction, removes the same handlers. Each handler runs its own array of invokables; level
 * start, a correct drag and reaching the goal also rebuild the hint from the current state of the
 * child slots.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tangram;

/// <summary>
/// The tangram game of a level: runs the level's sound and animation arrays on the frame's level events and on the
/// slots' and pieces' messages, and keeps one drag hint from the next empty slot's piece to that slot.
/// </summary>
public sealed class Tangram : Behaviour, IInitializable
{
    public static readonly string CLASS_NAME = nameof(Tangram);

    [SerializeField] private TangramConfiguration? _configuration;
    [SerializeField] private MinigameController? _gameController;
    [SerializeField] private Invokable?[] _onLevelStart = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onReachedGoal = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onDragCorrect = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onDragWrong = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onPieceFallApart = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onPiecePickUp = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onPiecePutDown = Array.Empty<Invokable?>();
    private bool _isInitialized;

    public TangramConfiguration? Configuration => _configuration;

    public bool IsInitialized => _isInitialized;

    protected override void Awake() => Initialize();

    public void Initialize()
    {
        // The flag makes repeated calls harmless: Awake and an outside caller may both get here,
        // but the message listeners are added once. Uninitialize clears it, so a later Initialize
        // subscribes again.
        if (_isInitialized) return;
        // A controller set in the inspector wins; the shared instance is only looked up when the
        // field is null.
        _gameController ??= MinigameController.Instance;
        _isInitialized = true;
        Listen(true);
    }

    public void Uninitialize()
    {
        if (!_isInitialized) return;
        _isInitialized = false;
        Listen(false);
    }

    // Joins or leaves the controller's level events and the slots' and pieces' messages.
    private void Listen(bool on)
    {
        if (_gameController != null)
        {
            // Removing before adding keeps a single subscription per handler, and removing a
            // handler that is not subscribed does nothing. With on false, only the removal
            // remains.
            _gameController.OnStartLevelAction -= OnStartLevel;
            _gameController.OnReachedGoalAction -= OnReachedGoal;
            if (on)
            {
                _gameController.OnStartLevelAction += OnStartLevel;
                _gameController.OnReachedGoalAction += OnReachedGoal;
            }
        }
        Message<BcSlot>(on, MessageID.Gameplay_DraggableTriggerSlotCorrect, OnDragCorrect);
        Message<BcSlot>(on, MessageID.Gameplay_DraggableTriggerSlotWrong, OnDragWrong);
        Message<TangramShape>(on, MessageID.GamePlay_Tangram_Piece_FallApart, OnPieceFallApart);
        Message<TangramDraggable>(on, MessageID.GamePlay_Tangram_Piece_PickUp, OnPiecePickUp);
        Message<TangramDraggable>(on, MessageID.GamePlay_Tangram_Piece_PutDown, OnPiecePutDown);
    }

    /// <summary>
    /// Adds or removes one listener under the tangram receiver ID. Removal can be given a freshly
    /// created delegate, because delegates with the same target and method compare equal.
    /// </summary>
    private static void Message<T>(bool on, MessageID id, Action<T> handler)
    {
        if (on) MessageCenter.Instance.AddEventListener(id, handler, MessageReceiverID.MINIGAME_TANGRAM);
        else MessageCenter.Instance.RemoveEventListener(id, handler, MessageReceiverID.MINIGAME_TANGRAM);
    }

    protected override void OnDestroy() => Uninitialize();

    private void OnStartLevel()
    {
        InvokeArray(_onLevelStart);
        ResetHint();
    }

    private void OnReachedGoal()
    {
        InvokeArray(_onReachedGoal);
        ResetHint();
    }

    private void OnDragCorrect(BcSlot slot)
    {
        InvokeArray(_onDragCorrect);
        // The hint moves on only if the slot already reports HasReceiveShape when this message
        // arrives; otherwise the search would pick the same slot again.
        ResetHint();
    }

    /// <summary>
    /// A wrong drag fills no slot, so the current hint stays in place.
    /// </summary>
    private void OnDragWrong(BcSlot slot) => InvokeArray(_onDragWrong);

    private void OnPieceFallApart(TangramShape shape) => InvokeArray(_onPieceFallApart);

    private void OnPiecePickUp(TangramDraggable draggable) => InvokeArray(_onPiecePickUp);

    private void OnPiecePutDown(TangramDraggable draggable) => InvokeArray(_onPiecePutDown);

    /// <summary>Replaces the hints by one drag hint: the first empty slot's own piece to that slot.</summary>
    public void ResetHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null || !EngineObject.IsAlive(hints)) return;
        // Clearing comes before the search, so when no slot qualifies, as when all are filled, no
        // hint remains.
        hints.ClearHints();
        foreach (var slot in GetComponentsInChildren<TangramSlotLoader>())
        {
            // Filled slots, slots without a shape and shapes without a polygon collider are passed
            // over. With three slots, the first filled and the second lacking a collider on its
            // shape, the hint goes to the third, and the return keeps it the only one.
            if (slot.HasReceiveShape || slot.Shape == null) continue;
            var collider = slot.Shape.GetComponent<PolygonCollider2D>();
            if (collider == null) continue;
            hints.AddHintDrag(slot.Transform, collider, 0f);
            return;
        }
    }

    public static void InvokeArray(Invokable?[]? array) => array.InvokeArray();
}
