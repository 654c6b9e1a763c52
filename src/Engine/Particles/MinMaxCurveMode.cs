namespace BravikWorld.Engine;

public enum MinMaxCurveMode
{
    Constant = 0,
    /// <summary>A random value between two constants per particle.</summary>
    TwoConstants,
    /// <summary>A curve over the system's duration (start values) or the particle's life (over-lifetime values).</summary>
    Curve,
}
