using BravikWorld.Playables;

namespace BravikWorld.Shell;

/// <summary>The launch request of one content item, from a menu tile or a house object to the scene that plays it.</summary>
public class MinigameEntry : MenuEntry
{
    public MinigameType Type;
    public StageCategory StageCategory;
    public int MenuCategory;
    public int SubMenuCategory;
    public string Path = "";
    public string SessionArgs = "";
    public string MinigameName = "";
    public LevelGenerator? SpecialLevel;
}
