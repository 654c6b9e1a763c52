using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Scrolls its object inside the camera's view with the mouse as the finger, in world units.</summary>
public sealed class ColliderScroller : Behaviour
{
    public const float MaxReleaseSpeed = 30f;
    public const float DecelerationSpeed = 30f;

    [SerializeField] private Camera? _camera;
    private Scroller? _scroller;

    public Scroller? Scroller => _scroller;

    public void Configure(Camera camera) => _camera = camera;

    protected override void Start()
    {
        var camera = RequireCamera();
        float z = Transform.Position.Z;
        var bottomLeft = camera.ViewportToWorldPoint(new Vector3(0f, 0f, z - camera.Transform.Position.Z));
        var topRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, z - camera.Transform.Position.Z));
        var bottomRight = camera.ViewportToWorldPoint(new Vector3(1f, 0f, z - camera.Transform.Position.Z));
        var centre = (bottomLeft + topRight) * 0.5f;
        centre.Z = z;
        var viewport = new Bounds(centre, new Vector3(bottomRight.X - bottomLeft.X, topRight.Y - bottomRight.Y, 0f));
        var box = GetComponent<BoxCollider>();
        if (box == null) throw new InvalidOperationException("ColliderScroller on " + GameObject.Name + " needs a box collider.");
        _scroller = new Scroller(viewport, box.Bounds, MaxReleaseSpeed, DecelerationSpeed);
    }

    protected override void Update()
    {
        if (_scroller == null) return;
        var pointer = PointerInWorld();
        if (Engine.Input.GetMouseButtonDown(0)) _scroller.DoTouch(pointer);
        if (Engine.Input.GetMouseButtonUp(0)) _scroller.DoUntouch();
        var movement = _scroller.DoUpdate(pointer, Time.SmoothDeltaTime);
        Transform.Position += new Vector3(movement.X, movement.Y, 0f);
    }

    private Vector2 PointerInWorld()
    {
        var camera = RequireCamera();
        var mouse = Engine.Input.MousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, Transform.Position.Z - camera.Transform.Position.Z));
        return new Vector2(world.X, world.Y);
    }

    private Camera RequireCamera() => _camera ?? throw new InvalidOperationException("ColliderScroller on " + GameObject.Name + " has no camera set in the scene.");
}
