using BravikWorld.Engine;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>One album slot: its animal and the renderers of its background, outline and photo.</summary>
[Serializable]
public sealed class PhotoData
{
    public AnimalTypeEnum AnimalType;
    public SvgRenderer? Background;
    public SvgRenderer? Outline;
    public SvgRenderer? Icon;
}
