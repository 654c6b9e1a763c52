/*
 * Runs a drag puzzle on a grid of cells. LaunchBlock shows one random layout, and CreateMap
 * indexes its cells and wires their events. A touch down on an endpoint starts a drag for one
 * finger; later moves compare the cell under the finger with the previous one and extend, cut or
 * clear lines through FromEndpoint and FromLine. Lines report segments back through events, and
 * Own writes them into the cells, whose states steer the next move. ReleaseCell settles the drag,
 * and UpdateGoalState turns the result into feedback and, with all groups joined, the end of the
 * block.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.PuzzlesMazes;

namespace BravikWorld.Jobs;

/// <summary>
/// The line puzzle: one of the layouts is picked, the child joins each pair of endpoints with a line drawn cell by
/// cell, lines never cross, and the block ends once every pair is joined and its glow has run.
/// </summary>
public class GarageConnectLineMap : JobBlockInteger
{
    public const float ItemWidth = 3.3f;
    public const float ItemHeight = 3.3f;

    public List<Transform> _mapRoot = new();
    public int _mapX;
    public int _mapY;
    public SoundInfo? _tappedSound;
    public SoundInfo? _droppedSound;
    public SoundInfo? _connectSound;
    public GameEvent _disconnectEvent = new();
    public float _moveDuration = 2f;

    private Dictionary<Vector2Int, GarageConnectItem> _items = new();
    private readonly List<GarageConnectSpecialItem> _specialItems = new();
    /// <summary>
    /// Maps a group id to whether its pair is joined; changed through UpdateGoalState so that
    /// feedback follows each change.
    /// </summary>
    private Dictionary<int, bool> _goalMap = new();
    private GarageConnectLineMapHelper _mapHelper = new();
    private GridDetector _gridDetector = new(Vector2Int.One);
    private Transform? _currentMapTransform;
    private readonly List<SplinePath> _hintSpline = new();
    /// <summary>
    /// Null means no drag is running; while it is set, touches by other fingers are ignored.
    /// </summary>
    private int? _fingerId;
    /// <summary>
    /// Stays on the endpoint where the drag began until the drag is settled, while
    /// _previousTouchIndex follows the finger.
    /// </summary>
    private Vector2Int? _startTouchIndex;
    private Vector2Int? _previousTouchIndex;
    /// <summary>
    /// Endpoint that owns the cell the finger is coming from, looked up again on each move; null
    /// until the first move of a drag.
    /// </summary>
    private GarageConnectSpecialItem? _previousitem;
    /// <summary>
    /// Endpoint whose line has reached its partner in this drag; ReleaseCell keeps that line and
    /// removes the line of any other _previousitem.
    /// </summary>
    private GarageConnectSpecialItem? _completeditem;
    private bool _endScheduled;

    public Transform? CurrentMap => _currentMapTransform;

    public IReadOnlyDictionary<int, bool> GoalMap => _goalMap;

    public IReadOnlyDictionary<Vector2Int, GarageConnectItem> Items => _items;

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        _items = new Dictionary<Vector2Int, GarageConnectItem>();
        _goalMap = new Dictionary<int, bool>();
        _mapHelper = new GarageConnectLineMapHelper();
        _gridDetector = new GridDetector(new Vector2Int(_mapX, _mapY));
        if (_mapRoot.Count == 0) throw new InvalidOperationException(GameObject.Name + ": the line puzzle has no layouts.");
        foreach (var map in _mapRoot) map.GameObject.SetActive(false);
        _currentMapTransform = _mapRoot.RandomEntry();
        _currentMapTransform.GameObject.SetActive(true);
        CreateMap();
    }

    public void CreateMap()
    {
        var layout = _currentMapTransform!;
        // Loops over a copy, so a change to the layout's children during Initialize cannot break
        // the enumeration.
        foreach (var child in layout.Children.ToList())
        {
            var cell = child.GetComponent<GarageConnectItem>();
            if (cell != null)
            {
                cell.Initialize(new Vector2(ItemWidth, ItemHeight), _mapHelper);
                _items[cell.ItemIndex] = cell;
                cell.OnCellTouch += OnCellTouchDown;
                cell.OnCellTouching += OnCellTouching;
                cell.OnCellRelease += OnRelease;
                if (cell is GarageConnectSpecialItem endpoint)
                {
                    _specialItems.Add(endpoint);
                    // Both ends of a pair share one entry: two endpoints with GroupId 3 give a
                    // single 3 -> false, and the second TryAdd does nothing.
                    _goalMap.TryAdd(endpoint.GroupId, false);
                    endpoint.OnAddSegment += OnAddSegment;
                    endpoint.OnRemoveSegment += OnRemoveSegment;
                }
            }
            else if (child.GameObject.Name == "Hint")
            {
                _hintSpline.AddRange(child.GetComponentsInChildren<SplinePath>(true));
            }
        }
        // The cells received this helper while it was still empty; it can answer lookups only from
        // here on, once all cells and endpoints are collected.
        _mapHelper.Builder(_items, _specialItems);
        if (_hintSpline.Count > 0) HintSystem.Instance?.AddHintTrace(_hintSpline.RandomEntry(), 0f, 1f, _moveDuration, SplineFollowMode.Time);
    }

    public void OnAddSegment(Vector2Int index, int clueId, int instanceId) => Own(index, ItemStateEnum.Occupied, clueId, instanceId);

    public void OnRemoveSegment(Vector2Int index, int clueId, int instanceId) => Own(index, ItemStateEnum.Available, clueId, instanceId);

    /// <summary>
    /// Endpoint cells are skipped so that they keep their Item state and their own ids. A line
    /// ending on its partner would otherwise turn that partner into an Occupied cell, and
    /// ReleaseCell and the move rules could no longer recognise the pair.
    /// </summary>
    private void Own(Vector2Int index, ItemStateEnum state, int clueId, int instanceId)
    {
        if (!_items.TryGetValue(index, out var cell) || cell.ItemState == ItemStateEnum.Item) return;
        cell.UpdateCell(state, clueId, instanceId);
    }

    private GarageConnectItem? Cell(Vector2Int index) => _items.GetValueOrDefault(index);

    /// <summary>
    /// Only an endpoint can start a drag. Touching it gives up any line its pair already has, so
    /// drawing always begins afresh, and a joined pair counts as open again.
    /// </summary>
    public void OnCellTouchDown(KezTouch touch, Vector2Int index)
    {
        if (_fingerId != null) return;
        _previousitem = null;
        _startTouchIndex = null;
        _previousTouchIndex = null;
        if (Cell(index) is not GarageConnectSpecialItem endpoint || endpoint.ItemState != ItemStateEnum.Item) return;
        _fingerId = touch.fingerId;
        _startTouchIndex = index;
        UpdateGoalState(endpoint.GroupId, false);
        if (!endpoint.PlayTapInsect()) SoundManagerGame.PlaySfx(_tappedSound, Transform);
        // Clears the lines of both ends, since the pair may have been drawn from the other one.
        // UpdateGoalState does not do this, and it returns early for a pair that was not joined.
        foreach (var item in _mapHelper.Getitems(endpoint.GroupId)) item.NeonRenderingLine.RemoveAllSegments();
    }

    /// <summary>
    /// Turns one finger move into at most one step between cells. A diagonal step is bent to a side
    /// cell, a jump of two or more cells ends the drag, and the state of the previous cell then
    /// picks the rule for the step.
    /// </summary>
    public void OnCellTouching(KezTouch touch, Vector2Int currIndex, Vector2 position)
    {
        if (_fingerId != touch.fingerId || _startTouchIndex == null) return;
        // The first move after the touch down has no previous cell yet, so it counts from the
        // endpoint.
        _previousTouchIndex ??= _startTouchIndex;
        var p = _previousTouchIndex.Value;
        var c = currIndex;
        var o = position;
        // Lines run only through side neighbours. From (2,2) to (3,3) the step becomes (3,2) if
        // that cell is passable, else (2,3), else the move is ignored and the drag goes on.
        if (Math.Abs(c.X - p.X) == 1 && Math.Abs(c.Y - p.Y) == 1)
        {
            if (IsPassable(new Vector2Int(c.X, p.Y)))
            {
                o.Y += (c.Y - p.Y) * ItemHeight;
                c = new Vector2Int(c.X, p.Y);
            }
            else if (IsPassable(new Vector2Int(p.X, c.Y)))
            {
                o.X += (c.X - p.X) * ItemWidth;
                c = new Vector2Int(p.X, c.Y);
            }
            else return;
        }
        else if (Math.Abs(c.X - p.X) > 1 || Math.Abs(c.Y - p.Y) > 1)
        {
            ReleaseCell();
            return;
        }
        var previous = Cell(p);
        var target = Cell(c);
        // Grid positions without a cell are ignored; the previous index stays, so the finger can
        // come back and continue.
        if (previous == null || target == null) return;
        // The ids on an occupied cell are those of the endpoint whose line runs through it, as
        // written by Own, so this finds the line to work on.
        _previousitem = _mapHelper.GetItem(previous.GroupId, previous.InstanceId);
        switch (previous.ItemState)
        {
            case ItemStateEnum.Available:
                TryAddSegment(c, o);
                return;
            case ItemStateEnum.Item:
                FromEndpoint(previous, target, c, o);
                return;
            case ItemStateEnum.Occupied:
                FromLine(previous, target, c, o);
                return;
        }
    }

    /// <summary>
    /// Endpoints and blockers do not count as passable, so a bent diagonal step cannot join a pair
    /// or run into a blocker.
    /// </summary>
    private bool IsPassable(Vector2Int index)
    {
        var cell = Cell(index);
        return cell != null && (cell.ItemState == ItemStateEnum.Available || cell.ItemState == ItemStateEnum.Occupied);
    }

    private bool IsNextToLastCell(Vector2Int c) => _previousitem != null && _gridDetector.IsNeighbor(_previousitem.NeonRenderingLine.LastSegment, c);

    private bool CompletedIsGroup(int group) => _completeditem != null && _completeditem.GroupId == group;

    /// <summary>
    /// Handles a step that leaves an endpoint cell, or a move that stays within it.
    /// </summary>
    private void FromEndpoint(GarageConnectItem previous, GarageConnectItem target, Vector2Int c, Vector2 o)
    {
        // A line already drawn for this group is dropped before a new one leaves the endpoint,
        // unless this drag has just completed that group.
        var drawn = _mapHelper.GetRenderringitem(previous.GroupId);
        if (drawn != null && (_completeditem == null || _completeditem.GroupId != drawn.GroupId))
        {
            UpdateGoalState(previous.GroupId, false);
            drawn.NeonRenderingLine.RemoveAllSegments();
            _completeditem = null;
        }
        switch (target.ItemState)
        {
            case ItemStateEnum.Available:
                if (!IsNextToLastCell(c))
                {
                    TryAddSegment(c, o);
                    return;
                }
                // A completed line must not grow past its partner while the finger is still down.
                if (_previousitem != null && CompletedIsGroup(_previousitem.GroupId)) return;
                Extend(c, o);
                return;
            case ItemStateEnum.Item:
                if (target.GroupId != previous.GroupId || _previousitem == null) return;
                if (target.InstanceId != _previousitem.InstanceId)
                {
                    // The owner marked by an earlier move into this partner still gets its add once the finger is far enough.
                    if (_gridDetector.IsNeighbor(_previousitem.NeonRenderingLine.LastSegment, c) && (!CompletedIsGroup(target.GroupId) || _completeditem == _previousitem))
                    {
                        _completeditem = _previousitem;
                        if (_previousitem.NeonRenderingLine.AddSingleSegment(c, o)) _previousTouchIndex = c;
                    }
                    return;
                }
                if (_previousitem.NeonRenderingLine.AddSingleSegment(c, o)) _previousTouchIndex = c;
                return;
            // Stepping onto another group's line breaks that line; stepping onto a cell of the
            // same group cuts the line back to it and reopens the goal.
            case ItemStateEnum.Occupied:
                if (target.GroupId != previous.GroupId)
                {
                    Cross(target, c, o);
                    return;
                }
                UpdateGoalState(previous.GroupId, false);
                _previousitem?.NeonRenderingLine.RemoveMultipleSegments(c);
                _completeditem = null;
                _previousTouchIndex = c;
                return;
            case ItemStateEnum.Blocker:
                ReleaseCell();
                return;
        }
    }

    /// <summary>
    /// Handles a step that leaves a cell already covered by a line; the rules match FromEndpoint
    /// except around the endpoints themselves.
    /// </summary>
    private void FromLine(GarageConnectItem previous, GarageConnectItem target, Vector2Int c, Vector2 o)
    {
        if (_previousitem == null) return;
        var line = _previousitem.NeonRenderingLine;
        switch (target.ItemState)
        {
            case ItemStateEnum.Available:
                if (!_gridDetector.IsNeighbor(line.LastSegment, c) || CompletedIsGroup(_previousitem.GroupId))
                {
                    TryAddSegment(c, o);
                    return;
                }
                Extend(c, o);
                return;
            case ItemStateEnum.Item:
                if (target.GroupId != previous.GroupId) return;
                // Back on the line's own endpoint: the whole line is cleared, but the drag stays
                // alive, so the child can draw on without lifting the finger.
                if (target.InstanceId == _previousitem.InstanceId)
                {
                    UpdateGoalState(target.GroupId, false);
                    line.RemoveAllSegments();
                    _completeditem = null;
                    _previousTouchIndex = c;
                    return;
                }
                if (!_gridDetector.IsNeighbor(line.LastSegment, c) || CompletedIsGroup(target.GroupId))
                {
                    TryAddSegment(c, o);
                    return;
                }
                line.AddSingleSegment(c);
                _previousTouchIndex = c;
                // Must be set before ReleaseCell, which would otherwise treat the line as dropped
                // and remove it. The drag ends here without waiting for the finger to lift.
                _completeditem = _previousitem;
                ReleaseCell();
                return;
            case ItemStateEnum.Occupied:
                if (target.GroupId != previous.GroupId)
                {
                    Cross(target, c, o);
                    return;
                }
                // The finger is still in the same cell, so only its position within the cell is
                // passed on to the line.
                if (c == _previousTouchIndex)
                {
                    if (line.AddSingleSegment(c, o)) _previousTouchIndex = c;
                    return;
                }
                UpdateGoalState(previous.GroupId, false);
                line.RemoveMultipleSegments(c);
                _completeditem = null;
                _previousTouchIndex = c;
                return;
            case ItemStateEnum.Blocker:
                ReleaseCell();
                return;
        }
    }

    /// <summary>
    /// Reopens the goal and clears the completed mark even when the line refuses the segment; the
    /// previous index moves only on success, so a refused step can be tried again.
    /// </summary>
    private void Extend(Vector2Int c, Vector2 o)
    {
        if (_previousitem != null && _previousitem.NeonRenderingLine.AddSingleSegment(c, o)) _previousTouchIndex = c;
        if (_previousitem != null) UpdateGoalState(_previousitem.GroupId, false);
        _completeditem = null;
    }

    /// <summary>
    /// Takes over a cell from another pair's line, which is removed whole and not just cut at the
    /// crossing.
    /// </summary>
    private void Cross(GarageConnectItem target, Vector2Int c, Vector2 o)
    {
        if (!IsNextToLastCell(c)) return;
        if (_previousitem != null && CompletedIsGroup(_previousitem.GroupId)) return;
        var other = _mapHelper.GetItem(target.GroupId, target.InstanceId);
        if (other == null) return;
        UpdateGoalState(target.GroupId, false);
        // The old line goes before the new segment is added: a removal reported afterwards would
        // mark the shared cell Available again through Own.
        other.NeonRenderingLine.RemoveAllSegments();
        Extend(c, o);
    }

    /// <summary>
    /// Adds to the line of the endpoint where the drag began, whatever the previous cell belongs
    /// to. Returns false, with no state changed here, when no move is under way or the line refuses
    /// the segment.
    /// </summary>
    public bool TryAddSegment(Vector2Int toCellIndex, Vector2 position)
    {
        if (_previousTouchIndex == null || _startTouchIndex == null) return false;
        var start = GetCurrInsect();
        if (start == null) return false;
        if (!start.NeonRenderingLine.AddSingleSegment(toCellIndex, position)) return false;
        _previousTouchIndex = toCellIndex;
        return true;
    }

    public GarageConnectSpecialItem? GetCurrInsect() => _startTouchIndex == null ? null : Cell(_startTouchIndex.Value) as GarageConnectSpecialItem;

    public void OnRelease(KezTouch touch)
    {
        if (_fingerId == null || touch.fingerId != _fingerId) return;
        ReleaseCell();
    }

    /// <summary>
    /// Settles the drag, whether the finger lifted, jumped, met a blocker or reached the partner.
    /// Clearing _fingerId at the end makes later moves and the release of the same touch do
    /// nothing.
    /// </summary>
    public void ReleaseCell()
    {
        if (_completeditem != null)
        {
            var last = Cell(_completeditem.NeonRenderingLine.LastSegment);
            // The goal is met only if the line's last segment lies on the other endpoint of the
            // same group, not on the one it started from.
            if (last is GarageConnectSpecialItem partner && partner.GroupId == _completeditem.GroupId && partner.InstanceId != _completeditem.InstanceId)
                UpdateGoalState(_completeditem.GroupId, true);
        }
        // A line that did not reach its partner is dropped. A touch without any move has no
        // _previousitem, so it passes without the drop sound.
        if (_previousitem != null && _previousitem != _completeditem)
        {
            SoundManagerGame.PlaySfx(_droppedSound, Transform);
            _previousitem.NeonRenderingLine.RemoveAllSegments();
            OnitemsDisconnected(_previousitem.GroupId);
        }
        _previousitem = null;
        _completeditem = null;
        _startTouchIndex = null;
        _previousTouchIndex = null;
        _fingerId = null;
    }

    /// <summary>
    /// Returns early for an unknown group or an unchanged state, so feedback runs once per change
    /// and callers may pass false freely.
    /// </summary>
    public void UpdateGoalState(int clueId, bool isSuccessful)
    {
        if (!_goalMap.TryGetValue(clueId, out var state) || state == isSuccessful) return;
        // Stored before the feedback, because OnitemsConnected reads the whole map to see whether
        // this was the last open pair.
        _goalMap[clueId] = isSuccessful;
        if (isSuccessful) OnitemsConnected(clueId);
        else OnitemsDisconnected(clueId);
    }

    public void OnitemsConnected(int clueId)
    {
        float delay = 0f;
        // The glow times of both ends are summed: ends returning 1.5 and 0 delay the end of the
        // block by 1.5.
        foreach (var item in _mapHelper.Getitems(clueId)) delay += item.PlaySuccessfulitem();
        HintSystem.Instance?.ClearHints();
        bool all = _goalMap.Values.All(static v => v);
        SoundManagerGame.PlaySfx(_connectSound, Transform);
        if (!all || _endScheduled) return;
        // One end only: a pair broken and joined again inside the glow time must not end the block twice.
        _endScheduled = true;
        Tween.DelayedCall(delay, () =>
        {
            // The block may be destroyed during the delay, so it is checked before it is ended.
            if (EngineObject.IsAlive(this)) EndBlock();
        }, ignoreTimeScale: true);
    }

    public void OnitemsDisconnected(int groupId)
    {
        foreach (var item in _mapHelper.Getitems(groupId)) item.PlayFaileditem();
        _disconnectEvent.Invoke();
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        // The hint for the pair just broken replaces the current ones; when no spline carries this
        // group id, the hints are only cleared.
        var spline = _hintSpline.FirstOrDefault(s => s.GetComponent<GarageConnectItem>()?.GroupId == groupId);
        if (spline != null) hints.AddHintTrace(spline, 0f, 1f, _moveDuration, SplineFollowMode.Time);
    }
}
