/*
 * Copies the followed transform's position in each Update, leaving this object's rotation and
 * scale alone; without a target nothing is moved.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Keeps this object where another one is.</summary>
public class CopyPosition : Behaviour
{
    [SerializeField] private Transform? _positionToFollow;

    public Transform? PositionToFollow { get => _positionToFollow; set => _positionToFollow = value; }

    protected override void Update()
    {
        if (_positionToFollow != null) Transform.Position = _positionToFollow.Position;
    }
}
