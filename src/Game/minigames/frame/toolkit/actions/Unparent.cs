using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Moves its object under a new parent, or to the scene root, without moving it on screen.</summary>
public class Unparent : Invokable
{
    [SerializeField] private Transform? _newParentTransform;

    public Transform? NewParentTransform { get => _newParentTransform; set => _newParentTransform = value; }

    public override void InvokeAction() => Transform.SetParent(_newParentTransform, true);
}
