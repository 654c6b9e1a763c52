using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The icons every row of the menu table shares.</summary>
[Serializable]
public class MenuTableAssets
{
    public SvgPicture? NewTagIcon;
    public SvgPicture? TileSprite;
}
