using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>What a menu tile stands for, where it sorts and whether it shows a new tag.</summary>
public class BaseTileEntry
{
    public int TileId;
    public StageCategory StageCategory;
    public int MenuCategory;
    public MinigameType MinigameType;
    public bool IsNew;
    public SvgPicture? NewTagIcon;
    public int SortingIndex;
    public bool IsComingSoon;
}
