using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The tile template of one stage category.</summary>
[Serializable]
public class MenuItemTemplates
{
    public StageCategory Category;
    public GameObject? TileTemplate;
}
