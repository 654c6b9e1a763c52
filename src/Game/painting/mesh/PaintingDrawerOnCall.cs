/*
 * Paints a stroke from a draw point under the control of calling code. Initialize takes the stroke
 * id, StartPainting opens a stroke and sets _drawEnabled, Update then paints once per call while
 * that flag is set, and StopPainting closes the stroke. Paint and DrawSingle work without the
 * flag.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A drawer for scripts: a pen or nozzle that paints along its draw point's forward axis while enabled.</summary>
public sealed class PaintingDrawerOnCall : PaintingDrawer
{
    [SerializeField] private Transform? _drawPoint;
    [SerializeField] private bool _drawOnInitialized;
    private int _drawId;
    private bool _drawEnabled;
    private bool _initialized;

    public Transform DrawPoint { get => _drawPoint ?? Transform; set => _drawPoint = value; }
    public bool DrawOnInitialized { get => _drawOnInitialized; set => _drawOnInitialized = value; }
    public int DrawId => _drawId;

    public override void Initialize()
    {
        base.Initialize();
        // Taken once, so a repeated Initialize keeps the id that DrawId has already given out, and
        // successive strokes share it.
        if (!_initialized) _drawId = Utils.GetPaintingHandle();
        _initialized = true;
        if (_drawOnInitialized) StartPainting();
    }

    public void StartPainting()
    {
        OnPaintingStart(_drawId, DrawPoint, CurrentRay());
        _drawEnabled = true;
    }

    /// <summary>One stamp; nothing continues.</summary>
    public void DrawSingle() => OnPaintingStart(_drawId, DrawPoint, CurrentRay());

    public void Paint() => OnPainting(_drawId, DrawPoint, CurrentRay());

    public void StopPainting()
    {
        OnPaintingEnd(_drawId, DrawPoint, CurrentRay());
        // Cleared so that Update sends no more points after the end.
        _drawEnabled = false;
    }

    protected override void Update()
    {
        if (_drawEnabled) Paint();
    }

    private Ray CurrentRay() => new(DrawPoint.Position, DrawPoint.Forward);
}
