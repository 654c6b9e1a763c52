using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Menu;

/// <summary>Accepts touches that are not over the user interface, and movements once the finger has travelled far enough sideways.</summary>
public class StandartTouchValidator : ITouchValidator
{
    protected readonly float _minNormalizedMove;
    protected float _cummulativeDelta;

    /// <param name="minNormalizedMove">Horizontal travel, as a share of the screen width, before movements count.</param>
    public StandartTouchValidator(float minNormalizedMove) => _minNormalizedMove = minNormalizedMove;

    public virtual bool TouchDownIsValid(KezTouch touch)
    {
        _cummulativeDelta = 0f;
        return !touch.isOverUI;
    }

    public virtual bool TouchingIsValid(KezTouch touch, Vector2 delta)
    {
        _cummulativeDelta += MathF.Abs(delta.X);
        return _cummulativeDelta / Screen.Width >= _minNormalizedMove;
    }
}
