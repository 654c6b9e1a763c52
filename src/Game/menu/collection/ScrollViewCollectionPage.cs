/*
 * Builds a page from a table entry and a tile template. Initialize measures how many tiles fit in
 * a row, then ResetScrollView reads the owned ids and the category's rewards, sorts them, writes
 * the counter and hands the list to SetupTiles and SetupScrollView. Those two work on
 * _collectionTiles and on the measurements, so Initialize has to come first; after it,
 * ResetScrollView can be called again to rebuild the page. Show and Hide only switch the tiles
 * that already exist.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// One category's page of the collection book: its tag, title and "owned / all" counter over rows of reward tiles,
/// owned ones first.
/// </summary>
public class ScrollViewCollectionPage : Behaviour
{
    public const int TILES_WHILE_LOADING_COUNT = 0;
    public const int COMMING_SOON_COUNT = 1;
    /// <summary>
    /// Subtracted from an owned reward's sorting id, so the owned-first order holds while the ids
    /// of one page lie less than 10000 apart.
    /// </summary>
    public const int SORTING_GROUP_LOCKED = 10000;
    public const int SORTING_INDEX_VIDEO = 1000;
    public const float BG_WIDTH = 8.45f;
    public const float BG_HIEGHT = 10f;
    public const string MINIGAME_NAME = "Minigame";

    [SerializeField] private SvgImage? _background;
    [SerializeField] private SvgImage? _categoryIcon;
    [SerializeField] private UiText? _rewardCounter;
    [SerializeField] private RectTransform? _root;
    [SerializeField] private UiText? _titleText;
    [SerializeField] private float _pageOffsetY;
    [SerializeField] private int _bravikActorID;
    [SerializeField] private int _moboActorID = 1;
    [SerializeField] private float _iphonexOffset;
    private int _maxCountOneLine = 1;
    private Coroutine? _unlockAnimationRoutine;
    private int _rowCount;
    private bool _isAppear;
    private readonly List<CollectionItem> _collectionTiles = new();
    private CollectionItem? _itemTemplate;
    /// <summary>
    /// Filled by ResetScrollView and read by SetupTiles to choose between the locked and unlocked
    /// look, so it must be current before tiles are made.
    /// </summary>
    private List<int> _unlockIDs = new();
    private RectTransform? _rectTransform;

    public int BravikActorID => _bravikActorID;

    public int MoboActorID => _moboActorID;

    public float TileSizeY { get; private set; }

    public CollectionCategory Category { get; private set; }

    public RectTransform RectTransform => _rectTransform ??= (RectTransform)Transform;

    public IReadOnlyList<CollectionItem> CollectionTiles => _collectionTiles;

    public int MaxCountOneLine => _maxCountOneLine;

    public int RowCount => _rowCount;

    public bool IsAppear => _isAppear;

    public UiText? RewardCounter => _rewardCounter;

    public UiText? TitleText => _titleText;

    public SvgImage? Background => _background;

    public virtual void Initialize(CollectionTableEntry entry, CollectionItem template)
    {
        ArgumentNullException.ThrowIfNull(entry);
        _itemTemplate = template ?? throw new ArgumentNullException(nameof(template));
        RectTransform.OffsetMin = new Vector2(RectTransform.OffsetMin.X + _iphonexOffset, 0f);
        var root = Root;
        float tileWidth = template.RectangleTransform.Rect.Width;
        // A width of 1000 with tiles 300 wide gives 3.33, so 3 columns; an exact half goes to the
        // even number, so 2.5 gives 2. The minimum of 1 protects the divisions by the column count
        // further on.
        _maxCountOneLine = Math.Max(1, (int)Math.Round(root.Rect.Width / tileWidth, MidpointRounding.ToEven));
        TileSizeY = template.RectangleTransform.Rect.Height;
        Category = entry.Category;
        if (_categoryIcon != null)
        {
            _categoryIcon.Picture = entry.TagAsset;
            _categoryIcon.SetNativeSize();
        }
        if (_titleText != null) _titleText.Text = LocalizeStringManager.Translate(entry.Category.ToString());
        ResetScrollView(entry);
    }

    public virtual void ResetScrollView(CollectionTableEntry entry)
    {
        // The old tiles must go first, because SetupTiles appends to the list and the row count is
        // taken from its length.
        TryDestroyTiles();
        var rewards = Database.Resource.RewardDatabase;
        // A save that never met the pieces owned from the start gets them first, as every reader of the record does.
        DefaultRewardsHelper.TrySetupDefaultRewards();
        _unlockIDs = DataManager.Instance.CachedGameData.GetUnlockedActorRewardIDs();
        var defaults = rewards?.GetDefaultOutfitsId() ?? new List<int>();
        bool everyday = Category == CollectionCategory.Everyday;
        // The default outfits count as owned on the Everyday page, so their ids join the list that
        // decides which tiles are drawn unlocked.
        if (everyday) _unlockIDs.AddRange(defaults);
        int owned = _unlockIDs.Count(id => IsUnlockByCollectionCategory(id) || defaults.Contains(id));

        var results = rewards == null ? new List<RewardDatabase.Result>() : new List<RewardDatabase.Result>(rewards.GetAllRewardByCategoryType(Category));
        if (everyday && rewards != null) results.AddRange(rewards.GetDefaultOutfits(-SORTING_GROUP_LOCKED));
        // Owned rewards of this page go ahead by a local key; the database's shared results are left as they are.
        var ownedHere = new HashSet<int>(_unlockIDs.Where(IsUnlockByCollectionCategory));
        // An owned reward with sorting id 50 gets the key -9950 and so precedes a locked one with
        // id 3. OrderBy is stable, so rewards with equal keys keep the order in which the database
        // gave them.
        var sorted = results.OrderBy(r => r.SortingId - (ownedHere.Contains(IdOf(r)) ? SORTING_GROUP_LOCKED : 0)).ToList();

        if (_rewardCounter != null)
            _rewardCounter.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", owned, sorted.Count);
        SetupTiles(sorted);
        SetupScrollView(_collectionTiles);
        // The new tiles are created active, so the page counts as shown and the next Show does
        // nothing until Hide has run.
        _isAppear = true;
    }

    /// <summary>Whether the id is a clothes, hat or furniture reward of this page's category.</summary>
    public bool IsUnlockByCollectionCategory(int rewardId)
    {
        // Ownership is not tested here: the callers pass ids they already know to be owned. An
        // unknown id, another reward type or a missing record gives false, since a null category
        // equals no page's category.
        var found = Database.Resource.RewardDatabase?.FindByID(rewardId);
        if (found == null) return false;
        var category = found.Type switch
        {
            RewardType.Clothes => found.Clothes?.CollectionCategory,
            RewardType.Hat => found.Hat?.CollectionCategory,
            RewardType.Furniture => found.Furniture?.CollectionCategory,
            _ => null,
        };
        return category == Category;
    }

    public void SetupTiles(List<RewardDatabase.Result> results)
    {
        if (results.Count == 0 || _itemTemplate == null) return;
        int n = results.Count;
        int perRow = _maxCountOneLine;
        float width = Root.Rect.Width;
        float tileWidth = _itemTemplate.RectangleTransform.Rect.Width;
        for (int i = 0; i < n; i++)
        {
            var result = results[i];
            int row = i / perRow;
            int column = i % perRow;
            // Each tile sits one tile width left of its column's right edge: with a width of 900,
            // 3 columns and tiles 300 wide, x is 0, 300 and 600. The integer division gives the
            // last row's index, and half of it centres the rows on zero: 7 tiles in 3 columns make
            // rows at +1, 0 and -1 tile heights.
            var position = new Vector2((column + 1) * width / perRow - tileWidth, ((n - 1) / perRow * 0.5f - row) * TileSizeY);
            var data = GetIconAsset(result) ?? new RewardUIData();
            var tile = Instantiate(_itemTemplate, Root);
            tile.GameObject.SetActive(true);
            tile.Setup(position, data.Icon, data.IconOutline);
            tile.SetScaleAndOffset(data.IconSizeInUI, data.IconOffsetInUI);
            tile.SetOutlineScaleAndOffset(data.IconOutlineSizeInUI, data.IconOutlineOffsetInUI);
            // Furniture is left out, so its tiles keep the tag state of the template.
            if (result.Type is RewardType.Clothes or RewardType.Hat) tile.SetMoboTag(result.ActorID == _moboActorID);
            int id = IdOf(result);
            if (_unlockIDs.Contains(id))
            {
                // An owned reward that is also listed as a game reward gets the look for that; the
                // others get the plain unlocked look.
                var gameReward = Database.Resource.GameRewardDatabase?.GetRewardById(id);
                if (gameReward != null) tile.SetGameRewardSate(gameReward);
                else tile.SwithToUnlockIcon(false);
            }
            else
            {
                tile.SwithToLockIcon();
            }
            tile.SetOutfitID(result.ActorID, result.Type, id);
            _collectionTiles.Add(tile);
        }
    }

    public void SetupScrollView(List<CollectionItem> tiles)
    {
        // Rounds up to whole rows: 7 tiles in 3 columns give 6 / 3 + 1 = 3. With no tiles, -1 / 3
        // truncates to 0, so one empty row remains, but with a single column the result is 0 rows.
        _rowCount = (tiles.Count - 1) / _maxCountOneLine + 1;
        float height = _pageOffsetY + TileSizeY * _rowCount;
        // The background has its own scale factors for width and height, and loses the side offset
        // twice, once for each edge.
        if (_background != null)
            _background.RectTransform.SizeDelta = new Vector2(RectTransform.Rect.Width * BG_WIDTH - 2f * _iphonexOffset, height * BG_HIEGHT);
        // Axis 1 is the vertical one; the height covers all rows plus the page's own offset.
        RectTransform.SetSizeWithCurrentAnchors(1, height);
    }

    public RewardUIData? GetIconAsset(RewardDatabase.Result? result)
    {
        if (result == null) return null;
        var data = new RewardUIData { RewardType = result.Type, ActorId = result.ActorID };
        // The guards need both the type and its record. When the record is missing, no case
        // matches and the data keeps its defaults: no pictures, size 1 and no offset.
        switch (result.Type)
        {
            case RewardType.Furniture when result.Furniture is { } furniture:
                Fill(data, furniture.ID, furniture.Icon, furniture.IconOutline, furniture.IconSizeInUI, new Vector2(furniture.IconOffsetInUIX, furniture.IconOffsetInUIY),
                    furniture.IconOutlineSizeInUI, new Vector2(furniture.IconOutlineOffsetInUIX, furniture.IconOutlineOffsetInUIY));
                break;
            case RewardType.Hat when result.Hat is { } hat:
                Fill(data, hat.ID, hat.HatIcon, hat.IconOutline, hat.IconSizeInUI, new Vector2(hat.IconOffsetInUIX, hat.IconOffsetInUIY),
                    hat.IconOutlineSizeInUI, new Vector2(hat.IconOutlineOffsetInUIX, hat.IconOutlineOffsetInUIY));
                break;
            case RewardType.Clothes when result.Clothes is { } clothes:
                Fill(data, clothes.ID, clothes.ClothesIcon, clothes.IconOutline, clothes.IconSizeInUI, new Vector2(clothes.IconOffsetInUIX, clothes.IconOffsetInUIY),
                    clothes.IconOutlineSizeInUI, new Vector2(clothes.IconOutlineOffsetInUIX, clothes.IconOutlineOffsetInUIY));
                break;
        }
        return data;
    }

    public virtual void Show()
    {
        if (_isAppear) return;
        _isAppear = true;
        foreach (var tile in _collectionTiles) tile.Show();
    }

    public virtual void Hide()
    {
        if (!_isAppear) return;
        _isAppear = false;
        // Tiles that are already hidden are skipped, so Hide is not repeated on them.
        foreach (var tile in _collectionTiles)
            if (tile.IsAppear) tile.Hide();
    }

    /// <summary>
    /// Leaves the tiles in place; TryDestroyTiles is what removes them.
    /// </summary>
    public virtual void Dispose()
    {
        if (_unlockAnimationRoutine == null) return;
        StopCoroutine(_unlockAnimationRoutine);
        _unlockAnimationRoutine = null;
    }

    public void TryDestroyTiles()
    {
        // Destroyed at once rather than later, so old and new tiles do not share the root during a
        // rebuild. A tile may already have been destroyed elsewhere, hence the check.
        foreach (var tile in _collectionTiles)
            if (IsAlive(tile)) DestroyImmediate(tile.GameObject);
        _collectionTiles.Clear();
    }

    private RectTransform Root => _root ?? throw new InvalidOperationException($"The collection page '{Name}' has no tile root.");

    /// <summary>
    /// Gives NULL_REWARD_ID when the record that belongs to the type is missing or the type is not
    /// one of these three.
    /// </summary>
    private static int IdOf(RewardDatabase.Result result) => result.Type switch
    {
        RewardType.Clothes => result.Clothes?.ID ?? RewardDatas.NULL_REWARD_ID,
        RewardType.Hat => result.Hat?.ID ?? RewardDatas.NULL_REWARD_ID,
        RewardType.Furniture => result.Furniture?.ID ?? RewardDatas.NULL_REWARD_ID,
        _ => RewardDatas.NULL_REWARD_ID,
    };

    private static void Fill(RewardUIData data, int id, SvgPicture? icon, SvgPicture? outline, float size, Vector2 offset, float outlineSize, Vector2 outlineOffset)
    {
        data.ID = id;
        data.Icon = icon;
        data.IconOutline = outline;
        data.IconSizeInUI = size;
        data.IconOffsetInUI = offset;
        data.IconOutlineSizeInUI = outlineSize;
        data.IconOutlineOffsetInUI = outlineOffset;
    }
}
