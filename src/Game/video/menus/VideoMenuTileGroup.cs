/*
 * Fills a fixed-row grid with pooled episode tiles and works out how wide that grid is.
 * SetMenuTilesData takes the tiles from the pool, numbers them and gives them their entries; the
 * other calls then act on the tiles held in _videoMenuTiles, until Hide returns them and empties
 * the list. CalculateSize needs no tiles, so a width can be asked for before anything is spawned.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Video;

/// <summary>
/// The episode tiles of one series in a grid of a fixed number of rows, numbered 1, 2, 3 … in grid order; five
/// episodes get a spacer after the third so that the two rows read three and two.
/// </summary>
public class VideoMenuTileGroup : UIBehaviour
{
    public const int ADD_EMPTY_SIZE = 5;
    /// <summary>
    /// Zero-based, so 2 is the third tile; the spacer becomes the next child of the grid, ahead of
    /// the fourth.
    /// </summary>
    public const int ADD_EMPTY_INDEX = 2;
    public const string FixedRowOnlyMessage = "Size of the VideoMenuTileGroup is only implemented if his GridLayoutGroup has a Fixed Row constraint";

    [SerializeField] private VideoMenuTile? _videoTileTemplate;
    [SerializeField] private GridLayoutGroup? _tileContainer;
    [SerializeField] private GameObject? _emptyTile;
    [SerializeField] private float _paddingX = 50f;

    private readonly List<VideoMenuTile> _videoMenuTiles = new();
    private RectTransform? _rectTransform;
    private Tween? _appearTweener;
    private GameObject? _emptyObject;

    public VideoMenuTile? VideoTileTemplate { get => _videoTileTemplate; set => _videoTileTemplate = value; }
    public GridLayoutGroup? TileContainer { get => _tileContainer; set => _tileContainer = value; }
    public GameObject? EmptyTile { get => _emptyTile; set => _emptyTile = value; }
    public float PaddingX { get => _paddingX; set => _paddingX = value; }
    public IReadOnlyList<VideoMenuTile> VideoMenuTiles => _videoMenuTiles;
    public GameObject? EmptyObject => _emptyObject;
    public new RectTransform RectTransform => _rectTransform ??= (RectTransform)Transform;

    /// <summary>The group's width for its tiles; 0 without tiles.</summary>
    public float SizeX => _videoMenuTiles.Count == 0 ? 0f : CalculateSize(_videoMenuTiles.Count + (_emptyObject != null ? 1 : 0));

    /// <summary>The width the grid takes for <paramref name="count"/> cells; the menu sizes a page with it before spawning.</summary>
    public float CalculateSize(int count)
    {
        // Every started column counts in full, spacing included. Five cells in two rows, 200 wide
        // with spacing 20 and padding 50, give 3 columns and 50 + 3 * 220 = 710. A count of 0
        // still returns the padding, unlike SizeX.
        var grid = Grid();
        int columns = (int)MathF.Ceiling(count / (float)grid.ConstraintCount);
        return _paddingX + columns * (grid.CellSize.X + grid.Spacing.X);
    }

    /// <summary>
    /// Expects an empty tile list, as after Hide, because the second loop pairs tile i with entry
    /// i. The spacer stays out of that list, so it does not shift the pairing.
    /// </summary>
    public List<VideoMenuTile> SetMenuTilesData(Vector2 position, IReadOnlyList<BaseTileEntry> entries, Vector3[] viewCorners)
    {
        var container = Grid().Transform;
        for (int i = 0; i < entries.Count; i++)
        {
            var tile = ObjectPool<GameMenuBaseTile>.PopFromPool(_videoTileTemplate!) as VideoMenuTile
                ?? throw new InvalidOperationException("The episode tile template of " + GameObject.Name + " is not an episode tile.");
            Place(tile.Transform, container);
            // The number comes from a static counter on VideoMenuTile, so tiles must be numbered
            // in the order they join the grid; RestVideoIndex follows once the last one has its
            // number.
            tile.SetVideoIndex(VideoMenuTile.AddVideoIndex());
            _videoMenuTiles.Add(tile);
            if (entries.Count != ADD_EMPTY_SIZE || i != ADD_EMPTY_INDEX || _emptyTile == null) continue;
            _emptyObject = EngineObject.Instantiate(_emptyTile, container);
            _emptyObject.SetActive(true);
            Place(_emptyObject.Transform, container);
        }
        VideoMenuTile.RestVideoIndex();
        for (int i = 0; i < _videoMenuTiles.Count; i++)
        {
            _videoMenuTiles[i].SetMenuTileData(position, entries[i]);
            _videoMenuTiles[i].SetViewWorldCorners(viewCorners);
        }
        RectTransform.AnchoredPosition = position;
        // Titles start black; a caller that wants another colour has to call SetTitleColor after
        // this method.
        SetTitleColor(new Color(0f, 0f, 0f, 1f));
        return _videoMenuTiles;
    }

    public void Initialize()
    {
        foreach (var tile in _videoMenuTiles) tile.Initialize();
    }

    public void Show()
    {
        foreach (var tile in _videoMenuTiles) tile.Show();
    }

    public void OnScrollViewChanged()
    {
        foreach (var tile in _videoMenuTiles) tile.OnScrollViewChanged();
    }

    public void SetTitleColor(Color colour)
    {
        foreach (var tile in _videoMenuTiles)
            if (tile.TitleText != null) tile.TitleText.Color = colour;
    }

    /// <summary>
    /// Tiles go back to the pool, while the spacer was instantiated and is destroyed. Clearing the
    /// list keeps later calls from reaching tiles that another owner may have popped.
    /// </summary>
    public void Hide()
    {
        foreach (var tile in _videoMenuTiles)
        {
            tile.Hide();
            ObjectPool<GameMenuBaseTile>.PushToPool(tile);
        }
        _videoMenuTiles.Clear();
        DestroySpacer();
    }

    public void Dispose()
    {
        foreach (var tile in _videoMenuTiles) tile.Dispose();
        DestroySpacer();
        _appearTweener?.Kill();
    }

    /// <summary>
    /// Both the sizing and the spawning go through this check, since ConstraintCount is a number of
    /// rows only under the fixed row constraint.
    /// </summary>
    private GridLayoutGroup Grid()
    {
        var grid = _tileContainer ?? throw new InvalidOperationException("The episode grid " + GameObject.Name + " has no tile container.");
        if (grid.Constraint != GridConstraint.FixedRowCount) throw new NotImplementedException(FixedRowOnlyMessage);
        return grid;
    }

    private static void Place(Transform item, Transform container)
    {
        // A pooled tile can carry the scale and position of its last use, so both are reset once
        // it has its new parent.
        item.SetParent(container, false);
        item.LocalScale = Vector3.One;
        item.LocalPosition = Vector3.Zero;
    }

    private void DestroySpacer()
    {
        // Hide and Dispose both end here; setting the field to null makes a second call do nothing
        // and stops SizeX counting the spacer.
        if (_emptyObject != null) EngineObject.Destroy(_emptyObject);
        _emptyObject = null;
    }
}
