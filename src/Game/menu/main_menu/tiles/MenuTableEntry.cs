using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>One row of the menu table: the tile template of a stage category and the shared icons.</summary>
[Serializable]
public class MenuTableEntry
{
    public StageCategory Category;
    public GameObject? TileTemplate;
    public SvgPicture? NewTagIcon;
    public SvgPicture? TileSprite;

    /// <summary>A row for the stage category: the shared icons and the first matching item's template.</summary>
    public static MenuTableEntry For(GameMenuTable? table, StageCategory category, bool withTemplate = true)
    {
        var row = new MenuTableEntry { Category = category };
        if (table == null) return row;
        row.NewTagIcon = table.MenuTableAssets.NewTagIcon;
        row.TileSprite = table.MenuTableAssets.TileSprite;
        if (withTemplate) row.TileTemplate = table.MenuItemTemplates.FirstOrDefault(t => t.Category == category)?.TileTemplate;
        return row;
    }
}
