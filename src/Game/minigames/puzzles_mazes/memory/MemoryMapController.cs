/*
 * Runs a memory board from deal to score. Setup takes sizes and cards, returns old cells to the
 * pool and calls SetMapData, which deals the grid and starts FirstShow; Update turns shown cards
 * back once they are due. A tap passes through OnCellTapped to CheckCells, which keeps the first
 * open card in _filpCell and sends the second to Success or, after a pause, to Failure. Tap
 * colliders are the gate on input, shut for the show and while a pair is judged. The ground kind
 * is shared between boards and alternates with each deal.
 */
using BravikWorld.Core;
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Memory;

/// <summary>
/// The memory board: lays out the dealt cards in a grid centred on its root, shows them once, then lets the child
/// turn two at a time; a pair stays open and scores, two different cards turn back after a pause.
/// </summary>
public sealed class MemoryMapController : Behaviour
{
    public const float WAIT_TIME = 1.0f;
    public const float FAR_POSITION = 1000f;

    /// <summary>
    /// Static, so the ground kind outlives a board and the next one carries the alternation on.
    /// </summary>
    private static readonly PerEngineState<BoardKind> _currentBackgroundType = new();

    [SerializeField] private MemoryCell? _cellTemplate = default;
    [SerializeField] private Transform? _mapRoot = default;
    [SerializeField] private BackgroundType _firstBackgroundType = BackgroundType.Pond;
    [SerializeField] private float _delayAnimationBackTime = 0.5f;
    [SerializeField] private SoundInfo? _correctSound = default;
    [SerializeField] private SoundInfo? _wrongSound = default;

    private MemoryParameters? _parameters;
    private readonly MemoryCellDataManager _memoryCellData = new();
    private readonly MemoryHintSystem _hintSystem = new();
    private readonly Dictionary<BackgroundType, MemoryCellAnimationType[]> _animationTypeDic = new()
    {
        [BackgroundType.Pond] = new[] { MemoryCellAnimationType.LeafClip },
        [BackgroundType.Land] = new[] { MemoryCellAnimationType.GrassSVG, MemoryCellAnimationType.StoneSVG },
    };
    private readonly List<MemoryCell> _cacheCellPool = new();
    private readonly List<MemoryCell> _activeCells = new();
    /// <summary>
    /// The turn's first card, set once it has finished turning up. Null means the next card to
    /// finish is a first one; after a mismatch it stays set until the delayed turn back has run.
    /// </summary>
    private MemoryCell? _filpCell;
    private (int X, int Y) _gridSize;
    private (float X, float Y) _cellSize;
    private bool _initialized;
    private float _firstShowTime;
    private Coroutine? _currentRoutine;
    /// <summary>
    /// Set at the tap itself, while _filpCell waits for the animation, so a quick second tap is
    /// already known as the second.
    /// </summary>
    private bool _hasOneFlip;
    private Tween? _delayTweener;
    private MinigameController? _controller;
    private WaitForSeconds? _firstWait;
    // Cards shown at the start, each with the time it turns back: a list kept, so the show makes no routine per card.
    private readonly List<(MemoryCell Cell, double Due)> _turningBack = new();
    // The turn-back's callback, made once for every board.
    private static readonly Action<MemoryCell> TurnedDownCall = TurnedDown;

    /// <summary>The ground kind the next board will lie on.</summary>
    public static BackgroundType CurrentBackgroundType => _currentBackgroundType.Value.Kind;

    public IReadOnlyList<MemoryCell> ActiveCells => _activeCells;

    public MemoryHintSystem HintSystem => _hintSystem;

    public MemoryCellDataManager Deck => _memoryCellData;

    public BackgroundType FirstBackgroundType => _firstBackgroundType;

    protected override void Awake()
    {
        // Set before the early return, so OnDestroy cleans up the cells even when there is no
        // controller.
        _initialized = true;
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        _controller.OnStartLevelAction += OnLevelStart;
        _controller.OnReachedGoalAction += OnGoalReached;
        // Only a new minigame starts from the serialized ground; otherwise the value left by the
        // previous deal stands.
        if (_controller.IsNewMiniGame) _currentBackgroundType.Value.Kind = _firstBackgroundType;
    }

