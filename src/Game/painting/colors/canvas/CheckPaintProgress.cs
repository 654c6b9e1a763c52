/*
 * Measures how much of one painting has been covered and raises an event when the share passes a
 * limit. Initialize turns the percentage into a pixel count and registers a statistic on the
 * painting, which counts changed pixels as strokes land. Update then compares the two each frame
 * until the event is raised or Dispose stops the polling.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Watches one painting and raises its event once, when more than a share of its pixels has been painted.</summary>
public sealed class CheckPaintProgress : Behaviour, IInitializable
{
    [SerializeField] private float _percentageToFill = 50f;
    [SerializeField] private Painting? _painting;
    [SerializeField] private EditorEvent _onComplete = new();
    private bool _informedListenerPainted;
    private float _pixelsCountToFill;
    private DrawOverStatistics? _statistics;
    private bool _enableCheck;

    public bool IsInitialized { get; private set; }
    public EditorEvent OnComplete => _onComplete;
    public Painting? Painting { get => _painting; set => _painting = value; }

    public void Initialize()
    {
        if (IsInitialized) return;
        var painting = _painting ?? throw new InvalidOperationException(GameObject.Name + " has no painting to watch.");
        _informedListenerPainted = false;
        painting.InitializeWithInspectorSettings();
        var size = painting.TextureDimensions;
        // At 50 percent, a 200 by 100 texture gives 10000; the comparison is strict, so 10001
        // counted pixels are needed.
        _pixelsCountToFill = _percentageToFill * size.X * size.Y / 100f;
        // With wrong pixels ignored, a change to whatever colour counts towards the total.
        _statistics = new DrawOverStatistics { IgnoreWrongPixels = true };
        painting.RegisterStatistic(_statistics);
        _enableCheck = true;
        IsInitialized = true;
    }

    public bool IsPaintCompleted() => _statistics != null && _pixelsCountToFill < _statistics.DrawnRightPixelsCount;

    public void Clear() => _statistics?.ResetRightPixelsCount();

    public void Dispose() => _enableCheck = false;

    protected override void Update()
    {
        if (_statistics == null || !_enableCheck || _informedListenerPainted) return;
        if (!(_pixelsCountToFill < _statistics.DrawnRightPixelsCount)) return;
        // Set before the handlers run, so a handler that throws cannot cause a second raise next
        // frame.
        _informedListenerPainted = true;
        _onComplete.Invoke();
    }
}
