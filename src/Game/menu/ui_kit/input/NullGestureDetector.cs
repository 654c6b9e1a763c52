/*
 * Stands in when UserInput is given no detector, so its touch handlers can call one without null
 * checks.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>A gesture detector that detects nothing.</summary>
public sealed class NullGestureDetector : IGestureDetector
{
    public void TouchDown(Vector2 touchPosition) { }

    public void Touching(Vector2 touchPosition, float deltaTime) { }

    public void TouchUp(Vector2 touchPosition, float deltaTime) { }
}
