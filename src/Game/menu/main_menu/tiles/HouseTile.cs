/*
 * Adds a reward badge and a page-specific request to an entry tile. Initialize takes the reward
 * counts from the cached game data, draws the badge once, and then listens for
 * Menu_Show_Reward_Items to redraw it. The counts are read only at that point, so later messages
 * change the number only through their own argument. A click hides the badge objects after the
 * base tile has handled it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The house entry, with a badge counting the rewards waiting in the house.</summary>
public class HouseTile : MainMenuTile
{
    [SerializeField] private GameObject[] _rewardIconObject = Array.Empty<GameObject>();
    [SerializeField] private UiText? _remainRewardCountText;
    [SerializeField] private Animation? _appearRewardAnimation;

    private int _remainRewardCount;
    private int _remainLastRewardCount;

    public GameObject[] RewardIconObjects { get => _rewardIconObject; set => _rewardIconObject = value; }
    public UiText? RemainRewardCountText { get => _remainRewardCountText; set => _remainRewardCountText = value; }
    public Animation? AppearRewardAnimation { get => _appearRewardAnimation; set => _appearRewardAnimation = value; }

    public override void Initialize()
    {
        if (IsInitialized) return;
        // The base call raises IsInitialized and calls SetMenuTileData, which lands in the
        // override below, so the page request is set before the badge is drawn.
        base.Initialize();
        var waiting = DataManager.Instance.CachedGameData.RemainRewardData;
        _remainLastRewardCount = waiting.RemainLastRewardCount;
        _remainRewardCount = waiting.RemainRewardCount;
        OnShowRewardItems(0);
        MessageCenter.Instance.AddEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShowRewardItems);
    }

    /// <summary>
    /// The house request names the page the tile sits on: a page acts on it only for its own category, and the house
    /// tile stands on the main page.
    /// </summary>
    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        base.SetMenuTileData(anchorPos, entry);
        var page = GetComponentInParent<MainMenuCategory>(true);
        // Replaces the request the base has just built, so it must come after the base call; with
        // no parent page the base's request stays.
        if (page != null) ReplaceMinigameEntry(new MinigameEntry { MenuCategory = (int)page.MenuCategoryType });
    }

    public void OnShowRewardItems(int count)
    {
        foreach (var badge in _rewardIconObject) badge?.SetActive(_remainRewardCount > 0);
        if (_appearRewardAnimation != null) _appearRewardAnimation.Play(_appearRewardAnimation.DefaultClip);
        // The message's count is added to the cached last count: 2 on top of 3 shows "5", while a
        // sum below 1 leaves the text empty.
        int shown = count + _remainLastRewardCount;
        if (_remainRewardCountText != null) _remainRewardCountText.Text = shown >= 1 ? shown.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    public override void OnClick(PointerEventData? eventData)
    {
        base.OnClick(eventData);
        // The badges stay hidden until OnShowRewardItems runs again.
        foreach (var badge in _rewardIconObject) badge?.SetActive(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShowRewardItems);
    }
}
