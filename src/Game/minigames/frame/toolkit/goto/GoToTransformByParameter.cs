/*
 * Reads the target's position anew at each step while the starting offset stays fixed, so the path
 * shifts along with the target.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Goes to an object that may itself move during the trip.</summary>
public class GoToTransformByParameter : GoToByParameter
{
    [SerializeField] private Transform? _targetTransform;

    public Transform? TargetTransform { set => _targetTransform = value; }

    /// <summary>
    /// Without a target the object's own position is used, so it stays put.
    /// </summary>
    private Vector3 Target => _targetTransform != null ? _targetTransform.Position : Transform.Position;

    public override Vector3 GetTargetPosition() => Target;

    public override Vector3 CalculateInverseDirection() => Transform.Position - Target;

    public override Vector3 GetNextPosition() => Target + _inverseDirection * _normalizedDistance;
}
