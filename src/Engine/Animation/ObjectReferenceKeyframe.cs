namespace BravikWorld.Engine;

/// <summary>A value (a sprite, a picture) that a member takes from <see cref="Time"/> on.</summary>
public struct ObjectReferenceKeyframe
{
    public float Time;
    public object? Value;

    public ObjectReferenceKeyframe(float time, object? value)
    {
        Time = time;
        Value = value;
    }
}
