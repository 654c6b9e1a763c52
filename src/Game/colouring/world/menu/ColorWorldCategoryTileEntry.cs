using BravikWorld.Menu;

namespace BravikWorld.Colouring;

/// <summary>The menu tile entry of one island of the colouring world.</summary>
public sealed class ColorWorldCategoryTileEntry : BaseTileEntry
{
    public int Index;
    public ColorWorldCategoryConfig? CategoryConfig;
}
