using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Keeps an object seen by one camera over a target seen by another, late in every frame.</summary>
public class CrossViewTracking : Behaviour
{
    [SerializeField] private Camera? _followSpaceCamera;
    [SerializeField] private Transform? _followNode;
    [SerializeField] private Camera? _targetSpaceCamera;
    [SerializeField] private Transform? _targetNode;
    [SerializeField] private bool _ignoreZ;

    /// <summary>Sets what follows what; any of them empty stops the tracking.</summary>
    public void Setup(Camera? followSpaceCamera, Transform? followNode, Camera? targetSpaceCamera, Transform? targetNode)
    {
        _followSpaceCamera = followSpaceCamera;
        _followNode = followNode;
        _targetSpaceCamera = targetSpaceCamera;
        _targetNode = targetNode;
    }

    protected override void LateUpdate()
    {
        if (_followSpaceCamera == null || _followNode == null || _targetSpaceCamera == null || _targetNode == null) return;
        var viewport = _targetSpaceCamera.WorldToViewportPoint(_targetNode.Position);
        var world = _followSpaceCamera.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, 0f));
        if (_ignoreZ) world = new Vector3(world.X, world.Y, _followNode.Position.Z);
        _followNode.Position = world;
    }
}
