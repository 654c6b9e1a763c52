namespace BravikWorld.Engine;

/// <summary>
/// A number curve on one member: <see cref="Path"/> finds the child ("" for the object itself),
/// <see cref="ComponentType"/> names the component ("GameObject" for the active flag), <see cref="Property"/> the
/// member with optional field steps ("LocalPosition.X", "Color.A", "Active"). Booleans are on above 0.5.
/// </summary>
[Serializable]
public sealed class AnimationCurveBinding
{
    public string Path = "";
    public string ComponentType = "Transform";
    public string Property = "";
    public AnimationCurve Curve = new();
}
