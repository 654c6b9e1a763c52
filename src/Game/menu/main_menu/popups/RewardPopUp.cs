using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Chat;
using BravikWorld.InputSound;
using BravikWorld.Lessons;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// Hands out the waiting rewards one at a time in a gift or treasure box over a blocking layer; each dismissal
/// removes the reward from the save and shows the next one. While rewards show, the parents' entry is away and the
/// feature popup waits.
/// </summary>
public class RewardPopUp : Behaviour
{
    public const float DisableInputTime = 10f;
    public const string RewardAnimationKey = "RewardAnimation";
    public const string GiftIsUnlockable = "giftIsUnlockable";
    public const string HasGift = "hasGift";
    private const string LogTag = "RewardPopUp";

    [SerializeField] private KezRaycastReceiver? _touchReceiver;
    [SerializeField] private GameObject? _treasureBox;
    [SerializeField] private GameObject? _giftBox;
    [SerializeField] private GameObject? _block;
    [SerializeField] private UiEvent _onTouch = new();
    [SerializeField] private SetupRewardIcon? _setupRewardIcon;

    private List<int> _rewardIdList = new();
    private int _rewardCount = 1;

    public bool HideAllPage;

    public KezRaycastReceiver? TouchReceiver { get => _touchReceiver; set => _touchReceiver = value; }
    public GameObject? TreasureBox { get => _treasureBox; set => _treasureBox = value; }
    public GameObject? GiftBox { get => _giftBox; set => _giftBox = value; }
    public GameObject? Block { get => _block; set => _block = value; }
    public UiEvent OnTouch => _onTouch;
    public SetupRewardIcon? RewardIcon { get => _setupRewardIcon; set => _setupRewardIcon = value; }
    public IReadOnlyList<int> WaitingRewards => _rewardIdList;

    /// <summary>Takes the save's waiting rewards: those kept from earlier runs as well as this run's.</summary>
    public void Initialize()
    {
        _rewardIdList = DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList;
        _rewardCount = 1;
    }

    public void Show()
    {
        RewardSystem.lastRewardBox = null;
        ShowFirstIcon();
        if (_rewardIdList.Count == 0)
        {
            HideAllPage = true;
            // Nothing to hand out: the menu shows the parents' entry as it does after the last reward.
            ShowParentsEntry();
            return;
        }
        KezLogger.Log("Show RewardPopUp  Count = " + _rewardIdList.Count);
        HideAllPage = false;
        Transform.LocalScale = Vector3.One;
        bool treasure = GlobalVariables.Get<bool>(GiftIsUnlockable);
        _treasureBox?.SetActive(treasure);
        _giftBox?.SetActive(!treasure);
        _block?.SetActive(true);
        _onTouch.Invoke();
        NewUserGuideManager.Instance.CanShowFeaturePopUp = false;
        KezMyCenter.Instance.HideMyCenterInstantly();
        ZunInputManager.Instance?.DisableInput(RewardAnimationKey, DisableInputTime);
    }

    public void Hide()
    {
        if (_rewardIdList.Count == 0)
        {
            EngineLog.Error(" count == 0");
            HideAllPage = true;
            return;
        }
        KezLogger.Log("Hide RewardPopUp  Count = " + _rewardIdList.Count);
        GlobalVariables.Set(HasGift, false);
        Transform.LocalScale = Vector3.Zero;
        RemoveFirst();
        // The next one may not show: dropped here, the popup closes as after the last.
        RewardSystem.lastRewardBox = null;
        ShowFirstIcon();

        if (_rewardIdList.Count == 0)
        {
            HideAllPage = true;
            _block?.SetActive(false);
            ShowParentsEntry();
            ZunInputManager.Instance?.EnableInput(RewardAnimationKey);
            NewUserGuideManager.Instance.CanShowFeaturePopUp = true;
        }
        else
        {
            Show();
        }
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Menu_Show_Reward_Items, _rewardCount);
    }

    /// <summary>
    /// Shows the icon of the first waiting reward. One whose icon cannot be looked up is dropped from the save with a
    /// log line, so it is not kept to fail again at every start; the gift itself was recorded when it was won.
    /// </summary>
    private void ShowFirstIcon()
    {
        while (_rewardIdList.Count > 0)
        {
            int id = _rewardIdList[0];
            try
            {
                _setupRewardIcon?.ShowIconByRewardId(id);
                return;
            }
            catch (Exception e)
            {
                KezLogger.LogError(LogTag, "The waiting reward " + id + " cannot be shown and is dropped: " + e.Message);
                RewardSystem.lastRewardBox = null;
                RemoveFirst();
            }
        }
    }

    /// <summary>Takes the first waiting reward off the list and out of the save.</summary>
    private void RemoveFirst()
    {
        int id = _rewardIdList[0];
        _rewardIdList.RemoveAt(0);
        DataManager.Instance.CachedGameData.RemainRewardData.LastRewardList.Remove(id);
        DataManager.Instance.SaveData();
    }

    /// <summary>The parents' entry comes back at once, without the news page; the native shell pages have their own.</summary>
    private static void ShowParentsEntry()
    {
        var centre = KezMyCenter.Instance;
        if (!MenuShell.UseNativeUI) centre.ShowMyCenterInstantly();
        centre.AnimateOutNewsPage(true);
    }
}
