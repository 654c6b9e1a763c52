using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>A clip that sets the Int parameter of the bound state machine; each build copies the template with the clip's values.</summary>
[Serializable]
public class AnimatorControllerClip_Int
{
    public AnimatorControllerBehaviour template = new();
    public string IntName = "";
    public int IntValue;

    public TimelineClip CreateClip(double start, double duration)
    {
        var copy = (AnimatorControllerBehaviour)template.Clone();
        copy.SetAsInt(IntName, IntValue);
        return new TimelineClip { Start = start, Duration = duration, Template = copy };
    }
}
