using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Where a gift box's present flies to: a point on the mascot it is for.</summary>
public class GiftBoxTarget : Behaviour
{
    public GiftTargetType _targetType;

    public GiftTargetType TargetType { get => _targetType; set => _targetType = value; }
}
