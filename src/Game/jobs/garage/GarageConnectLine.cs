/*
 * Draws one puzzle line and makes it glow. Setup must come first: it stores the endpoint as the
 * origin and the first cell of the path, and cell positions are measured from that origin. Adding
 * and removing segments keeps the path list and the body renderer in step and raises events for
 * the caller. PlayGlowEffect sends an effect along the path by chained tweens, lights one straight
 * run on the way, pauses and starts over until StopGlowEffect kills the chain.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Core.Effects;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The path drawn from an endpoint, cell by cell, in the line's local space where one unit is one cell; the tip
/// follows the finger, and a connected line glows along its cells in runs separated by pauses.
/// </summary>
public class GarageConnectLine : Behaviour
{
    public const float EffectIntervalTime = 4f;
    private const float StepSeconds = 0.1f;

    public LineRenderer? _lineBody;
    public LineRenderer? _lineTip;
    public Template? _effect;
    public Template? _effectLong;

    private Vector2Int _originIndex;
    private readonly List<Vector2Int> _pathGridIndexesList = new();
    private Vector2 _cellScale = Vector2.One;
    private float _distanceBetweenCells = 1f;
    private Tween? _moveEffectTween;
    private Tween? _delayShowEffectTween;
    private GameObject? _effectData;
    private GameObject? _effectLongData;
    private readonly Dictionary<int, Vector2> _longEffectIndex = new();
    private int _currentLongEffectIndex = -1;
    private GarageConnectLineMapHelper? _mapHelper;

    public event Action<Vector2Int>? OnAddSegment;
    public event Action<Vector2Int>? OnRemoveSegment;

    /// <summary>
    /// The endpoint itself is the first entry, so a line exists only from the second cell on.
    /// </summary>
    public bool IsRenderringLine => _pathGridIndexesList.Count > 1;

    /// <summary>
    /// Needs a path that is not empty, which holds once Setup has run.
    /// </summary>
    public Vector2Int LastSegment => _pathGridIndexesList[^1];

    public IReadOnlyList<Vector2Int> Path => _pathGridIndexesList;

    /// <summary>The straight runs of the current path: the index of each run's first cell and the right axis there.</summary>
    public IReadOnlyDictionary<int, Vector2> LongEffectIndex => _longEffectIndex;

    public bool IsGlowing => _effectData != null && _effectData.ActiveSelf;

    public void Setup(Vector2Int originIdx, Transform? parent, Vector2 scale, float distanceBetweenCells, GarageConnectLineMapHelper? mapHelper)
    {
        _mapHelper = mapHelper;
        _pathGridIndexesList.Clear();
        if (_lineBody != null) _lineBody.PositionCount = 0;
        // Set before the first segment is added, because Local subtracts it; the endpoint
        // therefore lands at (0, 0).
        _originIndex = originIdx;
        Transform.SetParent(parent, true);
        AddPathSegment(_originIndex);
        if (_lineBody != null) _lineBody.UseWorldSpace = false;
        if (_lineTip != null)
        {
            _lineTip.UseWorldSpace = false;
            _lineTip.PositionCount = 2;
            _lineTip.SetPosition(0, Vector3.Zero);
            _lineTip.SetPosition(1, Vector3.Zero);
        }
        _cellScale = scale;
        _distanceBetweenCells = distanceBetweenCells;
        // A later Setup keeps the copies already made instead of adding more under the line.
        _effectData ??= MakeHiddenCopy(_effect);
        _effectLongData ??= MakeHiddenCopy(_effectLong);
    }

    private GameObject? MakeHiddenCopy(Template? template)
    {
        if (template == null) return null;
        var copy = template.Instantiate(Transform);
        copy.SetActive(false);
        return copy;
    }

    public void AddPathSegment(Vector2Int gridIndex)
    {
        // Raises no event, which lets Setup place the endpoint without reporting it as a drawn
        // segment.
        _pathGridIndexesList.Add(gridIndex);
        if (_lineBody == null) return;
        _lineBody.PositionCount = _pathGridIndexesList.Count;
        _lineBody.SetPosition(_pathGridIndexesList.Count - 1, Local(gridIndex));
    }

    public void AddSingleSegment(Vector2Int gridIndex)
    {
        AddPathSegment(gridIndex);
        OnAddSegment?.Invoke(gridIndex);
        ResetTip(gridIndex);
    }

    /// <summary>Adds the cell once the finger is more than the set distance from the last cell's centre; otherwise the tip follows the finger.</summary>
    public bool AddSingleSegment(Vector2Int gridIndex, Vector2 position)
    {
        var offset = GetOffsetPosition(gridIndex);
        // The position is relative to the centre of the given cell and is scaled to cell units.
        // With origin (1, 1), cell (3, 1), scale 2 and position (-0.5, 0), the point is (1.75, 0).
        // If the last cell is (2, 1), at offset (1, 0), the distance is 0.75, so a limit of 1 only
        // moves the tip; position (0.5, 0) gives 1.25 and adds the cell.
        var point = new Vector2(position.X / _cellScale.X + offset.X, position.Y / _cellScale.Y + offset.Y);
        if (gridIndex == LastSegment || !IsFarFromLastCell(point))
        {
            _lineTip?.SetPosition(1, new Vector3(point.X, point.Y, 0f));
            return false;
        }
        AddSingleSegment(gridIndex);
        return true;
    }

    /// <summary>
    /// The comparison is strict: a finger exactly at the limit is not yet far enough.
    /// </summary>
    public bool IsFarFromLastCell(Vector2 position) => Vector2.Distance(GetOffsetPosition(LastSegment), position) > _distanceBetweenCells;

    public void ResetTip(Vector2Int gridIndex)
    {
        if (_lineTip == null) return;
        _lineTip.PositionCount = 2;
        _lineTip.SetPosition(0, Local(gridIndex));
        _lineTip.SetPosition(1, Local(gridIndex));
    }

    public void RemoveMultipleSegments(Vector2Int removeAllAfterIndex)
    {
        // The given cell stays and becomes the new end; a cell that is not on the path changes
        // nothing. For A, B, C, D cut after B, the events come for D and then C.
        int k = _pathGridIndexesList.IndexOf(removeAllAfterIndex);
        if (k < 0) return;
        for (int i = _pathGridIndexesList.Count - 1; i > k; i--)
        {
            var cell = _pathGridIndexesList[i];
            // Raised before the removal, so a listener still finds the cell at the end of the
            // path.
            OnRemoveSegment?.Invoke(cell);
            _pathGridIndexesList.RemoveAt(i);
        }
        if (_lineBody != null) _lineBody.PositionCount = k + 1;
        ResetTip(removeAllAfterIndex);
    }

    /// <summary>
    /// The endpoint remains, leaving a path of one cell that can be drawn from again.
    /// </summary>
    public void RemoveAllSegments() => RemoveMultipleSegments(_originIndex);

    public Vector2 GetOffsetPosition(Vector2Int gridIndex) => new(gridIndex.X - _originIndex.X, gridIndex.Y - _originIndex.Y);

    public Vector2 GetOffsetPosition(Vector3 position) => new(position.X - _originIndex.X, position.Y - _originIndex.Y);

    private Vector3 Local(Vector2Int cell)
    {
        var offset = GetOffsetPosition(cell);
        return new Vector3(offset.X, offset.Y, 0f);
    }

    /// <summary>Starts one glow run along the path; answers how long a run takes (0.1 s a cell).</summary>
    public float PlayGlowEffect()
    {
        int n = _pathGridIndexesList.Count;
        // A lone endpoint has nothing to run along; no effect starts, though 0.1 is still returned
        // for it.
        if (n <= 1) return n * StepSeconds;
        if (_effectData != null)
        {
            _effectData.Transform.LocalPosition = Vector3.Zero;
            _effectData.SetActive(true);
            _effectData.GetComponent<EffectData>()?.PlayEffects();
        }
        // The first move goes to the cell at index 0, so a path of n cells takes n moves: five
        // cells take 0.5 s, matching the returned time.
        _moveEffectTween = MoveEffect(null, _pathGridIndexesList[0], 1);
        // The run has to be chosen before the first move completes, since a run starting at index
        // 0 is lit in that very callback.
        CheckLongEffect();
        return n * StepSeconds;
    }

    public Tween? MoveEffect(Tween? tween, Vector2Int index, int id)
    {
        if (_effectData == null) return null;
        var target = CellPosition(index);
        // The id is the index of the cell to visit after this one; completing the move hands it to
        // OnMoveEffectDone, which continues the chain.
        return _effectData.Transform.TweenMove(target, StepSeconds).SetEase(Ease.Linear).OnComplete(() => OnMoveEffectDone(id));
    }

    private void OnMoveEffectDone(int id)
    {
        // A tween can complete after the line or its effect is gone.
        if (!EngineObject.IsAlive(this) || _effectData == null) return;
        if (id < _pathGridIndexesList.Count)
        {
            // Lights the long effect on the middle cell of the chosen run: a run starting at index
            // 2 covers 2, 3 and 4 and lights up at 3. With no run chosen the index is -1, and ids
            // start at 1, so this never matches.
            if (id == _currentLongEffectIndex + 1 && _effectLongData != null && _longEffectIndex.TryGetValue(_currentLongEffectIndex, out var right))
            {
                _effectLongData.SetActive(true);
                _effectLongData.GetComponent<EffectData>()?.PlayEffects();
                _effectLongData.Transform.Position = CellPosition(_pathGridIndexesList[id]);
                // The axis becomes an angle in degrees: (0, 1) gives 90 and (0, -1) gives -90.
                _effectLongData.Transform.Rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(right.Y, right.X) * 180f / MathF.PI);
            }
            _moveEffectTween = MoveEffect(_moveEffectTween, _pathGridIndexesList[id], id + 1);
            return;
        }
        _effectData.Transform.LocalPosition = Vector3.Zero;
        // Must come before the pause is scheduled, because it kills the pending delay and would
        // otherwise cancel the next run.
        StopGlowEffect();
        _delayShowEffectTween = Tween.DelayedCall(EffectIntervalTime, () =>
        {
            if (EngineObject.IsAlive(this)) PlayGlowEffect();
        }, ignoreTimeScale: true);
    }

    private Vector3 CellPosition(Vector2Int index)
    {
        // The map's cell gives the exact place; without a map or a matching cell the position is
        // worked out from the line's own transform.
        var cell = _mapHelper?.Items.GetValueOrDefault(index);
        if (cell != null) return cell.Transform.Position;
        return Transform.TransformPoint(Local(index));
    }

    public void CheckLongEffect()
    {
        _longEffectIndex.Clear();
        int n = _pathGridIndexesList.Count;
        // A run needs three cells in a row, so shorter paths yield none. Runs may overlap: four
        // cells in one straight line give entries at 0 and 1.
        for (int i = 0; i + 2 < n; i++)
        {
            var a = _pathGridIndexesList[i];
            var b = _pathGridIndexesList[i + 1];
            var c = _pathGridIndexesList[i + 2];
            // The axis points to the right of the direction of travel. For (0,0), (0,1), (0,2),
            // (1,2), (2,2), index 0 goes up and gets (1, 0.01), index 1 is a bend and gets
            // nothing, and index 2 goes right and gets (0, -1).
            if (a.X == b.X && b.X == c.X) _longEffectIndex[i] = b.Y < a.Y ? new Vector2(-1f, 0.01f) : new Vector2(1f, 0.01f);
            else if (a.Y == b.Y && b.Y == c.Y) _longEffectIndex[i] = a.X > b.X ? new Vector2(0f, 1f) : new Vector2(0f, -1f);
        }
        if (_longEffectIndex.Count == 0) return;
        var keys = _longEffectIndex.Keys.ToList();
        ListExtensions.Shuffle(keys);
        // Only one run is lit per pass, chosen anew each time, so the highlight varies between
        // repeats.
        _currentLongEffectIndex = keys[Random.Range(0, keys.Count)];
    }

    public void StopGlowEffect()
    {
        if (_effectData != null)
        {
            _effectData.GetComponent<EffectData>()?.StopEffects();
            _effectData.SetActive(false);
        }
        _currentLongEffectIndex = -1;
        if (_effectLongData != null)
        {
            _effectLongData.GetComponent<EffectData>()?.StopEffects();
            _effectLongData.SetActive(false);
        }
        // Both tweens have to go: the move would carry the chain on, and the delay would start the
        // glow again after the pause.
        _moveEffectTween?.Kill();
        _moveEffectTween = null;
        _delayShowEffectTween?.Kill();
        _delayShowEffectTween = null;
    }

    protected override void OnDestroy() => StopGlowEffect();
}
