/*
 * Builds a grid of cells for one level and runs the play on it. Initialize makes hidden cells,
 * lays the level's cell data over them and ends with ResetMapData; SetFlag then supplies the free
 * flags. Each flag drop reaches OnTriggerFlagEvent, which updates the counters and the fork and
 * calls CheckTheRoad. That method moves the character one straight stretch at a time and is also
 * the callback of each move, so the walk drives itself until no next cell is found. _instanceId
 * and _endCell carry the progress between those calls, and ResetMapData puts them back after a
 * failed walk.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>
/// Builds one level's map from its cells and theme and plays its rules: a flag on a fork cell opens that branch
/// and closes the others of its fork; once the flags are down the character walks the step numbers, and reaching
/// the right treasure wins, anything else resets the map.
/// </summary>
public sealed class TreasureHuntMap : Behaviour
{
    public const float StepTolerance = 0.01f;
    public const float SuccessDelay = 0.5f;
    public const float TreasureRiseSeconds = 0.5f;

    [SerializeField] private Transform? _mapRoot;
    [SerializeField] private TreasureHuntCharacter? _characterTemplate;
    [SerializeField] private TreasureHuntCell? _cellTemplate;
    [SerializeField] private TreasureHuntFinalItem? _finalItemTemplate;
    [SerializeField] private TreasureHuntFlagSlot? _flagSlotTemplate;
    [SerializeField] private TreasureHuntSmallWall? _cellWallTemplate;
    [SerializeField] private float _delayRestMapDuration = 1f;

    private readonly List<TreasureHuntCell> _createdCells = new();
    private readonly List<TreasureHuntFinalItem> _finalItems = new();
    private readonly List<TreasureHuntFlagSlot> _flagSlots = new();
    /// <summary>
    /// The cells in play: those given a state other than Hide or Wall. The step search looks only
    /// here.
    /// </summary>
    private readonly List<TreasureHuntCell> _createdMapCells = new();
    /// <summary>
    /// Flags not yet placed: a drop takes its flag out, ResetMapData puts it back.
    /// </summary>
    private readonly List<TreasureHuntFlag> _flags = new();
    private TreasureHuntCharacter? _character;
    private HuntLibraryState _libraryState;
    private TreasureHuntParameters? _mapParameters;
    private TreasureHuntLibrary? _library;
    private TreasureHuntCell? _endCell;
    private int _flagAmount;
    /// <summary>
    /// Right fork cells on the map, counted once in SetUpMap; _currentCorrectFlag counts those
    /// flagged in this try.
    /// </summary>
    private int _correctFlag;
    private int _currentCorrectFlag;
    private float _cellSize = 20f;
    /// <summary>
    /// Step number of the cell the walk has reached. It starts at 1, so the first cell looked for
    /// has number 2.
    /// </summary>
    private int _instanceId = 1;
    private TreasureHuntFinalItem? _finalCorrectItem;
    private Tween? _delayedCall;

    /// <summary>True when the right treasure was reached, false when the walk failed.</summary>
    public event Action<bool>? OnSuccessfulEvent;

    public TreasureHuntCharacter? Character => _character;

    public IReadOnlyList<TreasureHuntCell> CreatedCells => _createdCells;

    public IReadOnlyList<TreasureHuntCell> CreatedMapCells => _createdMapCells;

    public IReadOnlyList<TreasureHuntFinalItem> FinalItems => _finalItems;

    public IReadOnlyList<TreasureHuntFlagSlot> FlagSlots => _flagSlots;

    public IReadOnlyList<TreasureHuntFlag> FreeFlags => _flags;

    public TreasureHuntFinalItem? FinalCorrectItem => _finalCorrectItem;

    public TreasureHuntCell? EndCell => _endCell;

    public HuntLibraryState LibraryState => _libraryState;

    public int FlagAmount => _flagAmount;

    public int CorrectFlag => _correctFlag;

    public int CurrentCorrectFlag => _currentCorrectFlag;

    public float CellSize => _cellSize;

    public Transform? MapRoot => _mapRoot;

    /// <summary>
    /// The order matters: the state and the character must be set before SetUpMap, which gives the
    /// tip and the treasures their look by them, and ResetMapData comes last because it works on
    /// the slots SetUpMap made.
    /// </summary>
    public void Initialize(TreasureHuntParameters parameters, TreasureHuntLibrary library)
    {
        _mapParameters = parameters;
        _library = library;
        _createdCells.Clear();
        _finalItems.Clear();
        _flagSlots.Clear();
        _createdMapCells.Clear();
        _flags.Clear();
        _correctFlag = 0;
        _libraryState = Engine.Random.Value < 0.5f ? HuntLibraryState.Color : HuntLibraryState.Shape;
        var root = _mapRoot ?? throw new InvalidOperationException($"Map '{Name}' has no map root.");
        _cellSize = _cellTemplate?.CellSize ?? _cellSize;
        if (_characterTemplate != null) _character = Instantiate(_characterTemplate, root);
        CreateDefaultCell(parameters, root);
        SetUpMap(parameters, library);
        ResetMapData();
    }

    /// <summary>
    /// Fills the whole grid, column by column, with hidden cells of team -1. With a cell size of
    /// 20, the cell at X 2, Y 1 stands at (40, 20). A count of zero gives no cells.
    /// </summary>
    private void CreateDefaultCell(TreasureHuntParameters parameters, Transform root)
    {
        if (_cellTemplate == null) return;
        for (int i = 0; i < parameters.MapCellXCount; i++)
            for (int j = 0; j < parameters.MapCellYCount; j++)
            {
                var cell = Instantiate(_cellTemplate, root);
                float size = cell.CellSize;
                cell.Transform.LocalPosition = new Vector3(size * i, size * j, 0f);
                var data = new HuntCellData { TeamId = -1, CellState = HuntCellState.Hide, IndexX = i, IndexY = j, LocalPosition = cell.Transform.LocalPosition };
                cell.Initialize(data, null, _library);
                _createdCells.Add(cell);
            }
    }

    /// <summary>
    /// Matches data to cells by both indices. The outer loop runs over the grid, so pieces are made
    /// in grid order whatever the order of CellData; an entry outside the grid matches nothing and
    /// is ignored, and a cell with no entry stays hidden.
    /// </summary>
    private void SetUpMap(TreasureHuntParameters parameters, TreasureHuntLibrary library)
    {
        foreach (var cell in _createdCells)
            foreach (var entry in parameters.CellData)
            {
                if (entry.IndexX != cell.CellData.IndexX || entry.IndexY != cell.CellData.IndexY) continue;
                // Writes into the level's own parameter object; the character and the treasure are
                // placed from this value, so it must be set before the switch.
                entry.LocalPosition = new Vector3(_cellSize * entry.IndexX, _cellSize * entry.IndexY, 0f);
                cell.UpdateCellData(entry, library.GetAssetByCellState(entry.CellState));
                switch (entry.CellState)
                {
                    case HuntCellState.Road:
                        CreateRoad(cell);
                        break;
                    case HuntCellState.Start:
                        CreateCharacter(entry);
                        CreateRoad(cell);
                        break;
                    case HuntCellState.End:
                        CreateFinalItem(entry, library);
                        CreateRoad(cell);
                        break;
                    case HuntCellState.Flag:
                        if (entry.IsCorrectCell) _correctFlag++;
                        CreateFlagSLot(cell);
                        CreateRoad(cell);
                        break;
                }
                if (entry.CellState is not (HuntCellState.Hide or HuntCellState.Wall)) _createdMapCells.Add(cell);
            }
    }

    private void CreateRoad(TreasureHuntCell cell)
    {
        if (cell.CellData.RoadState == HuntRoadState.None || _cellWallTemplate == null) return;
        var wall = Instantiate(_cellWallTemplate, cell.Transform);
        wall.Initialize(_library?.SmallWall);
        cell.UpdateWallState(wall.Transform);
    }

    /// <summary>
    /// When the right treasure has not been made yet, because its cell comes later in grid order,
    /// zero is passed; CreateCorrectFinalItem sends the real place through UpdateDirection
    /// afterwards.
    /// </summary>
    private void CreateCharacter(HuntCellData entry)
        => _character?.Initialize(entry.LocalPosition, _libraryState, _finalCorrectItem != null ? _finalCorrectItem.Transform.LocalPosition : Vector3.Zero);

    private void CreateFinalItem(HuntCellData entry, TreasureHuntLibrary library)
    {
        if (entry.IsCorrectCell) CreateCorrectFinalItem(entry, library);
        else CreateWrongFinalItem(entry, library);
    }

    /// <summary>
    /// Makes a treasure at the entry's place and lists it for Dispose; null, with nothing made,
    /// when the template or the root is missing.
    /// </summary>
    private TreasureHuntFinalItem? PlaceFinalItem(HuntCellData entry)
    {
        if (_finalItemTemplate == null || _mapRoot == null) return null;
        var item = Instantiate(_finalItemTemplate, _mapRoot);
        item.Transform.LocalPosition = entry.LocalPosition;
        _finalItems.Add(item);
        return item;
    }

    /// <summary>
    /// Draws one colour or one shape and gives the same to the tip and to the treasure, so the tip
    /// matches what must be reached. When nothing can be drawn the treasure still stands on the map
    /// as the right one, but its Initialize is not called.
    /// </summary>
    private void CreateCorrectFinalItem(HuntCellData entry, TreasureHuntLibrary library)
    {
        var item = PlaceFinalItem(entry);
        if (item == null) return;
        _finalCorrectItem = item;
        if (_libraryState == HuntLibraryState.Color)
        {
            var color = library.RandomColor?.GetAny();
            if (color != null)
            {
                _character?.SetTipsData(library.ColorAsset, color);
                item.Initialize(library.ColorAsset, color.Color, _libraryState);
            }
        }
        else
        {
            var shape = library.RandomShape?.GetAny();
            if (shape != null)
            {
                // The tip shows the very treasure to find, so a child matching by colour is not misled.
                var picture = RandomItem(shape);
                _character?.SetTipsData(shape, picture);
                item.Initialize(picture, Color.White, _libraryState);
            }
        }
        _character?.UpdateDirection(item.Transform.LocalPosition);
    }

    private void CreateWrongFinalItem(HuntCellData entry, TreasureHuntLibrary library)
    {
        var item = PlaceFinalItem(entry);
        if (item == null) return;
        if (_libraryState == HuntLibraryState.Color)
        {
            var color = library.RandomColor?.GetAny();
            if (color != null) item.Initialize(library.ColorAsset, color.Color, _libraryState);
        }
        else if (library.RandomShape?.GetAny() is { } shape)
        {
            item.Initialize(RandomItem(shape), Color.White, _libraryState);
        }
    }

    private static SvgPicture? RandomItem(ShapeAssets shape)
        => shape.ItemAssets.Length == 0 ? null : shape.ItemAssets[Engine.Random.Range(0, shape.ItemAssets.Length)];

    private void CreateFlagSLot(TreasureHuntCell cell)
    {
        if (_flagSlotTemplate == null || _library == null) return;
        var slot = Instantiate(_flagSlotTemplate, cell.Transform);
        slot.Initialize(cell, _library, _character?.Transform);
        // Undone in Dispose, slot by slot.
        slot.OnTriggerFlagEvent += OnTriggerFlagEvent;
        _flagSlots.Add(slot);
    }

    /// <summary>Back to the start: flags home, fork cells closed, the character at rest.</summary>
    public void ResetMapData()
    {
        _currentCorrectFlag = 0;
        _instanceId = 1;
        _flagAmount = _mapParameters?.FlagAmount ?? 0;
        _endCell = null;
        foreach (var slot in _flagSlots)
        {
            slot.UnlockFlagSlot();
            slot.HuntCell?.UpdateFlagState(false);
            // A flag dropped on several slots over the tries comes back once.
            if (slot.FlagItem is { } flag && !flag.IsDestroyed && !_flags.Contains(flag)) _flags.Add(flag);
        }
        _character?.Rest();
        // Comes after the flags are back, since AddHint does nothing without a free flag.
        AddHint();
    }

    /// <summary>
    /// Adds to the free flags rather than replacing them. The hint is asked for again because
    /// Initialize had just emptied the list when it last asked.
    /// </summary>
    public void SetFlag(IEnumerable<TreasureHuntFlag> flags)
    {
        _flags.AddRange(flags);
        AddHint();
    }

    public void PlayTipsVoice()
    {
        if (_character != null) _character.PlayVoice();
    }

    /// <summary>The longest line a hint may draw as the map stands: from any free flag to any right fork cell.</summary>
    public float LongestHintLine()
    {
        float longest = 0f;
        foreach (var flag in _flags)
        {
            if (flag.Collider2D is not { } collider) continue;
            foreach (var slot in _flagSlots)
            {
                if (slot.HuntCell is not { } cell || !cell.CellData.IsCorrectCell) continue;
                longest = MathF.Max(longest, Vector3.Distance(collider.Transform.Position, cell.Transform.Position));
            }
        }
        return longest;
    }

    /// <summary>A drag hint from a free flag to the first right fork cell still closed.</summary>
    public void AddHint()
    {
        if (_flags.Count == 0 || _character == null || _character.IsMoving) return;
        var hints = HintSystem.Instance;
        if (hints == null || !EngineObject.IsAlive(hints)) return;
        hints.ClearHints();
        foreach (var slot in _flagSlots)
        {
            var cell = slot.HuntCell;
            if (cell == null || cell.CanPassCell || !cell.CellData.IsCorrectCell) continue;
            var flag = _flags[Engine.Random.Range(0, _flags.Count)];
            hints.AddHintDrag(cell.Transform.Position, flag.Collider2D, 0f);
            return;
        }
    }

    /// <summary>
    /// Spends a flag, opens the chosen branch and checks whether the walk can begin. For a fork of
    /// team 3 with two slots, both are locked and both cells closed, then the cell of the dropped
    /// flag is opened.
    /// </summary>
    private void OnTriggerFlagEvent(TreasureHuntFlagSlot slot)
    {
        _flagAmount--;
        var cell = slot.HuntCell;
        if (cell != null && cell.CellData.IsCorrectCell) _currentCorrectFlag++;
        int team = cell?.CellData.TeamId ?? -1;
        foreach (var other in _flagSlots)
        {
            if (other.HuntCell?.CellData.TeamId != team) continue;
            other.LockFlagSlot();
            // This also closes the cell just flagged, as it belongs to the same team, so the
            // UpdateFlagState(true) below must stay after the loop.
            other.HuntCell?.UpdateFlagState(false);
        }
        if (slot.FlagItem != null) _flags.Remove(slot.FlagItem);
        cell?.UpdateFlagState(true);
        AddHint();
        CheckTheRoad();
    }

    /// <summary>Runs after each drop and each walk step: walks on, or ends the walk.</summary>
    public void CheckTheRoad()
    {
        // The walk waits until the flags run out or every right cell is flagged. With FlagAmount 3
        // and two right cells, one right drop leaves 2 flags and 1 of 2, so it returns; a second
        // right drop starts the walk with a flag to spare.
        if (_flagAmount >= 1 && _correctFlag != _currentCorrectFlag) return;
        if (_character == null) return;
        var next = _character.Transform.LocalPosition;
        // The search also moves _instanceId and _endCell on, so call it once per stretch.
        if (FindNextMovePosition(ref next))
        {
            HintSystem.Instance?.ClearHints();
            _character.Move(next, CheckTheRoad);
        }
        else if (_endCell != null && _endCell.CellData.IsCorrectCell)
        {
            _character.Happy();
            _delayedCall?.Kill();
            _delayedCall = Tween.DelayedCall(SuccessDelay, () => OnSuccessfulEvent?.Invoke(true), true).SetTarget(this);
            _finalCorrectItem?.MoveUp(TreasureRiseSeconds);
        }
        else
        {
            OnSuccessfulEvent?.Invoke(false);
            _character.Sad();
            _delayedCall?.Kill();
            // The failed walk stays on show for the delay; ResetMapData then unlocks the slots
            // that the loop below locks.
            _delayedCall = Tween.DelayedCall(_delayRestMapDuration, ResetMapData, true).SetTarget(this);
        }
        foreach (var slot in _flagSlots) slot.LockFlagSlot();
    }

    /// <summary>
    /// The next stretch of the walk: a passable neighbour one step number on, then on along the same axis while the
    /// numbers keep rising by one; <paramref name="position"/> becomes the last cell taken.
    /// </summary>
    public bool FindNextMovePosition(ref Vector3 position)
    {
        // With cells of 20 and the character at (0, 0) on step 1, open cells 2 at (20, 0), 3 at
        // (40, 0) and 4 at (40, 20) give (40, 0) and step 3. Cell 4 lies on the other axis and is
        // taken by the next call.
        var first = FindStep(position, null);
        if (first == null) return false;
        bool horizontal = IsOneStep(position, first.Transform.LocalPosition, true, true);
        Take(first, ref position);
        while (FindStep(position, horizontal) is { } next) Take(next, ref position);
        return true;
    }

    private void Take(TreasureHuntCell cell, ref Vector3 position)
    {
        position = cell.Transform.LocalPosition;
        _instanceId = cell.CellData.InstanceId;
        _endCell = cell;
    }

    /// <summary>
    /// The first match in list order wins. Closed cells are passed over, so where two branches
    /// carry the same number the flag decides which one is taken. A null axis allows either
    /// direction.
    /// </summary>
    private TreasureHuntCell? FindStep(Vector3 from, bool? horizontal)
    {
        foreach (var cell in _createdMapCells)
        {
            if (!cell.CanPassCell || cell.CellData.InstanceId != _instanceId + 1) continue;
            var to = cell.Transform.LocalPosition;
            bool found = horizontal switch
            {
                null => IsOneStep(from, to, true, true) || IsOneStep(from, to, false, true),
                bool axis => IsOneStep(from, to, axis, false),
            };
            if (found) return cell;
        }
        return null;
    }

    /// <summary>One grid step along an axis; the first step allows the cross-axis offset up to the tolerance, a straight run only below it.</summary>
    private bool IsOneStep(Vector3 from, Vector3 to, bool horizontal, bool inclusive)
    {
        // With a cell size of 20 the distance along the axis must lie between 19.99 and 20.01, so
        // diagonal neighbours and cells two steps off are refused.
        float along = MathF.Abs(horizontal ? to.X - from.X : to.Y - from.Y);
        float across = MathF.Abs(horizontal ? to.Y - from.Y : to.X - from.X);
        bool acrossOk = inclusive ? across <= StepTolerance : across < StepTolerance;
        return along >= _cellSize - StepTolerance && along <= _cellSize + StepTolerance && acrossOk;
    }

    /// <summary>
    /// Kills the delayed call first, so no reset or success comes from a map being torn down. Cells
    /// and treasures already destroyed are skipped.
    /// </summary>
    public void Dispose()
    {
        _delayedCall?.Kill();
        foreach (var cell in _createdCells)
            if (!cell.IsDestroyed) Destroy(cell.GameObject);
        _createdCells.Clear();
        _createdMapCells.Clear();
        foreach (var item in _finalItems)
            if (!item.IsDestroyed) item.Dispose();
        _finalItems.Clear();
        _character?.Dispose();
        foreach (var slot in _flagSlots)
        {
            slot.OnTriggerFlagEvent -= OnTriggerFlagEvent;
            slot.Dispose();
        }
        _flagSlots.Clear();
    }
}
