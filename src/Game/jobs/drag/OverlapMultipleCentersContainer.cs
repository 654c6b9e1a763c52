using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>
/// A task that ends when every listed piece has been dragged with its centre into this object's 2D area. An empty
/// list takes every piece of the scene.
/// </summary>
public class OverlapMultipleCentersContainer : JobTask
{
    public List<ToOverlapCenterDraggable> _toFullyOverlapDraggables = new();
    public GameEvent _onItemsPlaced = new();

    private Collider2D? _container;

    public Collider2D? Container => _container;

    public IReadOnlyList<ToOverlapCenterDraggable> PiecesLeft => _toFullyOverlapDraggables;

    public override void StartTask(Action onTaskEnd)
    {
        base.StartTask(onTaskEnd);
        _container = GetComponent<Collider2D>();
        if (_toFullyOverlapDraggables.Count == 0) _toFullyOverlapDraggables = FindObjectsByType<ToOverlapCenterDraggable>().ToList();
        if (_toFullyOverlapDraggables.Count == 0)
            throw new MissingComponentException(GameObject.Name + " should have at least one item on his ToFullyOverlapDraggables list!");
        foreach (var piece in _toFullyOverlapDraggables.ToArray()) piece.Initialize(this);
    }

    /// <summary>A piece reports that its centre entered the area.</summary>
    public void OnItemOverlapping(ToOverlapCenterDraggable toFullyOverlapDraggable)
    {
        if (!_toFullyOverlapDraggables.Remove(toFullyOverlapDraggable)) return;
        if (_toFullyOverlapDraggables.Count > 0) return;
        _onItemsPlaced.Invoke();
        EndTask();
    }
}
