/*
 * Fills one menu row from the colouring database and shows a live preview of its first island.
 * SetEntryData replaces the preview map and starts loading the new one, and OnMapLoaded then poses
 * and silences it. GetValidMenuTileEntry and GetMenuTileTemplate supply the tiles separately, so
 * the row does not depend on the map having loaded.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>
/// The colouring world's sub-menu: the first island's map shown inside the menu, with one tile per island that
/// opens the colouring world.
/// </summary>
public sealed class ColorWorldMapSubMenu : GameMenuCategory
{
    [SerializeField] private RectTransform? _mapParent;
    [SerializeField] private ColorWorldCategoryTile? _categoryTileTemplate;
    private ColorWorldMap? _map;

    public ColorWorldMap? Map => _map;

    public RectTransform? MapParent { get => _mapParent; set => _mapParent = value; }

    public ColorWorldCategoryTile? CategoryTileTemplate { get => _categoryTileTemplate; set => _categoryTileTemplate = value; }

    public override void SetEntryData(MenuEntry entry)
    {
        if (entry is MinigameEntry minigame) GameMenuCategoryType = (GameMenuCategoryType)minigame.MenuCategory;
        // The old map goes first, so a repeated call never leaves two previews behind.
        DropMap();
        var first = ColorWorldDatabase.Instance?.Get(0);
        if (first != null && !string.IsNullOrEmpty(first.Map))
        {
            // The load callback works through _map, which is set once this call returns. Without a
            // map parent the preview hangs under the menu itself.
            var map = ViewBase.InstantiateView<ColorWorldMap>(null, _mapParent ?? Transform, first.Map, () => OnMapLoaded(first));
            _map = map;
        }
        KezMyCenter.Instance.HideMyCenterInstantly();
    }

    private void OnMapLoaded(ColorWorldCategoryConfig category)
    {
        // The map may have been dropped, or have no root, by the time this runs.
        if (_map?.RootTf is not { } root) return;
        _map.Category = category;
        // Clears whatever pose the map came with, so it sits at its parent's origin at full size.
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = Quaternion.Identity;
        root.LocalScale = Vector3.One;
        // A preview is seen, not heard: the island's own sound stays off over the menu's music.
        foreach (var sound in root.GameObject.GetComponentsInChildren<AudioSource>(true)) sound.Stop();
    }

    public override void Show()
    {
        BravikWorld.Video.EpisodeSaveLoader.ClearCachedSprites();
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        if (!MenuShell.UseNativeUI) KezMyCenter.Instance.ShowMyCenterInstantly();
        KezMyCenter.Instance.AnimateOutNewsPage(true);
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Quit_ColorWorld);
    }

    public override void Dispose()
    {
        DropMap();
        base.Dispose();
    }

    private void DropMap()
    {
        // Clearing the field makes a second call harmless, as when Dispose follows an earlier
        // drop.
        _map?.Uninitialize();
        _map = null;
    }

    public override int GetRowCount() => 1;

    /// <summary>One tile per island of the colouring database, in its order.</summary>
    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        var database = ColorWorldDatabase.Instance;
        if (database == null) return Array.Empty<BaseTileEntry?>();
        // Index and SortingIndex both take the database position: three islands give entries 0, 1
        // and 2.
        var entries = new BaseTileEntry?[database.CategoryCount];
        for (int i = 0; i < entries.Length; i++)
            entries[i] = new ColorWorldCategoryTileEntry
            {
                Index = i,
                CategoryConfig = database.GetCategory(i),
                StageCategory = StageCategory.ColorWorldMap,
                MinigameType = MinigameType.GamePaintAndPlay,
                MenuCategory = island.IslandType,
                SortingIndex = i,
            };
        return entries;
    }

    /// <summary>
    /// Entries of another kind, or a missing island template, fall back to the base menu's choice.
    /// </summary>
    public override GameMenuBaseTile? GetMenuTileTemplate(MenuTableEntry row, BaseTileEntry entry)
        => entry is ColorWorldCategoryTileEntry && _categoryTileTemplate != null ? _categoryTileTemplate : base.GetMenuTileTemplate(row, entry);
}
