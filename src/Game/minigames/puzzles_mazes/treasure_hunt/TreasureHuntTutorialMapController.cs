/*
 * Runs the tutorial level on cells and slots placed by hand and linked as serialized fields.
 * Initialize prepares them and waits for the controller's start event, on which DoStartLevel sets
 * the goal and the drag hint. A flag on the right slot opens its cell, collects the path by step
 * number and walks it leg by leg; OnCompletePath then scores the level or resets the map.
 * _instanceId and _endCell hold the progress and are moved on by the path search.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>
/// The hand-made first map: one fork, one flag, a right and a wrong slot. A flag on the right slot walks the
/// character along the numbered cells to the treasure; a flag on the wrong slot starts nothing.
/// </summary>
public sealed class TreasureHuntTutorialMapController : Behaviour
{
    public const string InputKey = "TreasureHuntTutorialMapController";
    public const float InputBlockSeconds = 10f;

    [SerializeField] private TreasureHuntCharacter? _character;
    [SerializeField] private TreasureHuntCell?[] _cells = Array.Empty<TreasureHuntCell?>();
    [SerializeField] private TreasureHuntFlagSlot? _correctFlagSlots;
    [SerializeField] private TreasureHuntFlagSlot? _wrongFlagSlots;
    [SerializeField] private TreasureHuntFlag? _flag;
    [SerializeField] private TreasureHuntFinalItem? _finalCorrectItem;
    [SerializeField] private HintSystem.Hint? _hint;
    private TreasureHuntCell? _endCell;
    /// <summary>
    /// Last step number collected; the search starts from 1 and so asks for 2 first.
    /// </summary>
    private int _instanceId = 1;
    private MinigameController? _controller;
    private Tween? _delayedCall;

    public TreasureHuntCharacter? Character => _character;

    public TreasureHuntFlagSlot? CorrectSlot => _correctFlagSlots;

    public TreasureHuntFlagSlot? WrongSlot => _wrongFlagSlots;

    public TreasureHuntFlag? Flag => _flag;

    public TreasureHuntFinalItem? FinalCorrectItem => _finalCorrectItem;

    public TreasureHuntCell? EndCell => _endCell;

    public void Initialize()
    {
        _character?.Initialize();
        _controller = MinigameController.Instance;
        // Heard once: DoStartLevel removes itself, so the goal grows by one for this map.
        if (_controller != null) _controller.OnStartLevelAction += DoStartLevel;
        // Only the right slot is listened to, so a drop on the wrong one does not start the path
        // search.
        if (_correctFlagSlots != null) _correctFlagSlots.OnTriggerFlagEvent += OnTriggerFlagEvent;
        foreach (var cell in _cells)
        {
            if (cell == null) continue;
            cell.Initialize();
            if (cell.CellData.CellState == HuntCellState.Flag)
            {
                var slot = cell.CellData.IsCorrectCell ? _correctFlagSlots : _wrongFlagSlots;
                slot?.Initialize(cell, _character?.Transform);
            }
            else if (cell.CellData.CellState == HuntCellState.End)
            {
                _endCell = cell;
            }
        }
    }

    public void DoStartLevel()
    {
        _flag?.Initialize();
        if (_controller != null) _controller.OnStartLevelAction -= DoStartLevel;
        LevelGoalTracker.Instance?.IncreaseGoal();
        // The drag hint's finger and line are readied with the level, not at the first showing.
        if (_hint != null) HintSystemHelper.InstantiateHint(Transform, _hint).DragVisual?.Ready(Camera.Main);
        AddHint(false);
    }

    /// <summary>Shows the way from the flag to the right slot, at once when <paramref name="immediately"/>.</summary>
    public void AddHint(bool immediately)
    {
        var hints = HintSystem.Instance;
        if (hints == null || !EngineObject.IsAlive(hints)) return;
        // Old hints go first, even when the flag or the slot's cell is missing and no new one
        // follows.
        hints.ClearHints();
        if (_flag == null || _correctFlagSlots?.HuntCell is not { } cell) return;
        hints.AddHintDrag(cell.Transform.Position, _flag.Collider2D, 0f);
        if (immediately) hints.PlayHints();
    }

    public void InputState(bool canInput)
    {
        if (canInput) ZunInputManager.Instance?.ForceEnableInput();
        else ZunInputManager.Instance?.DisableInput(InputKey, InputBlockSeconds);
    }

    private void OnTriggerFlagEvent(TreasureHuntFlagSlot slot)
    {
        HintSystem.Instance?.ClearHints();
        _correctFlagSlots?.LockFlagSlot();
        _wrongFlagSlots?.LockFlagSlot();
        // The cell must be open before CheckTheRoad, since the search skips cells that cannot be
        // passed.
        slot.HuntCell?.UpdateFlagState(true);
        CheckTheRoad();
    }

    public void CheckTheRoad()
    {
        var path = new List<TreasureHuntCell>();
        if (!FindNextMovePosition(path) || _character == null)
        {
            OnCompletePath();
            return;
        }
        WalkFrom(path, 0);
    }

    // One linear leg per found cell, each begun where the last one ended, then the end of the path.
    private void WalkFrom(List<TreasureHuntCell> path, int index)
    {
        if (_character == null || index >= path.Count)
        {
            OnCompletePath();
            return;
        }
        // For a path of two cells the calls run with index 0, 1 and 2; at 2 the path is used up
        // and OnCompletePath runs.
        _character.Move(path[index].Transform.LocalPosition, () => WalkFrom(path, index + 1));
    }

    /// <summary>Every passable cell of the next step number, in array order; no adjacency is asked.</summary>
    public bool FindNextMovePosition(List<TreasureHuntCell> found)
    {
        // The wanted number rises inside the loop, so one pass collects a whole run: from 1, cells
        // in array order 2, 3, 4 are all taken. In the order 3, 2 only 2 is taken, because 3 was
        // passed too early. The array must therefore be in step order.
        foreach (var cell in _cells)
        {
            if (cell == null || !cell.CanPassCell || cell.CellData.InstanceId != _instanceId + 1) continue;
            found.Add(cell);
            _endCell = cell;
            _instanceId = cell.CellData.InstanceId;
        }
        return found.Count > 0;
    }

    /// <summary>
    /// Judges the path by its last cell: one not marked correct, or none, resets the map; a correct
    /// one scores after SuccessDelay, while the treasure rises.
    /// </summary>
    public void OnCompletePath()
    {
        if (_endCell == null || !_endCell.CellData.IsCorrectCell)
        {
            ResetMapData();
            return;
        }
        _character?.Happy();
        _delayedCall?.Kill();
        _delayedCall = Tween.DelayedCall(TreasureHuntMap.SuccessDelay, OnSuccessfulEvent, true).SetTarget(this);
        _finalCorrectItem?.MoveUp(TreasureHuntMap.TreasureRiseSeconds);
    }

    public void ResetMapData()
    {
        _endCell = null;
        _instanceId = 1;
        _correctFlagSlots?.LockFlagSlot();
        _wrongFlagSlots?.LockFlagSlot();
        _correctFlagSlots?.HuntCell?.UpdateFlagState(false);
        _wrongFlagSlots?.HuntCell?.UpdateFlagState(false);
        _character?.Rest();
        AddHint(false);
    }

    public void OnSuccessfulEvent()
    {
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        LevelGoalTracker.Instance?.IncreaseScore();
    }

    /// <summary>
    /// The start event is removed here too, for a map destroyed before its level starts; removing a
    /// handler that is already gone does nothing. The delayed call is killed so no score comes
    /// after the map is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        _delayedCall?.Kill();
        if (_controller != null && EngineObject.IsAlive(_controller)) _controller.OnStartLevelAction -= DoStartLevel;
        if (_correctFlagSlots != null) _correctFlagSlots.OnTriggerFlagEvent -= OnTriggerFlagEvent;
        _correctFlagSlots?.Dispose();
        _wrongFlagSlots?.Dispose();
    }
}
