/*
 * Holds the overseas menu's content as a tree of data assets: the manager lists categories, and a
 * category holds its own items and sub-categories with further items. World searches a category's
 * own items first and then its sub-categories, and the first item with the wanted type wins. The
 * path found there goes into the launch entry. The serialized fields are private, and the internal
 * setters let code in this assembly fill in part of the tree.
 */
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>The overseas catalogue: its categories.</summary>
public class OverseaContentDataManager : DataAsset
{
    public const string AssetName = "OverseaContentDataManager";

    [SerializeField] private OverseaContentData[] _overseaContent = Array.Empty<OverseaContentData>();

    /// <summary>
    /// This hands out the stored array itself, so a change to an element is seen by every other
    /// reader.
    /// </summary>
    public OverseaContentData[] OverseaContent => _overseaContent;
}

/// <summary>One overseas category with its sub-categories and items.</summary>
public class OverseaContentData : DataAsset
{
    public const string AssetName = "OverseaContentData";

    [SerializeField] private OverseaGameMenuCategoryType _category;
    [SerializeField] private Color _backgroundColor = Color.Clear;
    [SerializeField] private SvgPicture? _unselectBarAsset = null;
    [SerializeField] private SvgPicture? _selectBarAsset = null;
    [SerializeField] private OverseaSubContentData[] _subOverseaContent = Array.Empty<OverseaSubContentData>();
    [SerializeField] private OverseaContentItemData[] _minigames = Array.Empty<OverseaContentItemData>();
    [SerializeField] private Template? _pageTemplate = null;

    public OverseaGameMenuCategoryType Category { get => _category; internal set => _category = value; }

    public Color BackgroundColor => _backgroundColor;

    public SvgPicture? UnSelectBarAsset => _unselectBarAsset;

    public SvgPicture? SelectBarAsset => _selectBarAsset;

    /// <summary>
    /// World's search skips null elements in this array.
    /// </summary>
    public OverseaSubContentData[] SubOverseaContent { get => _subOverseaContent; internal set => _subOverseaContent = value; }

    /// <summary>
    /// An item's position here becomes its SortingIndex when World finds it, so the third item gets
    /// 2. Reordering the array changes that number.
    /// </summary>
    public OverseaContentItemData[] Minigames { get => _minigames; internal set => _minigames = value; }

    public Template? pageTemplate => _pageTemplate;
}

/// <summary>
/// A sub-category with its own items and look. An item found here is still reported under the
/// parent category's number, not under SubCategory.
/// </summary>
public class OverseaSubContentData : DataAsset
{
    public const string AssetName = "OverseaSubContentData";

    [SerializeField] private OverseaGameSubMenuCategoryType _category;
    [SerializeField] private Color _backgroundColor = Color.Clear;
    [SerializeField] private SvgPicture? _unselectBarAsset = null;
    [SerializeField] private SvgPicture? _selectBarAsset = null;
    [SerializeField] private OverseaContentItemData[] _minigames = Array.Empty<OverseaContentItemData>();
    [SerializeField] private Template? _pageTemplate = null;

    public OverseaGameSubMenuCategoryType SubCategory { get => _category; internal set => _category = value; }

    public Color BackgroundColor => _backgroundColor;

    public SvgPicture? UnSelectBarAsset => _unselectBarAsset;

    public SvgPicture? SelectBarAsset => _selectBarAsset;

    public OverseaContentItemData[] Minigames { get => _minigames; internal set => _minigames = value; }

    public Template? PageTemplate => _pageTemplate;
}

/// <summary>One overseas item: its content, tile and path.</summary>
public class OverseaContentItemData : DataAsset
{
    public const string AssetName = "OverseaContentItemData";

    [SerializeField] private MinigameType _minigameType;
    [SerializeField] private Template? _tileTemplate = null;
    [SerializeField] private string _minigamePath = "";

    /// <summary>
    /// This is the key of World's search. If two items share a type, the later one is not reached
    /// by it.
    /// </summary>
    public MinigameType MinigameType { get => _minigameType; internal set => _minigameType = value; }

    public Template? TileTemplate => _tileTemplate;

    public string MinigamePath { get => _minigamePath; internal set => _minigamePath = value; }
}

/// <summary>An overseas video item; its icon URL is its key in the maths video registry.</summary>
public class OverseaContentVideoItemData : OverseaContentItemData
{
    /// <summary>
    /// Hides the base constant rather than overriding it: the name obtained depends on the class
    /// written in the code, not on the object's runtime type.
    /// </summary>
    public new const string AssetName = "OverseaContentVideoItemData";

    /// <summary>
    /// World.OverseaMathVideo is keyed by the episodes' icon URLs with the default string
    /// comparison, so this text must match one exactly, including case.
    /// </summary>
    [SerializeField] private string _videoIconUrl = "";

    public string VideoIconUrl => _videoIconUrl;
}
