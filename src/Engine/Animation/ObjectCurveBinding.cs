namespace BravikWorld.Engine;

/// <summary>Stepped keys of object values on one member (pictures, sprites); addressed like <see cref="AnimationCurveBinding"/>.</summary>
[Serializable]
public sealed class ObjectCurveBinding
{
    public string Path = "";
    public string ComponentType = "SpriteRenderer";
    public string Property = "Sprite";
    public List<ObjectReferenceKeyframe> Keys = new();

    public object? Evaluate(float time)
    {
        object? value = Keys.Count > 0 ? Keys[0].Value : null;
        foreach (var key in Keys)
        {
            if (key.Time > time) break;
            value = key.Value;
        }
        return value;
    }
}
