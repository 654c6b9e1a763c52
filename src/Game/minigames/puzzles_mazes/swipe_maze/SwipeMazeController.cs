/*
 * Runs the level from building the board to scoring. Setup copies the configuration into cell
 * states, makes cells and insects, and subscribes to touches and level events. A swipe passes
 * through OnCellTouchDown, OnCellTouching and ReleaseCell; the states of the last taken cell and
 * of the target decide whether a line grows, is cut back or displaces another. Line changes return
 * through OnAddSegment and OnRemoveSegment, which rewrite the states the next move reads. Scores
 * change through UpdateGoalState, and a disconnect is announced there before a connected line is
 * cut.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.PuzzlesMazes;

/// <summary>
/// The swipe maze level: builds the board of a configuration (cells, walls, insects, goal) and turns one finger's
/// swipe into growing, cut and erased neon lines; each pair connected at once scores one goal point.
/// </summary>
public sealed class SwipeMazeController : Behaviour
{
    /// <summary>
    /// Marks that no swipe is running; a press is accepted in this state alone.
    /// </summary>
    public const int NoFinger = int.MinValue;
    private const string GridLayerName = "Grid";
    private const float BorderRayLength = 1000f;

    [SerializeField] private SoundInfo? _bugTappedSound;
    [SerializeField] private SoundInfo? _bugDroppedSound;
    [SerializeField] private Transform? _insectRoot;
    [SerializeField] private Transform? _grid;
    [SerializeField] private InsectsLibrary? _insectsLibrary;
    [SerializeField] private GameObject[] _cellTemplates = Array.Empty<GameObject>();

    private SwipeMazeConfig? _swipeMazeConfiguration;
    private int _fingerId;
    private GridBuilder? _gridBuilder;
    private GridDetector _gridDetector = new(Vector2Int.Zero);
    private CellBasicProperty[,] _cellProtertyTableFromConfig = new CellBasicProperty[0, 0];
    private bool[,] _cellPermissionTableFromConfig = new bool[0, 0];
    private InsectBuilder? _insectBuilder;
    /// <summary>
    /// The insect cell the swipe began on; while it is null, moves are ignored and the walls are
    /// left alone.
    /// </summary>
    private Vector2Int? _startTouchIndex;
    /// <summary>
    /// The last cell the line took, not the last one touched: it moves on when a segment was added
    /// or the line was cut back.
    /// </summary>
    private Vector2Int? _previousTouchIndex;
    /// <summary>
    /// The insect whose line has reached its partner in this swipe, or is about to; ReleaseCell
    /// decides whether it scores.
    /// </summary>
    private Insect? _completedInsect;
    private Insect? _previousInsect;
    private Cell?[,] _cells = new Cell?[0, 0];
    private List<Insect> _insectsList = new();
    /// <summary>
    /// One entry per clue id, true while that pair is connected.
    /// </summary>
    private Dictionary<int, bool> _gameGoalState = new();
    private Collider2D? _hintCollider;
    private Transform? _hintTargetTransform;
    private KezInput? _touchSource;
    private MinigameController? _minigame;

    public SwipeMazeController() => _fingerId = NoFinger;

    public event Action? OnConnected;
    public event Action? OnDisconnected;

    public Collider2D? HintCollider => _hintCollider;

    public Transform? HintTargetTransform => _hintTargetTransform;

    public SwipeMazeConfig? Configuration => _swipeMazeConfiguration;

    public Cell?[,] Cells => _cells;

    public IReadOnlyList<Insect> Insects => _insectsList;

    public IReadOnlyDictionary<int, bool> GoalState => _gameGoalState;

    public int FingerId => _fingerId;

    public GridDetector Detector => _gridDetector;

    /// <summary>
    /// Null both outside the board and where no cell was made, so callers need a single test.
    /// </summary>
    public Cell? CellAt(Vector2Int index) => _gridDetector.IsValidIndex(index) ? _cells[index.X, index.Y] : null;

    /// <summary>
    /// The order of the build steps matters: cells need the permission table, the neighbour scan
    /// needs the cells in place, and the insects read the cells' states and positions.
    /// </summary>
    public void Setup(SwipeMazeConfig configuration)
    {
        _minigame = MinigameController.Instance;
        if (_minigame != null)
        {
            _minigame.OnReachedGoalAction += OnReachedGoal;
            _minigame.OnEndLevelAction += OnEndLevel;
            _minigame.OnResetLevelAction += HandleSetupGoals;
        }
        _touchSource = KezInput.Instance;
        _touchSource.OnTouching += GlobalOnTouching;

        _insectsList = new List<Insect>();
        _gameGoalState = new Dictionary<int, bool>();
        _swipeMazeConfiguration = configuration;
        var size = new Vector2Int(configuration.Width, configuration.Height);
        _gridDetector = new GridDetector(size);
        SetupCellPropertyTable(configuration, size);
        InstantiateAndSetupCells(configuration, size);
        DectectCellsNeighbours();
        InstantiateAndSetupInsects(configuration);
        GetRandomInsectTarget();
    }

    private void SetupCellPropertyTable(SwipeMazeConfig configuration, Vector2Int size)
    {
        _cellProtertyTableFromConfig = new CellBasicProperty[size.X, size.Y];
        _cellPermissionTableFromConfig = new bool[size.X, size.Y];
        for (int x = 0; x < size.X; x++)
        {
            for (int y = 0; y < size.Y; y++)
            {
                var source = configuration.GetCell(x, y);
                // Play rewrites these states, so the cells work on copies and the configuration
                // keeps its own. The index comes from the loop, not from the configuration.
                _cellProtertyTableFromConfig[x, y] = new CellBasicProperty(new Vector2Int(x, y), source.CellState, source.ClueId, source.InsectId, source.ObstacleId);
                _cellPermissionTableFromConfig[x, y] = source.CellState != CellStateEnum.Disable;
            }
        }
    }

    private void InstantiateAndSetupCells(SwipeMazeConfig configuration, Vector2Int size)
    {
        _gridBuilder = new GridBuilder(_cellTemplates, size, new Vector2(configuration.CellWidth, configuration.CellHeight), _grid);
        _gridBuilder.Build(_cellPermissionTableFromConfig);
        _cells = new Cell?[size.X, size.Y];
        for (int x = 0; x < size.X; x++)
        {
            for (int y = 0; y < size.Y; y++)
            {
                var node = _gridBuilder.CellsObject[x, y];
                var cell = node != null ? node.GetComponent<Cell>() : null;
                if (cell == null) continue;
                cell.Initialize();
                cell.Setup(_cellProtertyTableFromConfig[x, y]);
                cell.OnCellTouch += OnCellTouchDown;
                cell.OnCellTouching += OnCellTouching;
                cell.OnCellRelease += OnRelease;
                _cells[x, y] = cell;
            }
        }
    }

    private void DectectCellsNeighbours()
    {
        foreach (var cell in ExistingCells())
        {
            var mask = GridDirections.None;
            foreach (var direction in _gridDetector.DirectionsDic)
            {
                var next = cell.Property.CellIndex + direction.Value;
                // This test also has to keep out indexes beyond the board, because _cells is
                // indexed directly after it.
                if (!_gridDetector.IsNeighbor(cell.Property.CellIndex, next)) continue;
                var neighbour = _cells[next.X, next.Y];
                // A blocker counts as a neighbour, so no wall is shown on the side facing it.
                if (neighbour != null && neighbour.Property.CellState != CellStateEnum.Disable) mask |= direction.Key;
            }
            cell.RecordValidNeighbours(mask);
        }
    }

    private void InstantiateAndSetupInsects(SwipeMazeConfig configuration)
    {
        _insectBuilder = new InsectBuilder(_cells, _gridDetector, new Vector2(configuration.CellWidth, configuration.CellHeight), _insectsLibrary);
        _insectsList = new List<Insect>(_insectBuilder.BuildInsect(_insectRoot));
        foreach (var insect in _insectsList)
        {
            // Both insects of a pair share a clue id, so TryAdd makes one goal of the two.
            _gameGoalState.TryAdd(insect.ClueID, false);
            insect.OnAddSegment += OnAddSegment;
            insect.OnRemoveSegment += OnRemoveSegment;
        }
    }

    /// <summary>
    /// Chooses the hint: the collider of a random insect's cell and the transform of its partner.
    /// Without insects both stay as they are, and an insect without a partner gives no target.
    /// </summary>
    private void GetRandomInsectTarget()
    {
        if (_insectsList.Count == 0) return;
        var insect = _insectsList[Engine.Random.Range(0, _insectsList.Count)];
        _hintCollider = _cells[insect.OriginIndex.X, insect.OriginIndex.Y]?.CellCollider2d;
        var partner = _insectsList.FirstOrDefault(i => !ReferenceEquals(i, insect) && i.ClueID == insect.ClueID);
        _hintTargetTransform = partner != null ? partner.Transform : null;
    }

    private IEnumerable<Cell> ExistingCells()
    {
        foreach (var cell in _cells)
            if (cell != null) yield return cell;
    }

    // ---------------------------------------------------------------- level events

    private void HandleSetupGoals()
    {
        var tracker = LevelGoalTracker.Instance;
        // One goal point per pair: six insects in three pairs raise the goal by three.
        for (int i = 0; i < _gameGoalState.Count; i++) tracker?.IncreaseGoal();
        ToggleGameInteraction(true);
    }

    public void ToggleGameInteraction(bool active)
    {
        foreach (var cell in ExistingCells()) cell.ToggleInteraction(active);
    }

    private void OnReachedGoal()
    {
        ToggleGameInteraction(false);
        // Makes this a one-time reaction; removing the handler again in OnDestroy has no effect.
        if (_minigame != null) _minigame.OnReachedGoalAction -= OnReachedGoal;
    }

    private void OnEndLevel()
    {
        if (_minigame == null) return;
        _minigame.OnEndLevelAction -= OnEndLevel;
        _minigame.OnResetLevelAction -= HandleSetupGoals;
    }

    protected override void OnDestroy()
    {
        if (_touchSource != null) _touchSource.OnTouching -= GlobalOnTouching;
        if (_minigame == null) return;
        _minigame.OnReachedGoalAction -= OnReachedGoal;
        _minigame.OnEndLevelAction -= OnEndLevel;
        _minigame.OnResetLevelAction -= HandleSetupGoals;
    }

    // ---------------------------------------------------------------- the swipe

    private void OnCellTouchDown(KezTouch touch, Vector2Int index)
    {
        // Further fingers are ignored until the running swipe has been released.
        if (_fingerId != NoFinger) return;
        _startTouchIndex = _previousTouchIndex = null;
        _previousInsect = _completedInsect = null;
        var cell = CellAt(index);
        // Cells report presses on lines as well, but a swipe can start on an insect alone.
        if (cell == null || cell.Property.CellState != CellStateEnum.Insect) return;
        _fingerId = touch.fingerId;
        _startTouchIndex = index;
        int clue = cell.Property.ClueId;
        // Comes before the lines are removed below, because PlayFailedInsect stops the glow along
        // the path, which would by then have shrunk to the origin.
        UpdateGoalState(clue, false);
        var insect = _insectBuilder?.GetInsect(clue, cell.Property.InsectId);
        if (insect == null || !insect.PlayTapInsect()) SoundManagerGame.PlaySfx(_bugTappedSound, Transform);
        // Both insects' lines are cleared, since the pair may have been joined from either side.
        foreach (var partner in _insectBuilder?.GetInsects(clue) ?? new List<Insect>())
            partner.NeonRenderingLine.RemoveAllSegments();
    }

    private void OnCellTouching(KezTouch touch, Vector2Int index, Vector2 offset)
    {
        if (touch.fingerId != _fingerId || _startTouchIndex == null) return;
        _previousTouchIndex ??= _startTouchIndex;
        var previous = _previousTouchIndex.Value;
        var step = index - previous;
        Vector2Int target;
        // A diagonal step is turned into a straight one: the target becomes the cell beside the
        // previous one, tried sideways first, then up or down, and the offset is measured from
        // that cell's centre. Going from (1,1) to (2,2) with cell height 1 and offset (-0.2,-0.4),
        // the target is (2,1) and the offset (-0.2,0.6). When neither cell is passable the move is
        // ignored and the swipe goes on.
        if (Math.Abs(step.X) == 1 && Math.Abs(step.Y) == 1)
        {
            var across = new Vector2Int(index.X, previous.Y);
            var upDown = new Vector2Int(previous.X, index.Y);
            if (IsPassable(across))
            {
                target = across;
                offset = new Vector2(offset.X, offset.Y + _swipeMazeConfiguration!.CellHeight * step.Y);
            }
            else if (IsPassable(upDown))
            {
                target = upDown;
                offset = new Vector2(offset.X + _swipeMazeConfiguration!.CellWidth * step.X, offset.Y);
            }
            else return;
        }
        else if (Math.Abs(step.X) > 1 || Math.Abs(step.Y) > 1)
        {
            // A finger more than one cell away from the last taken cell ends the swipe, and an
            // unfinished line is erased.
            ReleaseCell();
            return;
        }
        else target = index;

        var from = CellAt(previous)!.Property;
        // Line cells carry their owner's ids, so this finds the drawing insect on its own cell as
        // well as along its line.
        _previousInsect = _insectBuilder?.GetInsect(from.ClueId, from.InsectId);
        var to = CellAt(target)?.Property;
        if (to == null) return;
        switch (from.CellState)
        {
            case CellStateEnum.Available:
                TryAddSegment(target, offset);
                break;
            case CellStateEnum.Insect:
                FromInsect(from, to, target, offset);
                break;
            case CellStateEnum.Occupied:
                FromLine(from, to, target, offset);
                break;
        }
    }

    private bool IsPassable(Vector2Int index) => CellAt(index)?.Property.CellState is CellStateEnum.Available or CellStateEnum.Occupied;

    private void FromInsect(CellBasicProperty from, CellBasicProperty to, Vector2Int target, Vector2 offset)
    {
        // A line of this pair that was not completed in this swipe is removed first, so that two
        // lines of one pair don't stand side by side; a completed one stays.
        var drawn = _insectBuilder?.GetRenderringInsect(from.ClueId);
        if (drawn != null && (_completedInsect == null || _completedInsect.ClueID != from.ClueId))
        {
            UpdateGoalState(from.ClueId, false);
            drawn.NeonRenderingLine.RemoveAllSegments();
            _completedInsect = null;
        }
        var drawing = _previousInsect;
        if (drawing == null) return;
        switch (to.CellState)
        {
            case CellStateEnum.Available:
                if (!IsAdjacent(target)) TryAddSegment(target, offset);
                else if (IsFree()) StepA(drawing, from, target, offset);
                break;
            // An insect of another pair stops the line there but does not end the swipe.
            case CellStateEnum.Insect when to.ClueId != drawing.ClueID:
                break;
            // The finger is still on the insect's own cell, so Extend just lets the tip follow it.
            case CellStateEnum.Insect when to.InsectId == drawing.InsectID:
                Extend(drawing, target, offset);
                break;
            case CellStateEnum.Insect:
                // Once the partner was reached the swipe keeps following the finger inside its cell, so the cell is
                // taken when the finger passes its centre; without that a partner next door could never be reached.
                if (!IsAdjacent(target) || !(IsFree() || ReferenceEquals(_completedInsect, drawing))) break;
                _completedInsect = drawing;
                Extend(drawing, target, offset);
                break;
            case CellStateEnum.Occupied or CellStateEnum.Blocker:
                OntoLineOrBlocker(drawing, from, to, target, offset);
                break;
        }
    }

    private void FromLine(CellBasicProperty from, CellBasicProperty to, Vector2Int target, Vector2 offset)
    {
        var drawing = _previousInsect;
        if (drawing == null) return;
        switch (to.CellState)
        {
            case CellStateEnum.Available:
                if (IsAdjacent(target) && IsFree()) StepA(drawing, from, target, offset);
                else TryAddSegment(target, offset);
                break;
            case CellStateEnum.Insect when to.ClueId != drawing.ClueID:
                break;
            case CellStateEnum.Insect when to.InsectId == drawing.InsectID:
                // Coming back to the own insect takes the whole line in, and the swipe can go on
                // from there.
                UpdateGoalState(drawing.ClueID, false);
                drawing.NeonRenderingLine.RemoveAllSegments();
                _completedInsect = null;
                _previousTouchIndex = target;
                break;
            case CellStateEnum.Insect:
                if (!IsAdjacent(target) || !IsFree())
                {
                    TryAddSegment(target, offset);
                    break;
                }
                // Coming from a line cell, the partner's cell is taken on entry, without the
                // distance test; ReleaseCell then scores the pair and ends the swipe at once.
                drawing.NeonRenderingLine.AddSingleSegment(target);
                _previousTouchIndex = target;
                _completedInsect = drawing;
                ReleaseCell();
                break;
            // Has to stand before the general line case: otherwise a move inside the last taken
            // cell would count as a cut back to it.
            case CellStateEnum.Occupied when to.ClueId == from.ClueId && target == _previousTouchIndex:
                Extend(drawing, target, offset);
                break;
            case CellStateEnum.Occupied or CellStateEnum.Blocker:
                OntoLineOrBlocker(drawing, from, to, target, offset);
                break;
        }
    }

    /// <summary>A line cell of the own pair cuts the line back to it, another pair's line gives way, a blocker bounces and ends the swipe.</summary>
    private void OntoLineOrBlocker(Insect drawing, CellBasicProperty from, CellBasicProperty to, Vector2Int target, Vector2 offset)
    {
        if (to.CellState == CellStateEnum.Blocker)
        {
            CellAt(target)?.PlayBounce();
            ReleaseCell();
        }
        else if (to.ClueId == from.ClueId) CutBack(drawing, from.ClueId, target);
        else StepB(drawing, from, to, target, offset);
    }

    /// <summary>
    /// Measured from the end of the insect's line, not from the cell the finger was on before.
    /// </summary>
    private bool IsAdjacent(Vector2Int target)
        => _previousInsect != null && _gridDetector.IsNeighbor(_previousInsect.NeonRenderingLine.LastSegment, target);

    /// <summary>
    /// False while the completed insect belongs to the pair being drawn; if either insect is
    /// missing, the result is true.
    /// </summary>
    private bool IsFree() => _completedInsect == null || _previousInsect == null || _completedInsect.ClueID != _previousInsect.ClueID;

    /// <summary>
    /// The last taken cell advances when the line took the target; otherwise just the tip has
    /// followed the finger.
    /// </summary>
    private void Extend(Insect line, Vector2Int target, Vector2 offset)
    {
        if (line.NeonRenderingLine.AddSingleSegment(target, offset)) _previousTouchIndex = target;
    }

    private void CutBack(Insect line, int clueId, Vector2Int target)
    {
        // Announced before the cut, so that the glow also stops on the cells about to be freed.
        UpdateGoalState(clueId, false);
        line.NeonRenderingLine.RemoveMultipleSegments(target);
        _completedInsect = null;
        _previousTouchIndex = target;
    }

    /// <summary>
    /// Grows the line and marks its pair as not connected, even when the finger has not gone far
    /// enough and just the tip moved.
    /// </summary>
    private void StepA(Insect line, CellBasicProperty from, Vector2Int target, Vector2 offset)
    {
        int formerClue = from.ClueId;
        Extend(line, target, offset);
        UpdateGoalState(formerClue, false);
        _completedInsect = null;
    }

    private void StepB(Insect line, CellBasicProperty from, CellBasicProperty to, Vector2Int target, Vector2 offset)
    {
        if (!IsAdjacent(target) || !IsFree()) return;
        var owner = _insectBuilder?.GetInsect(to.ClueId, to.InsectId);
        if (owner != null)
        {
            // The other pair's line is removed before this one can take the cell; done later, the
            // removal would free a cell that this line now holds. The target is Available
            // afterwards, so if Extend merely moved the tip, the next move is handled as one onto
            // a free cell.
            UpdateGoalState(owner.ClueID, false);
            owner.NeonRenderingLine.RemoveAllSegments();
        }
        StepA(line, from, target, offset);
    }

    /// <summary>
    /// The line that grows belongs to the insect the swipe started on, whatever the last taken cell
    /// holds; goal states and _completedInsect are left as they are. False means that no line was
    /// found or that just the tip moved.
    /// </summary>
    private bool TryAddSegment(Vector2Int target, Vector2 offset)
    {
        if (_previousTouchIndex == null || _startTouchIndex == null) return false;
        var line = GetCurrInsect();
        if (line == null || !line.NeonRenderingLine.AddSingleSegment(target, offset)) return false;
        _previousTouchIndex = target;
        return true;
    }

    /// <summary>The insect the swipe started on.</summary>
    private Insect? GetCurrInsect()
    {
        if (_startTouchIndex == null) return null;
        var start = CellAt(_startTouchIndex.Value)?.Property;
        return start == null ? null : _insectBuilder?.GetInsect(start.ClueId, start.InsectId);
    }

    /// <summary>
    /// Ends a swipe after a lift, a jump, a blocker or a reached partner. Scoring comes first
    /// because it needs the fields cleared further down; a line that was not completed is erased
    /// with the drop sound, a completed one stays on the board.
    /// </summary>
    private void ReleaseCell()
    {
        if (_completedInsect != null)
        {
            var end = CellAt(_completedInsect.NeonRenderingLine.LastSegment)?.Property;
            // FromInsect sets _completedInsect before the line has taken the partner's cell. If
            // the finger lifts too early, the line still ends on the insect's own cell, the insect
            // ids are equal and nothing is scored.
            if (end is { CellState: CellStateEnum.Insect } && end.ClueId == _completedInsect.ClueID && end.InsectId != _completedInsect.InsectID)
                UpdateGoalState(_completedInsect.ClueID, true);
        }
        if (_previousInsect != null && !ReferenceEquals(_previousInsect, _completedInsect))
        {
            SoundManagerGame.PlaySfx(_bugDroppedSound, Transform);
            _previousInsect.NeonRenderingLine.RemoveAllSegments();
        }
        _previousInsect = _completedInsect = null;
        _startTouchIndex = _previousTouchIndex = null;
        FadeCellBorders(false);
        _fingerId = NoFinger;
    }

    private void OnRelease(KezTouch touch)
    {
        // Each cell forwards the lift, so this runs once per cell; the first match resets
        // _fingerId and the later calls do nothing.
        if (touch.fingerId == _fingerId) ReleaseCell();
    }

    private void OnAddSegment(Vector2Int index, int clueId, int insectId)
    {
        var cell = CellAt(index);
        // Insect cells keep their state, so the partner's cell stays an insect when a line reaches
        // it, which the check in ReleaseCell relies on.
        if (cell?.Property.CellState is CellStateEnum.Available or CellStateEnum.Occupied) cell.UpdateCell(CellStateEnum.Occupied, clueId, insectId);
    }

    private void OnRemoveSegment(Vector2Int index, int clueId, int insectId)
    {
        var cell = CellAt(index);
        if (cell?.Property.CellState is CellStateEnum.Available or CellStateEnum.Occupied) cell.UpdateCell(CellStateEnum.Available, -1, -1);
    }

    // ---------------------------------------------------------------- goals

    private void UpdateGoalState(int clueId, bool connected)
    {
        // Unknown clues and unchanged states are ignored, so callers may announce a disconnect on
        // every move without lowering the score again. For a pair that starts unconnected, the
        // calls false, true, false, false change the score at the second and third.
        if (!_gameGoalState.TryGetValue(clueId, out bool current) || current == connected) return;
        _gameGoalState[clueId] = connected;
        if (connected) OnInsectsConnected(clueId);
        else OnInsectsDisconnected(clueId);
    }

    private void OnInsectsConnected(int clueId)
    {
        LevelGoalTracker.Instance?.IncreaseScore();
        // Both insects react, though one of them drew the line; the other's path is just its own
        // cell, which glows too.
        foreach (var insect in _insectBuilder!.GetInsects(clueId)) insect.PlaySuccessfulInsect();
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        OnConnected?.Invoke();
    }

    private void OnInsectsDisconnected(int clueId)
    {
        LevelGoalTracker.Instance?.DecreaseScore();
        foreach (var insect in _insectBuilder!.GetInsects(clueId)) insect.PlayFailedInsect();
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        OnDisconnected?.Invoke();
    }

    /// <summary>While swiping, the walls show once the finger leaves the board.</summary>
    private void GlobalOnTouching(KezTouch touch)
    {
        if (_startTouchIndex == null) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(new Vector3(touch.touchPosition.X, touch.touchPosition.Y, 0f));
        // No hit on this layer means that the finger is off the board, which fades the walls in; a
        // hit fades them out.
        var hit = Physics2D.GetRayIntersection(ray, BorderRayLength, LayerMask.GetMask(GridLayerName));
        FadeCellBorders(hit.Collider == null);
    }

    private void FadeCellBorders(bool fadeIn)
    {
        foreach (var cell in ExistingCells()) cell.FadeBorder(fadeIn);
    }
}
