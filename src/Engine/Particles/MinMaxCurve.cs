namespace BravikWorld.Engine;

/// <summary>A number that is a constant, random between two constants, or a curve times a multiplier.</summary>
[Serializable]
public sealed class MinMaxCurve
{
    public MinMaxCurveMode Mode;
    public float ConstantMin;
    public float ConstantMax;
    public AnimationCurve? Curve;
    public float CurveMultiplier = 1f;

    public MinMaxCurve() { }

    public MinMaxCurve(float constant) => Constant = constant;

    public MinMaxCurve(float min, float max)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMin = min;
        ConstantMax = max;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve)
    {
        Mode = MinMaxCurveMode.Curve;
        CurveMultiplier = multiplier;
        Curve = curve;
    }

    /// <summary>Setting the single constant makes the value that constant.</summary>
    public float Constant
    {
        get => ConstantMax;
        set
        {
            Mode = MinMaxCurveMode.Constant;
            ConstantMin = ConstantMax = value;
        }
    }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at normalised time <paramref name="time"/> for a particle's random number in [0, 1].</summary>
    public float Evaluate(float time, float random = 0.5f) => Mode switch
    {
        MinMaxCurveMode.TwoConstants => Mathf.LerpUnclamped(ConstantMin, ConstantMax, random),
        MinMaxCurveMode.Curve => (Curve?.Evaluate(time) ?? 0f) * CurveMultiplier,
        _ => ConstantMax,
    };
}
