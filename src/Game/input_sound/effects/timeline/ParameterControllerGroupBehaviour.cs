using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Timeline;

/// <summary>One clip of a parameter track: a named number or colour running from its start value to its end value.</summary>
[Serializable]
public class ParameterControllerGroupBehaviour : PlayableBehaviour
{
    public string Name = "";
    public ParameterType Type;
    public Parameter Start = new();
    public Parameter End = new();

    /// <summary>The value at a point of the clip (0 its start, 1 its end).</summary>
    public Parameter Evaluate(float t)
    {
        t = Mathf.Clamp01(t);
        return new Parameter
        {
            ColorValue = Start.ColorValue + (End.ColorValue - Start.ColorValue) * t,
            FloatValue = Start.FloatValue + t * (End.FloatValue - Start.FloatValue),
        };
    }
}
