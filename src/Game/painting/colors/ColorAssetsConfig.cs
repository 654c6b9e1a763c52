using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>One backdrop of the Colors game and its picture.</summary>
[Serializable]
public class ColorAssetsConfig
{
    public ColorAssetsType AssetsType = ColorAssetsType.Unassigned;
    public SvgPicture? Asset;
}
