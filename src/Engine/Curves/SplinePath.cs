namespace BravikWorld.Engine;

/// <summary>A spline placed in the scene: its points are local to this object's transform.</summary>
public sealed class SplinePath : Behaviour
{
    public Spline Spline = new();

    public Vector3 EvaluatePosition(float percent) => Transform.TransformPoint(Spline.Evaluate(percent));

    public Vector3 EvaluateDirection(float percent) => Transform.TransformDirection(Spline.EvaluateDirection(percent)).Normalized;

    /// <summary>Percent of the point nearest to a world point, searched between two percents.</summary>
    public float Project(Vector3 worldPoint, float fromPercent = 0f, float toPercent = 1f)
        => Spline.Project(Transform.InverseTransformPoint(worldPoint), fromPercent, toPercent);

    /// <summary>World length between two percents (the object's scale taken as uniform).</summary>
    public float CalculateLength(float fromPercent = 0f, float toPercent = 1f)
        => Spline.CalculateLength(fromPercent, toPercent) * MathF.Abs(Transform.LossyScale.X);
}
