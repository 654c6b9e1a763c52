using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>A clip that sets the Trigger parameter of the bound state machine; each build copies the template with the clip's values.</summary>
[Serializable]
public class AnimatorControllerClip_Trigger
{
    public AnimatorControllerBehaviour template = new();
    public string TriggerName = "";

    public TimelineClip CreateClip(double start, double duration)
    {
        var copy = (AnimatorControllerBehaviour)template.Clone();
        copy.SetAsTrigger(TriggerName);
        return new TimelineClip { Start = start, Duration = duration, Template = copy };
    }
}
