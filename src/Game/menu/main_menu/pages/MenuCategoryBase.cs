/*
 * Holds the state shared by menu pages: whether a page shows, its size, its items and its canvas.
 * Show and Hide flip IsAppear and the canvas together, and subclasses add their own steps around
 * them. The static sorting methods turn tile entries into numbers to order them by.
 */
using BravikWorld.Core;
using BravikWorld.Core.Content;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Base of every menu page: shown and hidden by the strip, sized by it, with the tile order of its entries.</summary>
public class MenuCategoryBase : Behaviour, IInitializable, IDispose
{
    public const int SORTING_GROUP_LOCKED = 10000;
    public const int SORTING_COMINGSOON = 20000;
    public const int SORTING_INDEX_VIDEO = 1000;
    public const int TOP_LEFT = 1;
    public const int TOP_RIGHT = 2;

    [SerializeField] private Canvas? _canvas;

    protected readonly Vector3[] _viewWorldCorners = new Vector3[4];
    protected readonly Vector3[] _tileWorldCorners = new Vector3[4];

    public Canvas? Canvas { get => _canvas; set => _canvas = value; }
    public virtual bool IsInitialized { get; protected set; }
    public bool IsAppear { get; protected set; }
    public GameMenuCategoryType GameMenuCategoryType { get; set; }
    public Vector2 CategorySize { get; set; }
    public List<RectTransform> ItemsTransform { get; protected set; } = new();
    public Color BackgroundColor { get; set; }
    public Action? OnDispose { get; set; }
    /// <summary>The request that opened this page as a sub-menu; none for a page of the strip.</summary>
    public MenuEntry? OpenedBy { get; set; }
    public RectTransform RectTransform => (RectTransform)Transform;

    public virtual void Initialize() => IsInitialized = true;

    public virtual void Dispose() => OnDispose?.Invoke();

    public virtual void Show()
    {
        // Only a real change touches the canvas. IsAppear starts false, so a Hide before the first
        // Show leaves the canvas as it was set up.
        if (IsAppear) return;
        IsAppear = true;
        if (_canvas != null) _canvas.Enabled = true;
    }

    public virtual void Hide()
    {
        if (!IsAppear) return;
        IsAppear = false;
        if (_canvas != null) _canvas.Enabled = false;
    }

    public virtual void Refresh() { }

    public virtual void SetCanvasEnable(bool enable) { }

    public virtual void SetEntryData(MenuEntry entry) { }

    public void LoadIcon<T>(string path, Action<T?> onLoaded) where T : EngineObject => AssetLoader.Load(path, onLoaded, false);

    public static int GetSortingValue(BaseTileEntry? entry)
    {
        // A missing entry sorts ahead of entries with an index of zero or more.
        if (entry == null) return -1;
        // The exclusion applies to both TV categories. An episode with index 3 gets 1003 and so
        // follows entries below that, while a MoboTimeItemTv entry keeps 3.
        bool episode = entry.StageCategory is StageCategory.Tv or StageCategory.TVMenu && entry.MinigameType != MinigameType.MoboTimeItemTv;
        return episode ? entry.SortingIndex + SORTING_INDEX_VIDEO : entry.SortingIndex;
    }

    /// <summary>
    /// Works as a sort comparison: negative puts a first, zero means equal rank, as for two missing
    /// entries.
    /// </summary>
    public static int GetSortingValue(BaseTileEntry? a, BaseTileEntry? b) => GetSortingValue(a) - GetSortingValue(b);
}
