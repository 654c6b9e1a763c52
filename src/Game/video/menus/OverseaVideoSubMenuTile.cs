using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>The single tile of the overseas videos: a tap opens their sub-menu and remembers it for the way back from an episode.</summary>
public class OverseaVideoSubMenuTile : GameMenuBaseTile
{
    [SerializeField] private SvgImage? _contentSvg;

    private MenuTileEntry? _menuTileEntry;

    public SvgImage? ContentSvg { get => _contentSvg; set => _contentSvg = value; }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        _menuTileEntry = entry as MenuTileEntry;
        base.SetMenuTileData(anchorPos, entry);
    }

    public override void UpdateAsset()
    {
        base.UpdateAsset();
        if (_contentSvg != null && TileEntry != null) _contentSvg.Picture = MenuTilePictures.For(TileEntry.MinigameType);
    }

    public override void OnClick(PointerEventData? eventData)
    {
        MinigameEntry.SubMenuType = SubMenuTypeEnum.OverseaVideoMenu;
        MinigameEntry.SubMenuCategoryParam = _menuTileEntry;
        base.OnClick(eventData);
        GameSession.LastMenuTileEntry = _menuTileEntry;
    }
}
