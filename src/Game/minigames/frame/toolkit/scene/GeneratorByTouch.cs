/*
 * Spawns template copies at touched points and limits how many remain. A touch reaches
 * HandleOnTouch, which hands its world position to CreateOnPosition; that queues the new copy and
 * has ReleaseInstance destroy from the front of the queue, oldest first.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>Makes a copy of its template where the child touches, keeping only the newest few.</summary>
public class GeneratorByTouch : Behaviour
{
    [SerializeField] private Template? _template;
    [SerializeField] private KezRaycastReceiver? _raycastReceiver;
    [SerializeField] private byte _maxCount = 3;
    private readonly Queue<GameObject> _instances = new();

    public int Count => _instances.Count;

    protected override void Awake()
    {
        if (_raycastReceiver == null) return;
        // Removing before adding leaves the handler attached once, even if it was attached
        // already.
        _raycastReceiver.OnTouch -= HandleOnTouch;
        _raycastReceiver.OnTouch += HandleOnTouch;
    }

    public void HandleOnTouch(KezRaycastHit hit) => CreateOnPosition(hit.worldPosition);

    public void CreateOnPosition(Vector3 position)
    {
        if (_template == null) return;
        var copy = _template.Instantiate(Transform);
        copy.Transform.Position = position;
        _instances.Enqueue(copy);
        // With a limit of 3, the fourth copy brings the count to 4, so the oldest one goes.
        ReleaseInstance(_maxCount);
    }

    public void ReleaseInstance(int remainingNumber)
    {
        while (_instances.Count > Math.Max(0, remainingNumber))
        {
            var oldest = _instances.Dequeue();
            // A copy destroyed elsewhere stays in the queue and counts until its turn comes, hence
            // the check.
            if (EngineObject.IsAlive(oldest)) EngineObject.Destroy(oldest);
        }
    }

    protected override void OnDestroy()
    {
        if (_raycastReceiver != null) _raycastReceiver.OnTouch -= HandleOnTouch;
        ReleaseInstance(0);
    }
}
