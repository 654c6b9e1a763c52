using BravikWorld.Core.Effects;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>One kind of firework: its effect and its launch sound.</summary>
[Serializable]
public class CNYFireworkData
{
    public EffectData? EffectData;
    public SoundInfo? Sound;
}
