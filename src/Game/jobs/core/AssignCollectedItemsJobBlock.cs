/*
 * Runs a serving step from the launch to the last delivery. LaunchBlock takes the items out of the
 * collector, gives them to the containers and only then launches the base block. The items stay
 * hidden until the camera has arrived, and a group breaks up when the block is ready. Each call of
 * EndBlock then counts as one delivery, and the last one runs the completion event and the base
 * ending, after which OnBlockEnded destroys what is left of the items.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>
/// Lays the items an earlier block left in the collector out to be dragged into target containers (serving food to
/// the characters) and ends once every item is delivered; the items are destroyed with the block's end. A group item
/// breaks into its parts when the block is ready.
/// </summary>
public class AssignCollectedItemsJobBlock : JobBlockInteger
{
    public const float MIN_DISTANCE = 3.5f;

    public List<ContainerToReceiveAction> _itemTargetContainers = new();
    public Transform?[] _itemHolders = Array.Empty<Transform?>();
    public float _itemLossyScaleOnTable = 1f;
    public bool _isRandom;
    public int _randomMaxCount = 2;
    public Template? _debugItemPrefab;
    public GameEvent _onCompleteAll = new();

    private List<DraggableToContainer> _items = new();
    /// <summary>
    /// Starts as the number of holders; random placement replaces it with the number of items
    /// really taken, where each part of a group counts by itself.
    /// </summary>
    private int _itemCount;
    private int _collectorID;
    private GroupDraggableItem? _groupDraggable;
    private bool _ending;

    public IReadOnlyList<DraggableToContainer> Items => _items;

    /// <summary>Deliveries still awaited before the block ends.</summary>
    public int ItemsLeft => _itemCount;

    protected override void Awake()
    {
        base.Awake();
        _itemCount = _itemHolders.Length;
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        var collector = ItemCollector.Instance;
        // The test items are queued under the same id that TakeItems reads next, so a block
        // launched first runs through the normal path.
        if (jobInput == GenericJob.INITIAL_INPUT) EnqueueTestItems(collector, jobInput);
        _collectorID = jobInput;
        TakeItems(collector);
        var actions = _items.Cast<DraggableAction>().ToList();
        if (_isRandom) PlaceRandomContainers(actions);
        else
        {
            foreach (var container in _itemTargetContainers)
            {
                if (container == null) continue;
                container.GameObject.SetActive(true);
                // Each container gets a list of its own, so a change one makes to its list does
                // not reach the others.
                container.SetDraggableItems(new List<DraggableAction>(actions));
            }
        }
        base.LaunchBlock(jobInput, jobOutput);
    }

    private void EnqueueTestItems(ItemCollector collector, int collectorID)
    {
        if (_debugItemPrefab == null)
        {
            EngineLog.Error(GameObject.Name + ": launched without collected items and without a test item.");
            return;
        }
        for (int i = 0; i < _itemCount; i++) collector.Enqueue(collectorID, _debugItemPrefab.Instantiate());
    }

    private void TakeItems(ItemCollector collector)
    {
        _items.Clear();
        foreach (var holder in _itemHolders)
        {
            var item = collector.DequeueAndAttachTo(_collectorID, holder);
            // The collector has nothing more under this id, so the remaining holders stay empty.
            if (item == null) break;
            item.SetActive(true);
            item.Transform.LocalPosition = Vector3.Zero;
            // Sets the size in world terms, so items look equally large whatever the scale of
            // their holders.
            item.Transform.SetLossyScale(new Vector3(_itemLossyScaleOnTable, _itemLossyScaleOnTable, _itemLossyScaleOnTable));
            var group = item.GetComponent<GroupDraggableItem>();
            if (group != null)
            {
                _groupDraggable = group;
                // The parts are what gets delivered, so they are listed in place of the group. The
                // group skips the hiding below and stays visible.
                foreach (var part in group.GetAllParts())
                    if (part != null) _items.Add(part);
                continue;
            }
            var toContainer = item.GetComponent<DraggableToContainer>();
            if (toContainer == null)
            {
                EngineLog.Error(item.Name + ": a collected item without a drop-in item cannot be served.");
                continue;
            }
            toContainer.Enabled = true;
            var draggable = item.GetComponent<DraggableBase>();
            if (draggable != null) draggable.Enabled = true;
            // Shown when the camera arrives.
            item.SetActive(false);
            _items.Add(toContainer);
        }
    }

    private void PlaceRandomContainers(List<DraggableAction> actions)
    {
        _itemCount = _items.Count;
        // The upper bound is exclusive and the loop includes r, so between 1 and _randomMaxCount
        // containers are placed; with 2, r is 0 or 1, giving one or two.
        int r = Random.Range(0, _randomMaxCount);
        for (int k = 0; k <= r; k++)
        {
            var container = PickRandomContainer(actions);
            // No containers are left to choose from, so fewer than drawn are placed.
            if (container == null) return;
            container.Transform.LocalPosition = new Vector3(RandomSlot(k, r) * MIN_DISTANCE, 0f, 0f);
        }
    }

    /// <summary>The slot of the k-th of r + 1 containers: 0, then -1 and 1, then -3 and 3, kept symmetric about the middle.</summary>
    public static int RandomSlot(int k, int r)
    {
        // An odd r means an even number of containers, so the middle slot is skipped. For r = 1
        // the slots are -1 and 1, which MIN_DISTANCE turns into x = -3.5 and 3.5; for r = 2 they
        // are 0, -1 and 1.
        int i = k + r % 2;
        if (i == 0) return 0;
        return i % 2 == 1 ? -i : i - 1;
    }

    private ContainerToReceiveAction? PickRandomContainer(List<DraggableAction> actions)
    {
        _itemTargetContainers.RemoveAll(static c => c == null);
        if (_itemTargetContainers.Count == 0) return null;
        var chosen = _itemTargetContainers[Random.Range(0, _itemTargetContainers.Count)];
        chosen.GameObject.SetActive(true);
        chosen.SetDraggableItems(new List<DraggableAction>(actions));
        foreach (var other in _itemTargetContainers)
            if (other != chosen) other.GameObject.SetActive(false);
        // Taking the chosen container off the list keeps it from being drawn twice and from being
        // switched off by the next pick, which hides all others still listed.
        _itemTargetContainers.Remove(chosen);
        return chosen;
    }

    protected override void OnPlaceCameraEnd()
    {
        base.OnPlaceCameraEnd();
        foreach (var item in _items)
            if (EngineObject.IsAlive(item)) item.GameObject.SetActive(true);
    }

    protected override void OnBlockReady()
    {
        if (_groupDraggable != null)
        {
            _groupDraggable.SetGroupState(GroupDraggableState.Break);
            _groupDraggable.SetAllParts(_itemLossyScaleOnTable);
        }
        base.OnBlockReady();
    }

    /// <summary>Counts one delivery; the block ends with the last one, after its end delay when that is set.</summary>
    public override void EndBlock()
    {
        // With 3 awaited, the first two calls leave 2 and 1 and return; the third reaches 0 and
        // starts the ending.
        _itemCount--;
        // A delivery after the end started must not end the block a second time.
        if (_itemCount >= 1 || _ending) return;
        _ending = true;
        if (DelayEndTime > 0f)
        {
            StartCoroutine(EndAfterDelay(DelayEndTime));
            return;
        }
        FinishBlock();
    }

    private IEnumerator EndAfterDelay(float delay)
    {
        // Real time keeps the delay the same when the game's time scale changes. Deliveries during
        // the wait are ignored because _ending is already set.
        yield return new WaitForSecondsRealtime(delay);
        FinishBlock();
    }

    private void FinishBlock()
    {
        _onCompleteAll.Invoke();
        // Must be the base version: this class's own EndBlock would only count another delivery.
        base.EndBlock();
    }

    protected override void OnBlockEnded(int jobInput, int jobOutput)
    {
        foreach (var item in _items)
            if (EngineObject.IsAlive(item)) Destroy(item.GameObject);
        _items = new List<DraggableToContainer>();
    }
}
