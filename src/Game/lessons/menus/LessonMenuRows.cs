using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>The lesson menus carry their own tile templates: they add their row to the menu table they are given.</summary>
public static class LessonMenuRows
{
    public const float Margin = 120f;

    /// <summary>
    /// A row narrower than the view stands in its middle (its content made as wide as the view, so its scroll view
    /// keeps it still); a wider one is scrolled to the tile at <paramref name="tileIndex"/>.
    /// </summary>
    public static void Place(GameMenuCategory menu, int tileIndex, float cellWidth)
    {
        var tiles = menu.MenuTiles;
        float row = tiles.Count * cellWidth;
        float view = MenuSceneBuilder.Reference.X;
        if (tiles.Count == 0 || row + 2f * Margin > view)
        {
            menu.FocusToTile(tileIndex);
            return;
        }
        var root = menu.Root;
        root.SizeDelta = new Vector2(MathF.Max(root.SizeDelta.X, view), root.SizeDelta.Y);
        // The scroll view holds the view-wide content's left edge at the view's, wherever its container stands.
        float first = tiles.Min(static t => t.RectTransform.AnchoredPosition.X);
        float shift = (view - row) * 0.5f - first;
        foreach (var tile in tiles) tile.RectTransform.AnchoredPosition += new Vector2(shift, 0f);
    }

    /// <summary>
    /// Back from a lesson scene (the progress asks to go back to its step): where the child last entered, with its
    /// course and step cleared; false, and no index, otherwise.
    /// </summary>
    public static bool TryGetBackToStep(out IV_ContentIndex last)
    {
        last = default;
        var progress = IV_RemoteDataController.Instance;
        if (!progress.IsNeedBackToStep()) return false;
        var entry = progress.GetLastEntryData();
        last = new IV_ContentIndex(entry.F1, 0, 0, entry.F4);
        return true;
    }

    /// <summary>Shrinks a text's font until its longest line fits its width.</summary>
    public static void Fit(UiText? text, float fontSize)
    {
        if (text == null) return;
        text.FontSize = fontSize;
        float width = text.RectTransform.Rect.Width;
        while (width > 0f && text.FontSize > GameMenuBaseTile.MinTitleFontSize && text.PreferredWidth > width) text.FontSize -= 1f;
    }

    public static MenuTableEntry[] With(MenuTableEntry[] table, StageCategory stage, GameObject? template)
    {
        if (template == null) return table;
        return table.Where(row => row.Category != stage).Append(new MenuTableEntry { Category = stage, TileTemplate = template }).ToArray();
    }
}
