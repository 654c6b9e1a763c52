namespace BravikWorld.Engine;

/// <summary>A named method called on the object's components when a clip passes <see cref="Time"/>.</summary>
[Serializable]
public sealed class AnimationEvent
{
    public float Time;
    public string FunctionName = "";
    public string StringParameter = "";
    public float FloatParameter;
    public int IntParameter;
}
