namespace BravikWorld.Engine;

/// <summary>
/// One finger this frame. Positions are screen pixels with the origin bottom-left. The mouse reads as
/// finger <see cref="Input.MouseFingerId"/> while its left button is held.
/// </summary>
public struct Touch
{
    public int FingerId { get; set; }

    public TouchPhase Phase { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Where the finger first touched.</summary>
    public Vector2 RawPosition { get; set; }

    /// <summary>Movement since the last frame (zero when it began).</summary>
    public Vector2 DeltaPosition { get; set; }

    /// <summary>Seconds (unscaled) since the last frame's sample of this finger; zero when it began.</summary>
    public float DeltaTime { get; set; }

    /// <summary>1 for a single tap; counts up when taps follow quickly at about the same place.</summary>
    public int TapCount { get; set; }

    public override readonly string ToString() => $"finger {FingerId} {Phase} at {Position}";
}
