/*
 * Fills a segment of a spline with copies of a template dot, which then move by themselves. Setup
 * stores the segment and calls SpawnDots, which replaces the earlier dots, so repeated calls don't
 * pile them up.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>Guide dots streaming along a segment of a path, showing the child which way to go.</summary>
public sealed class DotTransit : Behaviour
{
    [SerializeField] private SplinePath? _splineComputer = default;
    [SerializeField] private DotFollower? _dotObject = default;
    [SerializeField] private int _dotCount = 3;
    [SerializeField] private float _startPercent;
    [SerializeField] private float _endPercent = 1f;

    private readonly List<DotFollower> _dots = new();

    public IReadOnlyList<DotFollower> Dots => _dots;

    public float StartPercent => _startPercent;

    public float EndPercent => _endPercent;

    /// <summary>Takes the segment in percent (0 to 100) and spawns the dots on it.</summary>
    public void Setup(float startPercent, float endPercent)
    {
        // DotFollower works in fractions, so 25 and 60 become 0.25 and 0.6.
        _startPercent = startPercent * 0.01f;
        _endPercent = endPercent * 0.01f;
        SpawnDots();
    }

    public void SpawnDots()
    {
        if (_dotObject == null || _splineComputer == null) return;
        // Destroys the whole game object, and skips dots that are already gone.
        foreach (var dot in _dots)
            if (dot != null && !dot.IsDestroyed) Destroy(dot.GameObject);
        _dots.Clear();
        for (int i = 0; i < _dotCount; i++)
        {
            var dot = Instantiate(_dotObject, Transform);
            dot.Name = "Dot_" + i;
            dot.GameObject.SetActive(true);
            // Initialize stops the follower and Setup starts it, so in the reverse order the dot
            // would stand still.
            dot.Initialize();
            dot.Setup(_splineComputer, i, _dotCount, _startPercent, _endPercent);
            _dots.Add(dot);
        }
    }
}
