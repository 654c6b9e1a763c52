using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Colouring;

/// <summary>The main menu's colouring-world category: a page with the tile template it shows; it runs as any category does.</summary>
public class ColorWorldCategoryMenu : MenuCategoryBase
{
    [SerializeField] private GameObject? _menuTileTemplate;

    public GameObject? MenuTileTemplate { get => _menuTileTemplate; set => _menuTileTemplate = value; }
}
