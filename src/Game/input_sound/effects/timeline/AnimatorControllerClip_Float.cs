using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>A clip that sets the Float parameter of the bound state machine; each build copies the template with the clip's values.</summary>
[Serializable]
public class AnimatorControllerClip_Float
{
    public AnimatorControllerBehaviour template = new();
    public string FloatName = "";
    public float FloatValue;

    public TimelineClip CreateClip(double start, double duration)
    {
        var copy = (AnimatorControllerBehaviour)template.Clone();
        copy.SetAsFloat(FloatName, FloatValue);
        return new TimelineClip { Start = start, Duration = duration, Template = copy };
    }
}