    public void Setup(IMinigameParameters? parameters, MemoryCellLibrary? library, MemoryCellLibrary? necessary, float firstShowTime)
    {
        // Without a library the stored show time is left as it was, which is 0 on a board not set
        // up before, so no show takes place.
        if (library != null) _firstShowTime = firstShowTime;
        else
        {
            library = new MemoryCellLibrary();
            necessary = new MemoryCellLibrary();
        }
        // Null or parameters of another type leave this null, and the defaults below then give a 2
        // by 2 grid of 1 by 1 cells.
        _parameters = parameters as MemoryParameters;
        var map = _parameters?._mapInfo ?? new MemoryParameters.MapInfo();
        var cell = _parameters?._cellInfo ?? new MemoryParameters.CellInfo();
        // X comes from LineCount and Y from RowCount: 3 lines and 4 rows run x from 0 to 2 and y
        // from 0 to 3, and ask the deck for 12 cards.
        _gridSize = (map.LineCount, map.RowCount);
        _cellSize = (cell.CellWidth, cell.CellHeight);
        _memoryCellData.SetCellDatas(library, necessary, map.RowCount * map.LineCount);
        // Must come before the deal: it lets TakeCell reuse the old cells and leaves _activeCells
        // holding the new deal alone.
        ReturnCellsToPool();
        SetMapData();
    }

    public void SetMapData()
    {
        var kind = _currentBackgroundType.Value.Kind;
        // From here FirstBackgroundType reports the ground of this deal, no longer the serialized
        // one.
        _firstBackgroundType = kind;
        var animation = _parameters?._animationType ?? MemoryCellAnimationType.Unassigned;
        // Chosen once before the loop, so the whole deal turns the same way: Land draws one of its
        // two kinds, Pond has just LeafClip, and a ground missing from the table falls back to
        // LeafClip.
        if (animation == MemoryCellAnimationType.Unassigned)
            animation = _animationTypeDic.TryGetValue(kind, out var kinds) && kinds.Length > 0 ? kinds[Random.Range(0, kinds.Length)] : MemoryCellAnimationType.LeafClip;
        for (int x = 0; x < _gridSize.X; x++)
        {
            for (int y = 0; y < _gridSize.Y; y++)
            {
                var cell = TakeCell();
                cell.Transform.SetParent(_mapRoot != null ? _mapRoot : Transform, false);
                cell.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cell_{0}_{1}", x, y);
                cell.Transform.LocalPosition = CalculateLocalPositionByIndex(x, y);
                cell.Transform.LocalScale = new Vector3(_cellSize.Y, _cellSize.Y, 1f);
                cell.SetCellFipState(MemoryCellState.Normal);
                cell.OnCellRelease += OnCellTapped;
                var card = _memoryCellData.GetRandomCellData();
                // The index runs through y first: in a grid of X 2 and Y 3, the cell at x 1, y 2
                // gets 1 * 3 + 2 = 5, so no two cells share a number.
                cell.SetCellInfomarion(card.CellSVG, card.CellId, x * _gridSize.Y + y, animation);
                _activeCells.Add(cell);
            }
        }
        // The first show's turn-back list is made with the deal, not as the cards turn.
        _turningBack.EnsureCapacity(_activeCells.Count);
        // Every card turns with the same pictures at the same size: one cover's frames are readied for all.
        if (_activeCells.Count > 0 && _activeCells[0].Cover is { } cover) FirstUseWarmUp.Figure(cover.GameObject);
        // The cards' touch shapes are made now, under the cover, and kept while the first show turns them off.
        SetColliders(true);
        // Moved transforms reach the physics shapes on a sync, so this belongs after the cells are
        // placed and before the colliders go off again.
        Physics2D.SyncTransforms();
        SetColliders(false);
        // Switched only after this deal has used its own value; CurrentBackgroundType now tells
        // the ground of the next board.
        _currentBackgroundType.Value.Kind = kind == BackgroundType.Pond ? BackgroundType.Land : BackgroundType.Pond;
        _currentRoutine = StartCoroutine(FirstShow());
    }

    /// <summary>The cell's place with the grid centred on the root.</summary>
    private Vector3 CalculateLocalPositionByIndex(int x, int y)
        => GridHelper.CalculateLocalPositionByIndex(x, y, new Vector2Int(_gridSize.X, _gridSize.Y), new Vector2(_cellSize.X, _cellSize.Y), StartCorner.LowerMiddle);

