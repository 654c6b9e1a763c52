using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The picture shown for one colour.</summary>
[Serializable]
public class ColorAssetData
{
    public ColorId ColorId = ColorId.Unassigned;
    public SvgPicture? Asset;
}
