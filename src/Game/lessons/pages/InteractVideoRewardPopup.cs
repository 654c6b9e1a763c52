using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>
/// The gift popup after a lesson part: the house's reward pages show the waiting gifts one by one, and the popup
/// reports when the last page is gone.
/// </summary>
public sealed class InteractVideoRewardPopup : Behaviour
{
    [SerializeField] private RewardPopUp? _rewardPopup;

    private Action? _onFinish;
    private bool _needCheckFinish;

    public RewardPopUp? RewardPopup { get => _rewardPopup; set => _rewardPopup = value; }
    public bool IsPlaying => _needCheckFinish;

    public void Initialize() => _rewardPopup?.GameObject.SetActive(false);

    public void Uninitialize()
    {
    }

    public void PlayAppear(Action? onFinish)
    {
        _onFinish = onFinish;
        _rewardPopup?.GameObject.SetActive(true);
        Play();
    }

    public void Play()
    {
        _needCheckFinish = true;
        if (_rewardPopup == null) return;
        _rewardPopup.Initialize();
        _rewardPopup.Show();
    }

    public void OnFinish()
    {
        _needCheckFinish = false;
        _rewardPopup?.GameObject.SetActive(false);
        var callback = _onFinish;
        _onFinish = null;
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (_needCheckFinish && (_rewardPopup == null || _rewardPopup.HideAllPage)) OnFinish();
    }
}
