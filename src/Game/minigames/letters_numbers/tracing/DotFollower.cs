/*
 * Loops one dot along a stretch of a spline and works out its opacity from how far along that
 * stretch it is. Initialize finds missing components and holds the follower still, Setup gives it
 * the path, range and first position and lets it go, and Update fades it and sends it back.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>One guide dot: runs along its segment, fading in at the start and out at the end, then starts again.</summary>
public sealed class DotFollower : Behaviour
{
    [SerializeField] private float _startPercent;
    [SerializeField] private float _endPercent = 1f;
    [SerializeField] private float _percentGap = 1f;
    [SerializeField] private SplineFollower? _follower;
    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private float _opaqueNormalizedMin = 0.3f;
    [SerializeField] private float _opaqueNormalizedMax = 0.7f;

    public bool IsInitialized { get; private set; }

    public float Alpha => _renderer?.Color.A ?? 0f;

    public float Percent => _follower?.Percent ?? 0f;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _follower ??= GetComponent<SplineFollower>();
        _renderer ??= GetComponent<SvgRenderer>();
        if (_follower != null) _follower.Following = false;
    }

    public void Setup(SplinePath spline, int index, int dotCount, float startPercent, float endPercent)
    {
        _startPercent = startPercent;
        _endPercent = endPercent;
        _percentGap = endPercent - startPercent;
        if (_follower == null) return;
        _follower.Path = spline;
        // Dots are spread by length, not by percent. On a stretch from length 20 to 80 with 3
        // dots, index 1 starts at 20 + 60 / 3 * 1 = 40, which on a path of length 100 is 0.4.
        float length = spline.CalculateLength(0f, startPercent) + spline.CalculateLength(startPercent, endPercent) / Math.Max(1, dotCount) * index;
        float total = spline.CalculateLength();
        _follower.ClipFrom = 0f;
        _follower.ClipTo = 1f;
        _follower.Restart(total <= 0f ? startPercent : Mathf.Clamp01(length / total));
        _follower.Following = true;
    }

    protected override void Update()
    {
        if (_follower == null || _follower.Path == null) return;
        float p = Mathf.Clamp01(_follower.Percent);
        // An empty stretch counts as finished, which avoids dividing by zero and makes the dot
        // transparent.
        float t = _percentGap <= 0f ? 1f : Mathf.Clamp01((p - _startPercent) / _percentGap);
        // With the default limits, t = 0.15 gives 0.5, t = 0.5 gives 1 and t = 0.85 gives 0.5
        // again.
        float alpha = t < _opaqueNormalizedMin ? Mathf.Clamp01(t / _opaqueNormalizedMin)
            : t > _opaqueNormalizedMax ? 1f - Mathf.Clamp01((t - _opaqueNormalizedMax) / (1f - _opaqueNormalizedMax))
            : 1f;
        if (_renderer != null)
        {
            var c = _renderer.Color;
            _renderer.Color = new Color(c.R, c.G, c.B, alpha);
        }
        // Later laps begin at the start of the stretch; the staggered position from Setup serves
        // the first lap only.
        if (p >= _endPercent) _follower.Restart(_startPercent);
    }
}
