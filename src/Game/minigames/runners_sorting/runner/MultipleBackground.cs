/*
 * Passes one movement value to a list of scenery layers, which turn it into distance by their own
 * speeds. The value comes from a caller through UpdateMove, or from Update while automatic
 * movement is on. Empty entries in the list are skipped.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>Drives a set of scenery layers with one movement value, or on its own at a set speed.</summary>
public sealed class MultipleBackground : Behaviour
{
    [SerializeField] private MultipleBackgroundMove?[] _backgroundMoves = Array.Empty<MultipleBackgroundMove?>();
    [SerializeField] private float _autoMoveSpeed;
    [SerializeField] private bool _playOnAwake;
    [SerializeField] private bool _autoMove;

    public bool AutoMove => _autoMove;

    public void Configure(MultipleBackgroundMove?[] backgroundMoves, float autoMoveSpeed)
    {
        _backgroundMoves = backgroundMoves;
        _autoMoveSpeed = autoMoveSpeed;
    }

    protected override void Awake()
    {
        if (!_playOnAwake) return;
        Initialize();
        SetAutoMove(_autoMove);
    }

    public void Initialize()
    {
        foreach (var layer in _backgroundMoves) layer?.Initialize();
        // Initialize leaves automatic movement off, so SetAutoMove(true) has to come after it.
        _autoMove = false;
    }

    public void UpdateMove(float x, float y)
    {
        var value = new Vector2(x, y);
        foreach (var layer in _backgroundMoves) layer?.UpdateMove(value);
    }

    public void SetAutoMove(bool autoMove)
    {
        _autoMove = autoMove;
        // The zero value does not shift the layers, but it makes a MultipleBackgroundLoopMove
        // report a DeltaMove of zero.
        if (!autoMove) UpdateMove(0f, 0f);
    }

    protected override void Update()
    {
        // A speed of 2 here and a layer speed of 0.5 move that layer 1 unit per second.
        if (_autoMove) UpdateMove(_autoMoveSpeed, 0f);
    }
}
