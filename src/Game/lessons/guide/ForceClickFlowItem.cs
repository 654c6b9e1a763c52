using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>The lesson guide's marker on a menu tile; on a copy it makes the copy a working tile for the same content.</summary>
public class ForceClickFlowItem : ForceClickFlowItemBase
{
    private MenuBaseTile? _tile;

    public MenuBaseTile? MenuTile => _tile ??= GetComponent<MenuBaseTile>();

    public override RectTransform RectTransform => MenuTile?.RectTransform ?? base.RectTransform;

    public override void Initialize(Vector2 position, object? tileEntry)
    {
        var tile = MenuTile;
        if (tile == null) return;
        tile.Initialize();
        tile.SetMenuTileData(position, tileEntry as BaseTileEntry);
        tile.Show();
    }
}
