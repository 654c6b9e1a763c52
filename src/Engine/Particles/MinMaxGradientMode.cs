namespace BravikWorld.Engine;

public enum MinMaxGradientMode
{
    Color = 0,
    /// <summary>Along the gradient by the system's time (start colour) or the particle's life (over lifetime).</summary>
    Gradient,
    /// <summary>A random blend between two colours per particle.</summary>
    TwoColors,
    /// <summary>A random point on the gradient per particle.</summary>
    RandomColor,
}
