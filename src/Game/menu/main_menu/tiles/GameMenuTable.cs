using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The menu table: the page template, the shared icons and the tile template of each stage category.</summary>
public class GameMenuTable : DataAsset
{
    public const string GAME_MENU_TABLE = "GameMenuTable";

    [SerializeField] private GameObject? _pageTemplate;
    [SerializeField] private MenuTableAssets _menuTableAssets = new();
    [SerializeField] private MenuItemTemplates[] _menuItemTemplates = Array.Empty<MenuItemTemplates>();

    public GameObject? PageTemplate => _pageTemplate;

    public MenuTableAssets MenuTableAssets => _menuTableAssets;

    public MenuItemTemplates[] MenuItemTemplates => _menuItemTemplates;

    /// <summary>Sets the page template of a table built in code.</summary>
    public void SetPageTemplate(GameObject? template) => _pageTemplate = template;

    /// <summary>A table built in code (tests, scenes that make their templates themselves).</summary>
    public static GameMenuTable Create(MenuTableAssets assets, params MenuItemTemplates[] templates)
    {
        var table = new GameMenuTable { _menuTableAssets = assets, _menuItemTemplates = templates };
        return table;
    }
}