    /// <summary>
    /// Takes the last pooled cell, so the removal shifts nothing. Activation and Initialize run
    /// only for a cell made here, not for a reused one.
    /// </summary>
    private MemoryCell TakeCell()
    {
        if (_cacheCellPool.Count > 0)
        {
            var pooled = _cacheCellPool[^1];
            _cacheCellPool.RemoveAt(_cacheCellPool.Count - 1);
            return pooled;
        }
        if (_cellTemplate == null) throw new InvalidOperationException($"Memory board '{Name}' needs a cell template.");
        var cell = Instantiate(_cellTemplate, _mapRoot != null ? _mapRoot : Transform);
        cell.GameObject.SetActive(true);
        cell.Initialize();
        return cell;
    }

    /// <summary>
    /// With a show time above 0 the cards turn up after WAIT_TIME, and each becomes tappable later,
    /// in TurnedDown. Otherwise the colliders go on at once and the hints follow a frame later.
    /// </summary>
    private IEnumerator FirstShow()
    {
        if (_firstShowTime > 0f)
        {
            // The cards turn up for the child to see: a cover still up (the left scene's collection) is waited out.
            while (BravikWorld.Shell.LwLoader.IsCovering) yield return null;
            yield return WaitForSeconds.Reuse(ref _firstWait, WAIT_TIME);
            // Only the first card plays the turn sound, so a whole grid turning together sounds
            // once.
            bool sound = true;
            foreach (var cell in _activeCells)
            {
                cell.SetCellFipState(MemoryCellState.FilpUp);
                cell.PlayFilpAnimation(MemoryCellState.FilpUp, OnShownUp, sound);
                sound = false;
            }
            _hintSystem.Setup(_activeCells);
            _hintSystem.HintRandomCell();
            yield break;
        }
        SetColliders(true);
        yield return null;
        _hintSystem.Setup(_activeCells);
        _hintSystem.HintRandomCell();
    }

    /// <summary>
    /// Runs as a card's turn up ends, and its show time counts from that moment: with 2 seconds, a
    /// card done at 10.5 turns back at 12.5.
    /// </summary>
    private void OnShownUp(MemoryCell cell)
    {
        SetCollider(cell, false);
        _turningBack.Add((cell, Time.TimeAsDouble + _firstShowTime));
    }

    protected override void Update()
    {
        if (_turningBack.Count == 0) return;
        double now = Time.TimeAsDouble;
        for (int i = 0; i < _turningBack.Count; i++)
        {
            var (cell, due) = _turningBack[i];
            // The small margin lets a card go in the frame where rounding leaves the clock a hair
            // short of its due time.
            if (now + 1e-6 < due) continue;
            // Removal moves the next entry into this index, so i steps back to keep it from being
            // skipped. The entry goes before TurnBack, so a card is turned back once.
            _turningBack.RemoveAt(i--);
            TurnBack(cell);
        }
    }

    private void TurnBack(MemoryCell cell)
    {
        cell.SetCellFipState(MemoryCellState.FilpDown);
        cell.PlayFilpAnimation(MemoryCellState.FilpDown, TurnedDownCall, false);
    }

    /// <summary>
    /// Each card opens to taps as its own turn back ends, without waiting for the rest.
    /// </summary>
    private static void TurnedDown(MemoryCell down)
    {
        down.SetCellFipState(MemoryCellState.Normal);
        SetCollider(down, true);
    }

    private void OnCellTapped(MemoryCell cell)
    {
        cell.SetCellFipState(MemoryCellState.FilpUp);
        // The flag is still false at the first tap, so the colliders stay on for a second card;
        // the second tap finds it true and shuts them until Success or Failure.
        if (_hasOneFlip) SetColliders(false);
        _hasOneFlip = true;
        cell.PlayFilpAnimation(MemoryCellState.FilpUp, CheckCells, true);
    }

