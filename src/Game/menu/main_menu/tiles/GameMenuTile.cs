/*
 * Adds a launch path and a picture to the content tile, both taken from the entry when it is a
 * MenuTileEntry.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The tile of one mini-game, book or job: launches the content's path and shows its picture.</summary>
public class GameMenuTile : GameMenuBaseTile
{
    [SerializeField] private SvgImage? _contentSvg;

    private MenuTileEntry? _menuTileEntry;

    public SvgImage? ContentSvg { get => _contentSvg; set => _contentSvg = value; }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        // Another kind of entry gives null, and path and picture are then left untouched.
        _menuTileEntry = entry as MenuTileEntry;
        base.SetMenuTileData(anchorPos, entry);
    }

    public override void OnClick(PointerEventData? eventData)
    {
        // The path is set first so that the base click already finds it.
        if (_menuTileEntry != null) MinigameEntry.Path = _menuTileEntry.MinigamePath;
        base.OnClick(eventData);
    }

    public override void UpdateAsset()
    {
        base.UpdateAsset();
        if (TileEntry != null && _menuTileEntry?.TileSvgAsset != null && _contentSvg != null) _contentSvg.Picture = _menuTileEntry.TileSvgAsset;
    }
}
