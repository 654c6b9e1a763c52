/*
 * Drives the counting part of a number level. ShowAllItems creates the items and starts them
 * appearing; each tapped item reads SquenceIndex and then calls TryDetectAllItemsCompleted, which
 * raises it. Once the index passes the count, a coroutine sends the items away and tells the
 * level's sequence to go on. Initialize must run before the first tap, since it sets the index to
 * 1, and Setup before the end, since the sequence is reached through the level.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// The counting items of a number level: one per unit of the number, laid out in centred rows. Once every item has
/// been tapped they leave one by one and the next trace level follows.
/// </summary>
public sealed class SequenceItemController : Behaviour
{
    public const float MoveInInterval = 0.3f;
    public const float MoveOutDelay = 1f;
    public const float MoveOutInterval = 0.2f;

    [SerializeField] private Template? _item = default;
    [SerializeField] private int _count = default;
    [SerializeField] private int _maxCountPerLine = 5;
    [SerializeField] private Vector2 _gap = new(1.8f, -1.8f);
    private TraceLevel? _tracingNumberLevel;
    private readonly List<SequenceItem> _sequentialItems = new();
    private Coroutine? _showItemsRoutine;
    private Coroutine? _delayFinishRoutine;

    public int SquenceIndex { get; private set; }

    public bool IsInitialized { get; private set; }

    public int Count => _count;

    /// <summary>The created items, last grid position first.</summary>
    public IReadOnlyList<SequenceItem> Items => _sequentialItems;

    public bool Finished { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        SquenceIndex = 1;
    }

    public void Setup(TraceLevel level) => _tracingNumberLevel = level;

    /// <summary>Grid position of item <paramref name="i"/> of <paramref name="count"/>: rows centred, the last one holding the remainder.</summary>
    public static Vector3 GridPosition(int i, int count, int perLine, Vector2 gap)
    {
        // With 7 items, 5 per line and a gap of 1.8, item 5 opens a second row of 2: that row is
        // 1.8 wide, so its x is -0.9, while the first row runs from -3.6 to 3.6. The minimum of 1
        // avoids dividing by zero.
        perLine = Math.Max(1, perLine);
        int full = count / perLine * perLine;
        int row = i / perLine, column = i % perLine;
        int inRow = i < full ? perLine : count - full;
        float width = gap.X * (inRow - 1);
        return new Vector3(gap.X * column - width / 2f, gap.Y * row, 0f);
    }

    public void ShowAllItems()
    {
        InstantiateItems();
        if (_showItemsRoutine != null) StopCoroutine(_showItemsRoutine);
        _showItemsRoutine = StartCoroutine(ShowItems());
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        foreach (var item in _sequentialItems) hints.AddHintTap(item.Collider);
    }

    private void InstantiateItems()
    {
        if (_item == null) return;
        int perLine = Math.Max(1, _maxCountPerLine);
        for (int i = _count - 1; i >= 0; i--)
        {
            var item = _item.Instantiate(Transform).GetComponent<SequenceItem>();
            if (item == null) continue;
            item.Transform.LocalPosition = GridPosition(i, _count, perLine, _gap);
            item.Initialize();
            // With 5 per line the first row gets orders 6 down to 2 and the second 11 down to 7,
            // so a later row lies over the one before and, within a row, the left item over its
            // right neighbour.
            item.Setup(this, "Default", perLine + 1 - i + 2 * perLine * (i / perLine));
            _sequentialItems.Add(item);
        }
    }

    private IEnumerator ShowItems()
    {
        if (_sequentialItems.Count == 0)
        {
            TryDetectAllItemsCompleted();
            yield return null;
            yield break;
        }
        // The list holds the last grid position first, so walking it backwards shows the items
        // from the first position on.
        for (int i = _sequentialItems.Count - 1; i >= 0; i--)
        {
            _sequentialItems[i].MoveIn();
            if (i > 0) yield return new WaitForSeconds(MoveInInterval);
        }
    }

    public void TryDetectAllItemsCompleted()
    {
        // Counts as well as checks, so it must be called once per tap. With a count of 0 the
        // single call from ShowItems is enough to end the level. The stored routine keeps the
        // ending from starting twice.
        SquenceIndex++;
        if (SquenceIndex <= _count || _delayFinishRoutine != null) return;
        _delayFinishRoutine = StartCoroutine(MoveOutAndFinish());
    }

    private IEnumerator MoveOutAndFinish()
    {
        if (_sequentialItems.Count > 0)
        {
            yield return new WaitForSeconds(MoveOutDelay);
            for (int i = _sequentialItems.Count - 1; i >= 0; i--)
            {
                _sequentialItems[i].MoveOut();
                yield return new WaitForSeconds(MoveOutInterval);
            }
        }
        // Three items give 1 + 3 * 0.2 + 0.2 = 1.8 s from the last tap to the call below.
        yield return new WaitForSeconds(MoveOutInterval);
        Finished = true;
        _tracingNumberLevel?.Sequence?.OnFinishTrace();
    }

    protected override void OnDestroy()
    {
        if (_showItemsRoutine != null) StopCoroutine(_showItemsRoutine);
        if (_delayFinishRoutine != null) StopCoroutine(_delayFinishRoutine);
        HintSystem.Instance?.ClearHints();
    }
}
