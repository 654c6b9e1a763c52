/*
 * Passes collected items through a block, from the input id to the output id. LaunchBlock fills
 * the collector with test items if needed, then sets one item on each holder before the base
 * launch. The items taken are kept in _items until OnBlockEnded queues them again for the next
 * block.
 */
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>
/// Lays the items an earlier block left in the collector on this block's holders, draggable or not, and hands them
/// on under its output at its end. Launched alone it fills itself with copies of its test item.
/// </summary>
public class CreateItemFromCollectorBlock : JobBlockInteger
{
    public Transform?[] _itemHolders = Array.Empty<Transform?>();
    public bool _isActiveDraggable;
    public float _itemScale;
    public Template? _debugItemPrefab;

    protected readonly List<DraggableItem> _items = new();
    private int _itemCount;
    private int _collectorID;

    public IReadOnlyList<DraggableItem> Items => _items;

    protected override void Awake()
    {
        base.Awake();
        _itemCount = _itemHolders.Length;
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        var collector = ItemCollector.Instance;
        // Test items are also made when the collector holds no containers at all, whatever the
        // input is.
        if (jobInput == GenericJob.INITIAL_INPUT || collector.ContainersCount == 0) EnqueueTestItems(collector, jobInput);
        _collectorID = jobInput;
        TakeItems(collector);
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
            // The first empty answer ends the loop, leaving the later holders without an item.
            if (item == null) break;
            var draggable = item.GetComponent<DraggableItem>();
            if (draggable != null) draggable.Enabled = _isActiveDraggable;
            item.SetActive(true);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalScale = new Vector3(_itemScale, _itemScale, _itemScale);
            var group = item.GetComponent<GroupDraggableItem>();
            if (group != null)
            {
                // A group keeps a state of its own, so it is switched along with the draggable to
                // match _isActiveDraggable.
                group.Enabled = _isActiveDraggable;
                group.SetGroupState(_isActiveDraggable ? GroupDraggableState.Enable : GroupDraggableState.Disable);
            }
            // Only items with a DraggableItem are handed on; others stay on their holder and are
            // reported.
            if (draggable != null) _items.Add(draggable);
            else EngineLog.Error(item.Name + ": a collected item without a draggable item is not handed on.");
        }
    }

    protected override void OnBlockEnded(int jobInput, int jobOutput)
    {
        var collector = ItemCollector.Instance;
        foreach (var item in _items)
        {
            // Items destroyed during the block are skipped. The rest are hidden before queueing,
            // in holder order, and stay hidden until a later block takes them out and activates
            // them.
            if (!EngineObject.IsAlive(item)) continue;
            item.GameObject.SetActive(false);
            collector.Enqueue(jobOutput, item.GameObject);
        }
    }
}
