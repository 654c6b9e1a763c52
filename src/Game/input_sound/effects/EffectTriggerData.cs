namespace BravikWorld.Core.Effects;

/// <summary>An effect controller registered under a key.</summary>
[Serializable]
public class EffectTriggerData
{
    public string Key = "";
    public EffectController? Controller;
}
