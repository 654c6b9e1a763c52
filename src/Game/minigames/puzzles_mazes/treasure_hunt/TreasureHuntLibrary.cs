/*
 * Holds the pictures and colours of one theme as serialized data, with a few lookups for the map.
 * The generator draws a theme and calls Initialize, which builds the two random lists; the map
 * then draws treasure colours or shapes from them and asks GetAssetByCellState for cell pictures.
 * Until Initialize has run, RandomColor and RandomShape are null.
 */
using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>One visual theme of the map: its level template, cell pictures, treasure colours and shapes, flags and scenery.</summary>
public sealed class TreasureHuntLibrary : DataAsset
{
    public const string AssetName = "TreasureHuntLibrary";

    [SerializeField] private string _templatePath = "";
    [SerializeField] private CellAssetData?[] _cellAssetData = Array.Empty<CellAssetData?>();
    [SerializeField] private List<ColorAssets> _colors = new();
    [SerializeField] private SvgPicture? _colorAsset;
    [SerializeField] private List<ShapeAssets> _shapeAssets = new();
    [SerializeField] private SvgPicture? _flagAsset;
    [SerializeField] private Color _flagColor = Color.White;
    [SerializeField] private SvgPicture? _flagItemAsset;
    [SerializeField] private SvgPicture? _background;
    [SerializeField] private BackgroundItemData[] _backgroundItemData = Array.Empty<BackgroundItemData>();
    [SerializeField] private SvgPicture? _UIBoard;
    [SerializeField] private SvgPicture? _smallWall;

    public string TemplatePath => _templatePath;

    public IReadOnlyList<ColorAssets> Colors => _colors;

    public IReadOnlyList<ShapeAssets> Shapes => _shapeAssets;

    public RandomList<ColorAssets>? RandomColor { get; private set; }

    public RandomList<ShapeAssets>? RandomShape { get; private set; }

    public SvgPicture? ColorAsset => _colorAsset;

    public SvgPicture? FlagAsset => _flagAsset;

    public Color FlagColor => _flagColor;

    public SvgPicture? FlagItmeAsset => _flagItemAsset;

    public SvgPicture? Background => _background;

    public BackgroundItemData[] BackgroundItemData => _backgroundItemData;

    public SvgPicture? UiBoard => _UIBoard;

    public SvgPicture? SmallWall => _smallWall;

    /// <summary>
    /// Calling it again replaces both lists with new ones built from the serialized data.
    /// </summary>
    public void Initialize()
    {
        RandomColor = new RandomList<ColorAssets>(_colors);
        RandomShape = new RandomList<ShapeAssets>(_shapeAssets);
    }

    /// <summary>
    /// Scans the entries in order, so the first one wins when two share a state. Null entries are
    /// skipped, and a state with no entry gives null.
    /// </summary>
    public SvgPicture? GetAssetByCellState(HuntCellState state)
    {
        foreach (var entry in _cellAssetData)
            if (entry != null && entry.CellState == state) return entry.CellAsset;
        return null;
    }

    /// <summary>
    /// Draws again at each read, so keep the result where one value must hold for a whole level.
    /// </summary>
    public HuntLibraryState RandomLibraryState => (HuntLibraryState)Engine.Random.Range(0, (int)HuntLibraryState.Max);
}
