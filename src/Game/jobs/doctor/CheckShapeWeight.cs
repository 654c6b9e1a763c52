using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// Bends the mouth towards whatever stays in its trigger: a follow point trails the collider, and each mouth point
/// opens its morph target fully within one unit of it, ten less for every further whole unit.
/// </summary>
public sealed class CheckShapeWeight : Behaviour, ITriggerHandler2D
{
    public ModeBlendShape? _mouthShape;
    public CheckShapeWeightPoint[] _mouthShapePoint = Array.Empty<CheckShapeWeightPoint>();
    public float _moveSpeed = 2f;

    private Vector3 _followPoint;

    public Vector3 FollowPoint => _followPoint;

    protected override void Awake()
    {
        foreach (var point in _mouthShapePoint) point?.Initialized(_mouthShape);
    }

    public void OnTriggerEnter2D(Collider2D other) => _followPoint = other.Transform.Position;

    public void OnTriggerStay2D(Collider2D other)
    {
        float t = Mathf.Clamp(Time.DeltaTime * _moveSpeed, 0f, 1f);
        _followPoint = Vector3.Lerp(_followPoint, other.Transform.Position, t);
        foreach (var point in _mouthShapePoint)
        {
            if (point == null || !point.HasMouthShape) continue;
            point.SetMouthShapeByWeight(GetWeightByDistance((point.Transform.Position - _followPoint).Magnitude));
        }
    }

    public static float GetWeightByDistance(float distance) => MathF.Max(0f, ModeBlendShape.MAX_WEIGHT - 10f * MathF.Floor(distance));
}
