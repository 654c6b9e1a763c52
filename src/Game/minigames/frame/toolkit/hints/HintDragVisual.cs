using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The look of a drag hint: a finger, a dashed line and the ends of the path.</summary>
public class HintDragVisual : Behaviour
{
    [SerializeField] private GameObject? _finger;
    [SerializeField] private DashedLine? _dashedLine;
    [SerializeField] private Transform? _directionStart;
    [SerializeField] private Transform? _directionEnd;

    public GameObject? Finger { get => _finger; set => _finger = value; }

    public DashedLine? DashedLine { get => _dashedLine; set => _dashedLine = value; }

    public Transform? DirectionStart { get => _directionStart; set => _directionStart = value; }

    public Transform? DirectionEnd { get => _directionEnd; set => _directionEnd = value; }

    /// <summary>
    /// Readies the hint's first showing at set-up: the finger's pictures rasterised at the size they are drawn and kept
    /// until the hint goes (the first showing may come long after, the cache full of the scene's rasters), and the
    /// line's room for one across the camera's view, or <paramref name="longestLine"/> long when that is more.
    /// </summary>
    public void Ready(Camera? camera = null, float longestLine = 0f)
    {
        camera ??= Camera.Main;
        if (camera == null) return;
        FingerHintVisual.HoldFinger(_finger, camera);
        if (_dashedLine == null) return;
        float depth = _dashedLine.Transform.Position.Z - camera.Transform.Position.Z;
        var corner = camera.ViewportToWorldPoint(new Vector3(0f, 0f, depth));
        var opposite = camera.ViewportToWorldPoint(new Vector3(1f, 1f, depth));
        float across = new Vector2(opposite.X - corner.X, opposite.Y - corner.Y).Magnitude;
        _dashedLine.Reserve(MathF.Max(across, longestLine));
    }
}
