/*
 * Places a shadow at this node's height, below a body, and moves it sideways in proportion to the
 * body's height above that line. Place does the work and runs on waking, on an angle change and on
 * every Update.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>Keeps a flat shadow on this node's ground line under a body, shifted sideways by a light angle.</summary>
public sealed class FakePlaneShadow2D : Behaviour
{
    private const float DegreesToRadians = 0.017453292f;

    [SerializeField] private Transform? _body;
    [SerializeField] private Transform? _shadow;
    [SerializeField] private float _angle;

    public float Angle => _angle;

    public void Configure(Transform? body, Transform? shadow)
    {
        _body = body;
        _shadow = shadow;
    }

    protected override void Awake()
    {
        // Any angle set in the scene is dropped here, so SetAngle takes effect only when called
        // after Awake.
        _angle = 0f;
        Place();
    }

    public void SetAngle(float angle)
    {
        _angle = angle;
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        if (_body == null || _shadow == null) return;
        bool bodyActive = _body.GameObject.ActiveSelf;
        // The shadow hides and shows with the body; SetActive is called only on a change.
        if (_shadow.GameObject.ActiveSelf != bodyActive) _shadow.GameObject.SetActive(bodyActive);
        var ground = Transform.Position;
        float tangent = MathF.Tan(_angle * DegreesToRadians);
        // At 45 degrees the tangent is about 1, so a body 2 units up has its shadow about 2 units
        // to the right.
        float offset = tangent == 0f ? 0f : (_body.Position.Y - ground.Y) * tangent;
        _shadow.Position = new Vector3(_body.Position.X + offset, ground.Y, ground.Z);
    }
}
