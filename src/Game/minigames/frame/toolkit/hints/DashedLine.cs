using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A line of dashes: its material's texture repeats along one segment per line width.</summary>
public class DashedLine : Behaviour
{
    [SerializeField] private LineRenderer? _dashedLine;
    [SerializeField] private Material? _dashedMat = default;
    [SerializeField] private float _lineWidth = 1f;
    // A bound on the room reserved ahead, whatever length is asked.
    private const float MaxReservedDashes = 4096f;

    public LineRenderer? Line { get => _dashedLine; set => _dashedLine = value; }

    public float LineWidth { get => _lineWidth; set => _lineWidth = value; }

    protected override void Awake()
    {
        if (_dashedLine == null) _dashedLine = GetComponent<LineRenderer>();
        if (_dashedLine != null && _dashedMat != null) _dashedLine.SharedMaterial = _dashedMat;
    }

    /// <summary>Room for a line up to <paramref name="length"/> long, so drawing one grows nothing.</summary>
    public void Reserve(float length)
    {
        if (_dashedLine == null || _lineWidth <= 0f || !(length > 0f)) return;
        _dashedLine.Reserve((int)MathF.Min(length / _lineWidth, MaxReservedDashes) + 1);
    }

    public void DrawLine(Vector3 from, Vector3 to)
    {
        if (_dashedLine == null) return;
        int n = _lineWidth > 0f ? (int)(Vector3.Distance(from, to) / _lineWidth) : 0;
        // The points go straight into the line's own list, which keeps its room from one hint to the next.
        _dashedLine.PositionCount = n + 1;
        for (int i = 0; i <= n; i++) _dashedLine.SetPosition(i, n == 0 ? from : from + (to - from) * (i / (float)n));
        _dashedLine.StartWidth = _lineWidth;
        _dashedLine.EndWidth = _lineWidth;
    }
}