    /// <summary>
    /// Called when a tapped card's turn up ends, so first and second follow the order in which the
    /// animations finish.
    /// </summary>
    public void CheckCells(MemoryCell cell)
    {
        if (_filpCell == null)
        {
            _filpCell = cell;
            _hintSystem.HintCorretCell(cell);
            return;
        }
        _hasOneFlip = false;
        var open = _filpCell;
        // A negative id matches nothing, not even itself: two cards with -1 are treated as a
        // mismatch.
        if (cell.CellId >= 0 && open.CellId >= 0 && cell.CellId == open.CellId)
        {
            Success(cell, open);
            _filpCell = null;
            return;
        }
        // The field holds a single delay and OnDestroy can kill only that one, so a pending delay
        // is finished before it is replaced.
        if (_delayTweener is { IsActive: true })
        {
            _delayTweener.Complete();
            _delayTweener.Kill();
        }
        // Both cards are captured as locals, so the turn back does not depend on what _filpCell
        // holds when the pause ends.
        _delayTweener = Tween.DelayedCall(_delayAnimationBackTime, () =>
        {
            Failure(cell, open);
            _filpCell = null;
        });
    }

    public void Success(MemoryCell cell1, MemoryCell cell2)
    {
        SetColliders(true);
        cell1.SetCellFipState(MemoryCellState.Correct);
        cell2.SetCellFipState(MemoryCellState.Correct);
        LevelGoalTracker.Instance?.IncreaseScore();
        if (_correctSound != null) SoundManagerGame.PlaySfx(_correctSound, Transform);
        // The solved pair is taken out before the next hint is asked for, so that the hint is
        // drawn without it.
        _hintSystem.RemoveCell(cell1, cell2);
        _hintSystem.HintRandomCell();
    }

    /// <summary>
    /// Taps are let in again as the turn back starts, not when it ends.
    /// </summary>
    public void Failure(MemoryCell cell1, MemoryCell cell2)
    {
        SetColliders(true);
        CellFilpBack(cell1, true);
        CellFilpBack(cell2, true);
        if (_wrongSound != null) SoundManagerGame.PlaySfx(_wrongSound, Transform);
        _hintSystem.HintRandomCell();
    }

    /// <summary>
    /// Leaves the colliders alone, unlike the turn back after the first show, because Failure has
    /// already switched them on.
    /// </summary>
    public void CellFilpBack(MemoryCell cell, bool playSound)
    {
        cell.SetCellFipState(MemoryCellState.FilpDown);
        cell.PlayFilpAnimation(MemoryCellState.FilpDown, static down => down.SetCellFipState(MemoryCellState.Normal), playSound);
    }

    // Deactivation would have stopped the routines that turned the shown cards back.
    protected override void OnDisable() => _turningBack.Clear();

    /// <summary>
    /// Drops its own subscription first, so goals are added once per board. The cells must be dealt
    /// by then: 12 cards give 13 / 2 = 6 goals in integer division, and no cards give 0.
    /// </summary>
    private void OnLevelStart()
    {
        if (_controller != null) _controller.OnStartLevelAction -= OnLevelStart;
        var tracker = LevelGoalTracker.Instance;
        if (tracker == null) return;
        for (int i = 0; i < (_activeCells.Count + 1) / 2; i++) tracker.IncreaseGoal();
    }

    private void OnGoalReached()
    {
        if (_controller != null) _controller.OnReachedGoalAction -= OnGoalReached;
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
    }

    private void SetColliders(bool enabled)
    {
        foreach (var cell in _activeCells) SetCollider(cell, enabled);
    }

    private static void SetCollider(MemoryCell cell, bool enabled)
    {
        if (cell.TapCollider != null) cell.TapCollider.Enabled = enabled;
    }

    private void ReturnCellsToPool()
    {
        foreach (var cell in _activeCells)
        {
            // SetMapData subscribes again at each deal, so without this a reused cell would report
            // one tap several times.
            cell.OnCellRelease -= OnCellTapped;
            cell.CleanCellData(FAR_POSITION);
            _cacheCellPool.Add(cell);
        }
        _activeCells.Clear();
    }

    protected override void OnDestroy()
    {
        if (!_initialized) return;
        _delayTweener?.Kill();
        if (_currentRoutine != null) StopCoroutine(_currentRoutine);
        // Active cells join the pool first, so the one loop below disposes both kinds.
        ReturnCellsToPool();
        foreach (var cell in _cacheCellPool) cell.Dispose();
        _cacheCellPool.Clear();
        _memoryCellData.Dispose();
        _hintSystem.Dispose();
        if (_controller == null) return;
        // Both handlers may have removed themselves already; removing an absent handler does
        // nothing.
        _controller.OnStartLevelAction -= OnLevelStart;
        _controller.OnReachedGoalAction -= OnGoalReached;
    }

    private sealed class BoardKind
    {
        public BackgroundType Kind;
    }
}
