/*
 * Shows a position by resizing a graphic's rect between its thickness and its full length.
 * Initialize must run first, while the rect still has its full size, because it takes the
 * direction, both limits and the pivot from it.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A bar with rounded ends that grows along its long side; it never gets shorter than its thickness.</summary>
public class KezVideoRoundedProgressBar : KezVideoBar
{
    public enum ProgressDirection
    {
        Unassigned = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    [SerializeField] private ProgressDirection progressDirection;
    private float minSize = -1;
    private float maxSize = -1;
    private Graphic? _progressBar;
    private RectTransform? _barRectTransform;

    public override VideoBarType Type => VideoBarType.Progress;

    public ProgressDirection Direction => progressDirection;

    private RectTransform? BarRect => _barRectTransform ??= (_progressBar ??= GetComponent<Graphic>())?.RectTransform;

    public override void Initialize()
    {
        var rect = BarRect;
        if (rect == null) return;
        var size = rect.SizeDelta;
        // A rect of 300 by 20 becomes Horizontal with limits 20 and 300; a square counts as
        // Vertical.
        progressDirection = size.X > size.Y ? ProgressDirection.Horizontal : ProgressDirection.Vertical;
        minSize = Math.Min(size.X, size.Y);
        maxSize = Math.Max(size.X, size.Y);
        // A pivot on the left or bottom edge holds that edge still while the bar grows.
        rect.Pivot = progressDirection == ProgressDirection.Horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0);
    }

    public override void SetEnable(bool enable)
    {
    }

    public override void UpdateCurrentTime(double time)
    {
        var rect = BarRect;
        if (rect == null) return;
        // With limits 20 and 300, position 0.5 gives 150, while 0.02 gives 6 and is raised to 20.
        float length = Math.Max(minSize, (float)(maxSize * time));
        if (progressDirection == ProgressDirection.Horizontal) rect.SizeDelta = new Vector2(length, minSize);
        else if (progressDirection == ProgressDirection.Vertical) rect.SizeDelta = new Vector2(minSize, length);
    }
}
