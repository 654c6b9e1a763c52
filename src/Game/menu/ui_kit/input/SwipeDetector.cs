using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Turns a finger's last movements into a left, right, up or down swipe, in screen widths.</summary>
public sealed class SwipeDetector : IGestureDetector
{
    public const int MaxPositionSample = 5;

    private readonly float _minNormalizedSpeedOnScreen;
    private readonly float _minScreenNormalizedDistance;
    private readonly ISwipeDetectorListner _listener;
    private readonly Queue<Vector2> _speeds = new(MaxPositionSample);
    private float _distance;
    private Vector2 _previousPosition;

    /// <param name="minNormalizedSpeedOnScreen">Screen widths per second the average speed must exceed.</param>
    /// <param name="minScreenNormalizedDistance">Screen widths the finger must travel.</param>
    public SwipeDetector(float minNormalizedSpeedOnScreen, float minScreenNormalizedDistance, ISwipeDetectorListner listener)
    {
        _minNormalizedSpeedOnScreen = minNormalizedSpeedOnScreen;
        _minScreenNormalizedDistance = minScreenNormalizedDistance;
        _listener = listener;
    }

    public void TouchDown(Vector2 touchPosition) => _previousPosition = touchPosition;

    public void Touching(Vector2 touchPosition, float deltaTime) => Sample(touchPosition, deltaTime);

    public void TouchUp(Vector2 touchPosition, float deltaTime)
    {
        Sample(touchPosition, deltaTime);
        var result = GetSwipeResult();
        _distance = 0f;
        // The speed samples stay: the next stroke's first samples are averaged with these.
        if (result.Swiped) _listener.DoSwipe((Direction)(int)result.SwipeDirection);
    }

    public SwipeResult GetSwipeResult()
    {
        float h = 0f, v = 0f;
        foreach (var speed in _speeds)
        {
            h += speed.X;
            v += speed.Y;
        }
        if (_speeds.Count > 0)
        {
            h /= _speeds.Count;
            v /= _speeds.Count;
        }
        float width = Screen.Width;
        bool farEnough = _distance > _minScreenNormalizedDistance;
        if (MathF.Abs(h) > MathF.Abs(v))
        {
            bool swiped = MathF.Abs(h) / width > _minNormalizedSpeedOnScreen && farEnough;
            return swiped ? new SwipeResult(true, h > 0f ? SwipeDirection.Right : SwipeDirection.Left) : new SwipeResult(false, SwipeDirection.Left);
        }
        bool vertical = MathF.Abs(v) / width > _minNormalizedSpeedOnScreen && farEnough;
        return vertical ? new SwipeResult(true, v > 0f ? SwipeDirection.Up : SwipeDirection.Down) : new SwipeResult(false, SwipeDirection.Down);
    }

    private void Sample(Vector2 position, float deltaTime)
    {
        var movement = position - _previousPosition;
        // A frame without time (the game paused by a time scale of 0) gives no speed, only distance.
        if (deltaTime > 0f)
        {
            if (_speeds.Count == MaxPositionSample) _speeds.Dequeue();
            _speeds.Enqueue(movement / deltaTime);
        }
        _distance += movement.Magnitude / Screen.Width;
        _previousPosition = position;
    }
}
