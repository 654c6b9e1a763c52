using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>One magazine cover design: its picture and the colours of its title and other texts.</summary>
[Serializable]
public sealed class MagazineData
{
    public SvgPicture? Asset;
    public Color BigTextColor = Color.White;
    public Color SmallTextColor = Color.White;
}
