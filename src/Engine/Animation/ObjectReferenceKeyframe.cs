namespace BravikWorld.Engine;

/// <summary>A value (a sprite, a picture) that a member takes from <see cref="Time"/> on.</summary>
public struct ObjectReferenceKeyframe
{
    public float Time;
    public EngineObject? Value;

    public ObjectReferenceKeyframe(float time, EngineObject? value)
    {
        Time = time;
        Value = value;
    }
}
