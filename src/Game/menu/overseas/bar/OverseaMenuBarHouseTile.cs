/*
 * Adds reward counting and gift catching to an overseas bar tab. Initialize copies the two reward
 * counts from the cached game data, draws them once, then subscribes to the reward and gift
 * messages and to the module's on-screen event. OnShowRewardItems draws from the counts held in
 * the fields and refreshes them on the way, so the order inside it matters. Dispose undoes the
 * subscriptions and has to be called by the tab's owner.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The house tab of the overseas bar: counts the rewards waiting in the house and catches gifts that fly to it.</summary>
public class OverseaMenuBarHouseTile : OverseaMenuBarTile
{
    public const float MOVING_DURATION = 0.8f;
    public const float SCALING_DURATION = 0.8f;

    [SerializeField] private GameObject[] _rewardIconObject = Array.Empty<GameObject>();
    [SerializeField] private UiText? _remainRewardCountText;
    [SerializeField] private Animation? _appearRewardAnimation;

    private int _remainRewardCount;
    /// <summary>
    /// Added to the incoming count for the number in the text, while _remainRewardCount only
    /// decides whether the badges show.
    /// </summary>
    private int _remainLastRewardCount;
    private Tween? _takingTween;
    private bool _onScreenAdded;

    public GameObject[] RewardIconObjects { get => _rewardIconObject; set => _rewardIconObject = value; }
    public UiText? RemainRewardCountText { get => _remainRewardCountText; set => _remainRewardCountText = value; }

    public override void Initialize(OverseaGameMenuCategoryType category, SvgPicture? selectAsset, SvgPicture? unselectAsset)
    {
        // Checked before the base call because the base sets IsInitialized; checked after it, the
        // listeners below would never be added.
        if (IsInitialized) return;
        base.Initialize(category, selectAsset, unselectAsset);
        SetRemainRewardCount();
        OnShowRewardItems(0);
        MessageCenter.Instance.AddEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShowRewardItems);
        MessageCenter.Instance.AddEventListener<EngineObject>(MessageID.DES_GiftTakeMe, TakeGift, MessageReceiverID.DES_MESSAGE);
        if (EngineObject.IsAlive(KezBase.Instance))
        {
            KezBase.Instance!.OnIsOnScreen += OnModuleIsOnScreen;
            _onScreenAdded = true;
        }
    }

    public void SetRemainRewardCount()
    {
        var waiting = DataManager.Instance.CachedGameData.RemainRewardData;
        _remainLastRewardCount = waiting.RemainLastRewardCount;
        _remainRewardCount = waiting.RemainRewardCount;
    }

    public void OnShowRewardItems(int count)
    {
        if (_appearRewardAnimation != null) _appearRewardAnimation.Play(_appearRewardAnimation.DefaultClip);
        // Uses the last count as cached before the refresh two lines down: a message of 3 with 2
        // cached shows "5", and a sum of 0 clears the text.
        int shown = count + _remainLastRewardCount;
        if (_remainRewardCountText != null) _remainRewardCountText.Text = shown >= 1 ? shown.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        SetRemainRewardCount();
        foreach (var badge in _rewardIconObject) badge?.SetActive(_remainRewardCount > 0);
    }

    public void TakeGift(EngineObject gift)
    {
        if (gift is not GameObject target) return;
        // Drops the previous flight first, so a single gift tween is tracked at a time.
        _takingTween?.Kill(true);
        _takingTween = Tween.Sequence()
            .Append(target.Transform.TweenMove(Transform.Position, MOVING_DURATION))
            .Join(target.Transform.TweenScale(Vector3.Zero, SCALING_DURATION));
    }

    public void OnModuleIsOnScreen(string key, bool onScreen)
    {
        // Only the cached counts are renewed here; the text and badges change with the next
        // OnShowRewardItems.
        if (!onScreen && !KezBase.IsOnScreen) SetRemainRewardCount();
    }

    public override void OnClick(PointerEventData? eventData)
    {
        base.OnClick(eventData);
        foreach (var badge in _rewardIconObject) badge?.SetActive(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShowRewardItems);
        MessageCenter.Instance.RemoveEventListener<EngineObject>(MessageID.DES_GiftTakeMe, TakeGift, MessageReceiverID.DES_MESSAGE);
        // Unsubscribes only if Initialize subscribed and the module is still alive, since it can
        // be gone before the tab.
        if (_onScreenAdded && EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnIsOnScreen -= OnModuleIsOnScreen;
        _onScreenAdded = false;
    }
}
