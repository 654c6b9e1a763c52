/*
 * Holds one test as data: a parameter name, a comparison mode and a threshold.
 */
namespace BravikWorld.Engine;

[Serializable]
public sealed class AnimatorCondition
{
    public string Parameter = "";
    public AnimatorConditionMode Mode = AnimatorConditionMode.If;
    public float Threshold;
}
