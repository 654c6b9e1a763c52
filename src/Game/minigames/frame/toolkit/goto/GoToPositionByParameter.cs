/*
 * Supplies the base trip with a target held as a plain point.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Goes to a fixed point.</summary>
public class GoToPositionByParameter : GoToByParameter
{
    [SerializeField] private Vector3 _targetPosition;

    public Vector3 TargetPosition { set => _targetPosition = value; }

    public override Vector3 GetTargetPosition() => _targetPosition;

    public override Vector3 CalculateInverseDirection() => Transform.Position - _targetPosition;

    /// <summary>
    /// On one axis, with target 10, start 4 and 0.5 still to go: 10 + (4 - 10) x 0.5 = 7.
    /// </summary>
    public override Vector3 GetNextPosition() => _targetPosition + _inverseDirection * _normalizedDistance;
}
