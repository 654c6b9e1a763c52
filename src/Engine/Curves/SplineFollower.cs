/*
 * Advances a percent along the path each frame, then places the object there. Update works out the
 * step, handles leaving the clipped range according to Wrap, and leaves the transform to Apply,
 * which Restart shares. Percent and the direction sign carry the state between frames.
 */
namespace BravikWorld.Engine;

/// <summary>Moves its object along a <see cref="SplinePath"/> between two percents, by speed or by time.</summary>
public sealed class SplineFollower : Behaviour
{
    public SplinePath? Path;
    public SplineFollowMode FollowMode = SplineFollowMode.Speed;
    public float Speed = 1f;
    public float Duration = 1f;
    public float ClipFrom;
    public float ClipTo = 1f;
    public WrapMode Wrap = WrapMode.Once;
    public bool Orient;
    public bool Following = true;
    public bool IgnoreTimeScale;

    /// <summary>Percent of the whole path where the object stands.</summary>
    public float Percent;
    /// <summary>
    /// 1 or -1; PingPong flips it at each end and Restart sets it back to 1.
    /// </summary>
    private int _direction = 1;

    public event Action<SplineFollower>? EndReached;

    public void Restart(float percent = float.NaN)
    {
        // NaN stands for "no percent given", since 0 is a valid start.
        Percent = float.IsNaN(percent) ? ClipFrom : percent;
        _direction = 1;
        Following = true;
        Apply();
    }

    protected override void Update()
    {
        if (!Following || Path == null) return;
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        float range = ClipTo - ClipFrom;
        if (range == 0f) return;
        // Both modes yield percent: a 0.5 range over 2 seconds moves 0.025 in 0.1 seconds; speed 2
        // on a path 10 long moves 0.02.
        float step = FollowMode == SplineFollowMode.Time
            ? (Duration <= 0f ? range : range * dt / Duration)
            : Speed * dt / Math.Max(1e-6f, Path.CalculateLength());
        Percent += step * _direction;
        bool ended = false;
        float lo = Math.Min(ClipFrom, ClipTo), hi = Math.Max(ClipFrom, ClipTo);
        if (Percent > hi || Percent < lo)
        {
            switch (Wrap)
            {
                case WrapMode.Loop:
                    Percent = lo + Mathf.Repeat(Percent - lo, hi - lo);
                    break;
                case WrapMode.PingPong:
                    _direction = -_direction;
                    // Reflects the overshoot back inside: with hi at 1, 1.03 becomes 0.97.
                    Percent = Percent > hi ? hi - (Percent - hi) : lo + (lo - Percent);
                    break;
                default:
                    Percent = Mathf.Clamp(Percent, lo, hi);
                    Following = false;
                    ended = true;
                    break;
            }
        }
        Apply();
        // Raised after Apply, so handlers see the final position and a Restart they make is not
        // overwritten.
        if (ended) EndReached?.Invoke(this);
    }

    private void Apply()
    {
        if (Path == null) return;
        Transform.Position = Path.EvaluatePosition(Percent);
        if (!Orient) return;
        // The sign turns the object to face its travel on a PingPong's way back.
        var d = Path.EvaluateDirection(Percent) * _direction;
        Transform.Rotation = Quaternion.Euler(0f, 0f, Mathf.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
    }
}
