using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>The lesson menus carry their own tile templates: they add their row to the menu table they are given.</summary>
public static class LessonMenuRows
{
    public static MenuTableEntry[] With(MenuTableEntry[] table, StageCategory stage, GameObject? template)
    {
        if (template == null) return table;
        return table.Where(row => row.Category != stage).Append(new MenuTableEntry { Category = stage, TileTemplate = template }).ToArray();
    }
}
