using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Timeline;

/// <summary>The clip asset of a parameter track; each build copies the template with the clip's name, type and values.</summary>
[Serializable]
public class ParameterControllerGroupClip
{
    public ParameterControllerGroupBehaviour template = new();
    /// <summary>The group the clip was authored against; the track's binding is what the clip drives.</summary>
    public ParameterControllerGroup? Group;
    public string Name = "";
    public ParameterType Type;
    public Parameter Start = new();
    public Parameter End = new();

    public TimelineClip CreateClip(double start, double duration, double easeIn = 0, double easeOut = 0)
    {
        var copy = (ParameterControllerGroupBehaviour)template.Clone();
        copy.Name = Name;
        copy.Type = Type;
        copy.Start = Start;
        copy.End = End;
        return new TimelineClip { Start = start, Duration = duration, EaseInDuration = easeIn, EaseOutDuration = easeOut, Template = copy, DisplayName = Name };
    }
}
