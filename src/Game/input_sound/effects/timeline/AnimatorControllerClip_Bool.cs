using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>A clip that sets the Bool parameter of the bound state machine; each build copies the template with the clip's values.</summary>
[Serializable]
public class AnimatorControllerClip_Bool
{
    public AnimatorControllerBehaviour template = new();
    public string BoolName = "";
    public bool BoolValue;

    public TimelineClip CreateClip(double start, double duration)
    {
        var copy = (AnimatorControllerBehaviour)template.Clone();
        copy.SetAsBool(BoolName, BoolValue);
        return new TimelineClip { Start = start, Duration = duration, Template = copy };
    }
}
