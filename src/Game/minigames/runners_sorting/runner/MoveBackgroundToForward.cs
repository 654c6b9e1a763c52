/*
 * Shifts one scenery root by a direction, its own speed and the frame time, with no looping or
 * bounds. Unless a root is assigned, Initialize must run before UpdateMove, which does nothing
 * without one.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>A free-moving scenery strip, started at a random whole-number x.</summary>
public sealed class MoveBackgroundToForward : Behaviour
{
    [SerializeField] private Transform? _targetRoot;
    [SerializeField] private float _moveSpeed;
    [SerializeField] private MinMaxIntRange _randomOffset = new(0, 0);

    public void Initialize()
    {
        _targetRoot ??= Transform;
        var local = _targetRoot.LocalPosition;
        int x = _randomOffset.GetRandomValue();
        // Replaces the scene's x and sets z to 0; only y is kept.
        _targetRoot.LocalPosition = new Vector3(x, local.Y, 0f);
    }

    public void UpdateMove(float x, float y)
    {
        if (_targetRoot == null) return;
        var local = _targetRoot.LocalPosition;
        float step = _moveSpeed * Time.DeltaTime;
        // With speed 2, a frame of 0.5 s and x = -1, the strip moves 1 unit left.
        _targetRoot.LocalPosition = new Vector3(local.X + x * step, local.Y + y * step, 0f);
    }
}
