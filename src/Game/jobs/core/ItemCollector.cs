using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// The store between the blocks of a job: per collector id a first-in first-out queue of item objects, kept inactive
/// under the collector's own object until a block takes them out.
/// </summary>
public sealed class ItemCollector : ComponentSingleton<ItemCollector>
{
    public const int COLLECTOR_ID_START = 10000;

    private int _collectorID = COLLECTOR_ID_START;
    private readonly Dictionary<int, Queue<GameObject>> _containers = new();

    /// <summary>The number of ids that have a queue, empty queues included.</summary>
    public int ContainersCount => _containers.Count;

    /// <summary>A fresh id; the first of a new collector is 10001.</summary>
    public int NewCollector() => ++_collectorID;

    /// <summary>The queue of the id; an id without one gets a new empty queue, which stays.</summary>
    public Queue<GameObject> GetContainer(int collectorID)
    {
        if (!_containers.TryGetValue(collectorID, out var queue)) _containers[collectorID] = queue = new Queue<GameObject>();
        return queue;
    }

    public void Enqueue(int collectorID, GameObject item)
    {
        var queue = GetContainer(collectorID);
        item.SetActive(false);
        item.Transform.SetParent(Transform, false);
        queue.Enqueue(item);
    }

    /// <summary>The oldest item of the id under <paramref name="attachToTransform"/>, still inactive; null when the queue is empty.</summary>
    public GameObject? DequeueAndAttachTo(int collectorID, Transform? attachToTransform) => DequeueAndAttachTo(collectorID, attachToTransform, false);

    public GameObject? DequeueAndAttachTo(int collectorID, Transform? attachToTransform, bool keepWorldPosition)
    {
        var queue = GetContainer(collectorID);
        while (queue.Count > 0)
        {
            var item = queue.Dequeue();
            // An item destroyed while queued is skipped rather than handed out as a dead object.
            if (!EngineObject.IsAlive(item)) continue;
            item.Transform.SetParent(attachToTransform, keepWorldPosition);
            return item;
        }
        return null;
    }
}
