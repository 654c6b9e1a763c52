/*
 * Mixes the inputs of a parameter track each frame and writes one float or colour to the bound
 * ParameterControllerGroup. Input 0 is the base: it must be a parameter clip or nothing is
 * written, and its Name and Type alone decide the target.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Timeline;

/// <summary>
/// Blends a parameter track's clips into one value for the bound group: the later clips by their weights, the first
/// clip with whatever weight they leave.
/// </summary>
[Serializable]
public class ParameterControllerGroupMixerBehaviour : TrackMixer
{
    public override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        if (binding is not ParameterControllerGroup group || !EngineObject.IsAlive(group)) return;
        var inputs = frame.Inputs;
        if (inputs.Count == 0 || inputs[0].Behaviour is not ParameterControllerGroupBehaviour first) return;
        var firstValue = first.Evaluate(inputs[0].Progress);
        var mixed = new Parameter();
        float laterWeights = 0f;
        for (int i = 1; i < inputs.Count; i++)
        {
            // A skipped input adds no weight, so its share falls to the first clip.
            if (inputs[i].Behaviour is not ParameterControllerGroupBehaviour behaviour) continue;
            float weight = inputs[i].Weight;
            var value = behaviour.Evaluate(inputs[i].Progress);
            mixed.FloatValue += weight * value.FloatValue;
            mixed.ColorValue += weight * value.ColorValue;
            laterWeights += weight;
        }
        // The first clip's own weight is not read. With first value 4 and one later clip of value
        // 8 at weight 0.25, the result is 0.25 * 8 + 0.75 * 4 = 5.
        float rest = 1f - laterWeights;
        mixed.FloatValue += rest * firstValue.FloatValue;
        mixed.ColorValue += rest * firstValue.ColorValue;
        if (first.Type == ParameterType.Float) group.SetFloat(first.Name, mixed.FloatValue);
        else group.SetColor(first.Name, mixed.ColorValue);
    }
}
