using BravikWorld.Engine;
using BravikWorld.Chat;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// A gift panel that draws its own gift: a closed box pops up showing the gift's icon, and a tap on the box opens
/// it; the panel reports when the opening has played.
/// </summary>
public sealed class InteractVideoRewardUI : Behaviour
{
    public const float IconScale = 3f;

    [SerializeField] private GameObject? _root;
    [SerializeField] private SvgImage? _rewardIcon;
    [SerializeField] private LessonTimeline? _appearTimeline;
    [SerializeField] private LessonTimeline? _openRewardTimeline;
    [SerializeField] private Button? _openBoxButton;

    private Action? _onFinish;
    private bool _isOpening;
    private int? _giftId;

    public GameObject? Root { get => _root; set => _root = value; }
    public SvgImage? RewardIcon { get => _rewardIcon; set => _rewardIcon = value; }
    public LessonTimeline? AppearTimeline { get => _appearTimeline; set => _appearTimeline = value; }
    public LessonTimeline? OpenRewardTimeline { get => _openRewardTimeline; set => _openRewardTimeline = value; }
    public Button? OpenBoxButton { get => _openBoxButton; set => _openBoxButton = value; }
    /// <summary>The gift drawn by the last showing, or null when none could be drawn.</summary>
    public RewardDatabase.Result? Reward { get; private set; }

    public void Initialize()
    {
        _openBoxButton?.OnClick.AddListener(HandleOpenBox);
        _root?.SetActive(false);
    }

    public void Uninitialize()
    {
        _openBoxButton?.OnClick.RemoveListener(HandleOpenBox);
        _appearTimeline?.Stop();
        _openRewardTimeline?.Stop();
        _onFinish = null;
    }

    public void PlayAppear(Action? onFinish)
    {
        _root?.SetActive(true);
        _onFinish = onFinish;
        _isOpening = false;
        _appearTimeline?.Play();
        Reward = InteractVideoDatabaseSingleton.Loaded?.GenerateReward();
        _giftId = Reward != null ? RewardSystem.lastRewardBox?.ContentID : null;
        var icon = IconOf(Reward);
        // Without a gift the icon stays as the template left it.
        if (_rewardIcon == null || icon == null) return;
        _rewardIcon.Picture = icon;
        _rewardIcon.SetNativeSize();
        _rewardIcon.Transform.LocalScale = Vector3.One * IconScale;
    }

    public static SvgPicture? IconOf(RewardDatabase.Result? reward) => reward?.Type switch
    {
        RewardType.Furniture => reward.Furniture?.Icon,
        RewardType.Hat => reward.Hat?.HatIcon,
        RewardType.Clothes => reward.Clothes?.ClothesIcon,
        _ => null,
    };

    private void HandleOpenBox()
    {
        if (_isOpening) return;
        _isOpening = true;
        if (_openRewardTimeline == null)
        {
            Finish();
            return;
        }
        _openRewardTimeline.Play(Finish);
    }

    private void Finish()
    {
        HandOut();
        var callback = _onFinish;
        _onFinish = null;
        callback?.Invoke();
    }

    /// <summary>The opened box has handed its gift out: the menu need not show it again.</summary>
    private void HandOut()
    {
        if (_giftId is not int id) return;
        _giftId = null;
        var waiting = DataManager.Instance.CachedGameData.RemainRewardData;
        waiting.RemainRewardList.Remove(id);
        waiting.LastRewardList.Remove(id);
        if (waiting.RemainRewardList.Count == 0) GlobalVariables.Set(RewardPopUp.HasGift, false);
        DataManager.Instance.SaveData();
    }

    protected override void OnDestroy() => Uninitialize();
}
