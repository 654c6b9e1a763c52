/*
 * Connects the tabs to the menu's messages: Initialize subscribes and prepares each tile, and from
 * then on a Common_Switch_Menu_Bar message carrying a category number selects the matching tab.
 * Dispose undoes the subscription and stops the tiles.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The row of category tabs: the tab of the category shown is drawn selected.</summary>
public class MenuBarManager : Behaviour, IInitializable, IDispose
{
    [SerializeField] private MenuBarTile[] _menuBarTiles = Array.Empty<MenuBarTile>();

    public MenuBarTile[] MenuBarTiles { get => _menuBarTiles; set => _menuBarTiles = value; }
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        MessageCenter.Instance.AddEventListener<int>(MessageID.Common_Switch_Menu_Bar, OnSwitchMenu);
        foreach (var tile in _menuBarTiles)
        {
            tile.Initialize();
            tile.SetTileData();
        }
    }

    public void OnSwitchMenu(int categoryType)
    {
        foreach (var tile in _menuBarTiles)
        {
            // Tiles with the same category are selected together, and a number that no tile has
            // deselects them all. Show and Hide ignore a tile already in that state.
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

    protected override void OnDestroy()
    {
        // Without Initialize there is no subscription to remove.
        if (IsInitialized) Dispose();
    }
}
