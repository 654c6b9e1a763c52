using BravikWorld.Core.Effects;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>What happens once when a stroke's fill reaches a value (percent, 0 to 100).</summary>
[Serializable]
public sealed class TriggerData
{
    public string TriggerName = "";
    public bool IsTriggered;
    public double TriggerValue;
    public GameObject?[] ToEnable = Array.Empty<GameObject?>();
    public GameObject?[] ToDisable = Array.Empty<GameObject?>();
    public EffectController?[] _fx = Array.Empty<EffectController?>();
}
