using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Turns the loading circle clockwise by a number of degrees on every fixed step.</summary>
public sealed class UILoadingAnimation : Behaviour
{
    private static readonly Vector3 Backward = new(0f, 0f, -1f);

    [SerializeField] private float _speed = 1f;
    [SerializeField] private Transform? _circleGroup;

    public float Speed { get => _speed; set => _speed = value; }

    protected override void FixedUpdate()
    {
        if (_circleGroup != null) _circleGroup.LocalRotation *= Quaternion.AngleAxis(_speed, Backward);
    }
}
