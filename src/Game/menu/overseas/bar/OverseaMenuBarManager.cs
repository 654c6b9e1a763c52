/*
 * Builds the overseas tab bar from the catalogue's category records and keeps its selection in
 * step with the menu. Initialize clones a template for each record, and from then on
 * Common_Switch_Menu_Bar messages reach OnSwitchMenu, which shows the matching tab and hides the
 * others. The owner calls Dispose to drop the listener and dispose the tabs.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The overseas menu's row of category tabs, one per catalogue category; the shown category's tab is drawn selected.</summary>
public class OverseaMenuBarManager : Behaviour, IDispose
{
    [SerializeField] private OverseaMenuBarTile? _menuBarTileTemplate;
    [SerializeField] private OverseaMenuBarHouseTile? _houseTile;
    [SerializeField] private Transform? _content;

    /// <summary>
    /// Stays empty until Initialize has built the whole row, so a switch message or click state
    /// arriving earlier touches no tab.
    /// </summary>
    private OverseaMenuBarTile[] _menuBarTiles = Array.Empty<OverseaMenuBarTile>();

    public OverseaMenuBarTile? MenuBarTileTemplate { get => _menuBarTileTemplate; set => _menuBarTileTemplate = value; }
    public OverseaMenuBarHouseTile? HouseTile { get => _houseTile; set => _houseTile = value; }
    public Transform? Content { get => _content; set => _content = value; }
    public IReadOnlyList<OverseaMenuBarTile> MenuBarTiles => _menuBarTiles;
    public bool IsInitialized { get; private set; }

    public void Initialize(OverseaContentData[] categories)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        MessageCenter.Instance.AddEventListener<int>(MessageID.Common_Switch_Menu_Bar, OnSwitchMenu);
        var tiles = new List<OverseaMenuBarTile>();
        foreach (var record in categories)
        {
            OverseaMenuBarTile? template = record.Category == OverseaGameMenuCategoryType.House ? _houseTile : _menuBarTileTemplate;
            // A category whose template is not assigned gets no tab, so the row can be shorter
            // than the catalogue.
            if (template == null) continue;
            var copy = EngineObject.Instantiate(template.GameObject, _content ?? Transform);
            copy.Name = record.Category.ToString();
            copy.SetActive(true);
            // On the house copy this finds the derived OverseaMenuBarHouseTile, so the virtual
            // Initialize below also sets up its reward handling.
            var tile = copy.GetComponent<OverseaMenuBarTile>()!;
            tile.Initialize(record.Category, record.SelectBarAsset, record.UnSelectBarAsset);
            // Must follow Initialize, because it builds the tab's launch request from the category
            // stored there.
            tile.SetTileData();
            tiles.Add(tile);
        }
        _menuBarTiles = tiles.ToArray();
    }

    public void OnSwitchMenu(int categoryType)
    {
        // A number that matches no tab leaves the whole row unselected; repeating the current one
        // changes nothing, as Show and Hide return early.
        foreach (var tile in _menuBarTiles)
        {
            if ((int)tile.CategoryType == categoryType) tile.Show();
            else tile.Hide();
        }
    }

    public void SetBarClickState(bool enable)
    {
        foreach (var tile in _menuBarTiles) tile.SetBarClickState(enable);
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Common_Switch_Menu_Bar, OnSwitchMenu);
        foreach (var tile in _menuBarTiles) tile.Dispose();
    }
}
