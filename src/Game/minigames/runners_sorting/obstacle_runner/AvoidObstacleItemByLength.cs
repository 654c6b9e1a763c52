using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>A long thing, eaten while the item passes along it: green while touched, white again when left.</summary>
public sealed class AvoidObstacleItemByLength : AvoidObstacleItem
{
    private static readonly Color Touched = new(0f, 1f, 0f, 1f);

    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private SvgRenderer? _backgroundRenderer;
    private Vector3 _startPoint;

    public Color PictureColor => _renderer?.Color ?? Color.White;

    public override void Initialize(ObstacleType type, ObstacleData data)
    {
        base.Initialize(type, data);
        if (_renderer != null) _renderer.Color = Color.White;
    }

    public override void SetClickState(bool enable)
    {
        base.SetClickState(enable);
        if (_backgroundRenderer != null) _backgroundRenderer.Enabled = enable;
    }

    public void TriggerEnter(Vector3 point)
    {
        if (_renderer != null) _renderer.Color = Touched;
        _startPoint = Transform.Position;
    }

    public bool TriggerExit(Vector3 point)
    {
        if (_renderer != null) _renderer.Color = Color.White;
        return true;
    }

    public override void Dispose(float delay)
    {
        StopMove();
        base.Dispose(delay);
    }
}
