using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// Kinetic scrolling of a container inside a viewport: follows the finger, runs past an end only reluctantly,
/// keeps the release speed while slowing down, and pulls the container back from past an end.
/// </summary>
public class Scroller
{
    public enum ScrollerState
    {
        Idle = 0,
        Scrolling = 1,
        Decelerating = 2,
    }

    /// <summary>The most the container may run past the viewport on each side; negative means no limit.</summary>
    public readonly struct Padding
    {
        public Padding(float left, float right, float bottom, float top)
        {
            Left = left;
            Right = right;
            Bottom = bottom;
            Top = top;
        }

        public float Left { get; }
        public float Right { get; }
        public float Bottom { get; }
        public float Top { get; }
    }

    public const float EndZoneRollBackEase = 4.0f;
    public const float EndZoneSpeedPercentage = 0.25f;
    public const int SpeedSampleLenght = 5;

    private readonly Bounds _viewportBounds;
    private Bounds _containerBounds;
    private readonly float _maxReleaseSpeed;
    private readonly float _decelerationSpeed;
    private ScrollerState _scrollerState = ScrollerState.Idle;
    private Vector2 _lastTouchPosition;
    private Vector2 _speed;
    private readonly Padding _padding;
    private readonly Queue<Vector2> _touchSpeedQueue = new(SpeedSampleLenght);

    public Scroller(Bounds viewportBounds, Bounds containerBounds, float maxReleaseSpeed, float decelerationSpeed)
        : this(viewportBounds, containerBounds, new Padding(-1f, -1f, -1f, -1f), maxReleaseSpeed, decelerationSpeed)
    {
    }

    public Scroller(Bounds viewportBounds, Bounds containerBounds, Padding padding, float maxReleaseSpeed, float decelerationSpeed)
    {
        _viewportBounds = viewportBounds;
        _containerBounds = containerBounds;
        _padding = padding;
        _maxReleaseSpeed = maxReleaseSpeed;
        _decelerationSpeed = decelerationSpeed;
    }

    public ScrollerState State => _scrollerState;

    public Vector2 Speed => _speed;

    public Bounds ContainerBounds => _containerBounds;

    public void DoTouch(Vector2 touchPosition)
    {
        _touchSpeedQueue.Clear();
        _scrollerState = ScrollerState.Scrolling;
        _lastTouchPosition = touchPosition;
        _speed = Vector2.Zero;
    }

    public void DoUntouch()
    {
        _scrollerState = ScrollerState.Decelerating;
        var sum = Vector2.Zero;
        foreach (var sample in _touchSpeedQueue) sum += sample;
        _speed = _touchSpeedQueue.Count > 0 ? sum / _touchSpeedQueue.Count : Vector2.Zero;
        _speed = Vector2.ClampMagnitude(_speed, _maxReleaseSpeed);
    }

    /// <summary>The movement the owner applies to the container this frame; the scroller's own copy has already moved.</summary>
    public Vector2 DoUpdate(Vector2 touchPosition, float deltaTime)
    {
        switch (_scrollerState)
        {
            case ScrollerState.Idle:
                return Vector2.Zero;
            case ScrollerState.Scrolling:
                {
                    var movement = GetDeltaCorrection(touchPosition - _lastTouchPosition);
                    Move(movement);
                    // A frame without time gives no speed sample.
                    if (deltaTime > 0f)
                    {
                        if (_touchSpeedQueue.Count == SpeedSampleLenght) _touchSpeedQueue.Dequeue();
                        _touchSpeedQueue.Enqueue(movement / deltaTime);
                    }
                    _lastTouchPosition = touchPosition;
                    return movement;
                }
            case ScrollerState.Decelerating:
                {
                    _speed = GetDeceleratingSpeed(deltaTime);
                    var movement = GetDeltaCorrection(_speed * deltaTime);
                    if (deltaTime > 0f) _speed = movement / deltaTime;
                    Move(movement);
                    if (IsApproximatelyZero(_speed.SqrMagnitude)) _scrollerState = ScrollerState.Idle;
                    return movement;
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(_scrollerState), _scrollerState, "Unknown scroller state.");
        }
    }

    /// <summary>How far the container, moved by <paramref name="movement"/>, must come back to end at the viewport.</summary>
    public Vector2 GetEndCorrection(Vector2 movement)
    {
        var min = _containerBounds.Min + new Vector3(movement.X, movement.Y, 0f);
        var max = _containerBounds.Max + new Vector3(movement.X, movement.Y, 0f);
        return new Vector2(
            GetCorrection(_viewportBounds.Min.X, _viewportBounds.Max.X, min.X, max.X),
            GetCorrection(_viewportBounds.Min.Y, _viewportBounds.Max.Y, min.Y, max.Y));
    }

    public static float GetCorrection(float vmin, float vmax, float cmin, float cmax)
    {
        if (vmin < cmin && vmax < cmax) return MathF.Max(vmin - cmin, vmax - cmax);
        if (vmin > cmin && vmax > cmax) return MathF.Min(vmin - cmin, vmax - cmax);
        return 0f;
    }

    public bool NeedCorrection(Vector2 movement)
    {
        var correction = GetEndCorrection(movement);
        return !IsApproximatelyZero(correction.X) || !IsApproximatelyZero(correction.Y);
    }

    public Vector2 GetPaddingCorrection(Vector2 correction)
    {
        var result = Vector2.Zero;
        if (_padding.Top >= 0f && correction.Y > _padding.Top) result.Y += correction.Y - _padding.Top;
        else if (_padding.Bottom >= 0f && correction.Y < -_padding.Bottom) result.Y += correction.Y + _padding.Bottom;
        if (_padding.Right >= 0f && correction.X > _padding.Right) result.X += correction.X - _padding.Right;
        else if (_padding.Left >= 0f && correction.X < -_padding.Left) result.X += correction.X + _padding.Left;
        return result;
    }

    public Vector2 GetDeltaCorrection(Vector2 movement)
    {
        if (!NeedCorrection(movement)) return movement;
        var padding = GetPaddingCorrection(GetEndCorrection(movement));
        if (_scrollerState == ScrollerState.Scrolling && IsApproximatelyZero(padding.SqrMagnitude)) return movement * EndZoneSpeedPercentage;
        return movement + padding;
    }

    public Vector2 GetDeceleratingSpeed(float deltaTime)
    {
        var speed = Vector2.MoveTowards(_speed, Vector2.Zero, _decelerationSpeed * deltaTime);
        if (!NeedCorrection(Vector2.Zero)) return speed;
        var correction = GetEndCorrection(Vector2.Zero);
        if (!IsApproximatelyZero(correction.X)) speed.X = Mathf.Clamp(EndZoneRollBackEase * correction.X, -_maxReleaseSpeed, _maxReleaseSpeed);
        if (!IsApproximatelyZero(correction.Y)) speed.Y = Mathf.Clamp(EndZoneRollBackEase * correction.Y, -_maxReleaseSpeed, _maxReleaseSpeed);
        return speed;
    }

    private void Move(Vector2 movement) => _containerBounds.Center += new Vector3(movement.X, movement.Y, 0f);

    private static bool IsApproximatelyZero(float value) => Mathf.Approximately(value, 0f);
}
