using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>The menu tile of a lesson category: the category it opens and the texts of its title.</summary>
public sealed class InteractVideoMenuTileEntry : MenuTileEntry
{
    public IV_ContentIndex ContentIndex;
    public string CategoryTitleName = "";
    public string CategoryTitleContent = "";
    public InteractVideoCategory? CategoryConfig;
}
