/*
 * SetFollow or scene data chooses the target and the parts to copy; Update applies them, so a new
 * choice shows from the next Update.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Copies another object's world position, world rotation and local scale every frame, each when asked.</summary>
public sealed class TransformFollower : Behaviour
{
    [SerializeField] private Transform? _target;
    [SerializeField] private bool _followPosition;
    [SerializeField] private bool _followRotation;
    [SerializeField] private bool _followScale;

    public void SetFollow(Transform? target, bool followPosition, bool followRotation, bool followScale)
    {
        _target = target;
        _followPosition = followPosition;
        _followRotation = followRotation;
        _followScale = followScale;
    }

    protected override void Update()
    {
        // Without a live target the object stays where the last copy left it, and following
        // resumes once a target is set.
        if (!_target) return;
        if (_followPosition) Transform.Position = _target!.Position;
        if (_followRotation) Transform.Rotation = _target!.Rotation;
        if (_followScale) Transform.LocalScale = _target!.LocalScale;
    }
}
