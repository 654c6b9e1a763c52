/*
 * Plays the handing over of an earned reward. OnStepPrepare brings the coin from the scene hold,
 * OnStepReady plays the intro, the get button brings in the reward object, and the open button
 * plays the opening timeline, whose end finishes the step. Coin and reward object belong to this
 * step once taken, and Uninitialize destroys both.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The last step of a work flow that earned an item: the customer's coin flies in, the child takes the reward and
/// opens it, and the work flow ends when the opening has played.
/// </summary>
public sealed class Wexa2RewardStep : IceCreamStepBase
{
    public Transform? _coinNode;
    public PlayableDirector? _onIntro;
    public PlayableDirector? _onGetReward;
    public PlayableDirector? _onOpenReward;
    public GameObjSelector?[] _resultBallColorSelector = Array.Empty<GameObjSelector?>();
    public KezRaycastReceiver? _getRewardButton;
    public KezRaycastReceiver? _openRewardButton;
    public Transform? _rewardItemParent;

    private IceCreamCoin? _coin;
    private GameObject? _rewardShowItem;
    /// <summary>
    /// Set by the first accepted touch on the open button and not reset, so further touches cannot
    /// restart the opening.
    /// </summary>
    private bool _isOpening;

    /// <summary>
    /// The same value is handed to the coin's BackToParent in OnStepPrepare, so changing it also
    /// changes the coin's flight.
    /// </summary>
    public Wexa2RewardStep() => _convertTime = 0.5f;

    public override IceCreamStepType IceCreamStep => IceCreamStepType.Reward_Step;

    public IceCreamCoin? Coin => EngineObject.IsAlive(_coin) ? _coin : null;

    public GameObject? RewardShowItem => EngineObject.IsAlive(_rewardShowItem) ? _rewardShowItem : null;

    public override void Initialize()
    {
        base.Initialize();
        if (_getRewardButton != null) _getRewardButton.OnTouch += HandleGetReward;
        if (_openRewardButton != null) _openRewardButton.OnTouch += HandleOpenReward;
        // One colour for the result ball, the same on every picture of it.
        var first = _resultBallColorSelector.Length > 0 ? _resultBallColorSelector[0] : null;
        // Leaves the whole method, so setup that does not depend on the selectors belongs above
        // it.
        if (first == null) return;
        // The count comes from the first selector and the index goes to all of them, so each needs
        // the same colours in the same order. With 4 colours the index is 0 to 3.
        int index = Random.Range(0, first.GetCount());
        foreach (var selector in _resultBallColorSelector) selector?.SetIndex(index);
    }

    public override void Uninitialize()
    {
        if (RewardShowItem != null) Destroy(_rewardShowItem);
        if (Coin != null) Destroy(_coin!.GameObject);
        _rewardShowItem = null;
        _coin = null;
        // Needed when the step is left while the opening still plays; otherwise the timeline's end
        // would call FinishStep on a step already taken down.
        if (_onOpenReward != null) _onOpenReward.Stopped -= HandleOpenRewardFinished;
        if (_getRewardButton != null) _getRewardButton.OnTouch -= HandleGetReward;
        if (_openRewardButton != null) _openRewardButton.OnTouch -= HandleOpenReward;
        base.Uninitialize();
    }

    public override void OnStepPrepare()
    {
        base.OnStepPrepare();
        // Preparing again keeps the coin already in place.
        if (Coin != null) return;
        var go = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_COIN_ID, _coinNode, true);
        _coin = go?.GetComponent<IceCreamCoin>();
        if (_coin == null) return;
        _coin.Appear();
        _coin.BackToParent(_convertTime);
    }

    public override void OnStepReady()
    {
        base.OnStepReady();
        _onIntro?.Play();
    }

    private void HandleGetReward(KezRaycastHit hit)
    {
        // The reward object is taken from the hold once; a further touch finds it alive and only
        // plays the timeline again. If the hold had nothing, the next touch asks again.
        if (RewardShowItem == null)
        {
            _rewardShowItem = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_REWARD_ID, _rewardItemParent, false);
            if (_rewardShowItem != null)
            {
                _rewardShowItem.Transform.LocalPosition = Vector3.Zero;
                _rewardShowItem.Transform.LocalRotation = Quaternion.Identity;
                _rewardShowItem.Transform.LocalScale = Vector3.One;
                _rewardShowItem.SetActive(true);
            }
        }
        _onGetReward?.Play();
    }

    private void HandleOpenReward(KezRaycastHit hit)
    {
        if (_isOpening || _isFinished) return;
        _isOpening = true;
        // Without a timeline there is no Stopped event to wait for, so the step finishes here.
        if (_onOpenReward == null)
        {
            FinishStep();
            return;
        }
        // Removing before adding leaves exactly one subscription, and removing a handler that is
        // not there does nothing. Subscribing comes before Play so that even a very short timeline
        // reports its end.
        _onOpenReward.Stopped -= HandleOpenRewardFinished;
        _onOpenReward.Stopped += HandleOpenRewardFinished;
        _onOpenReward.Play();
    }

    private void HandleOpenRewardFinished(PlayableDirector timeline)
    {
        // Unsubscribed before finishing, so a later stop of the same timeline cannot finish the
        // step again.
        timeline.Stopped -= HandleOpenRewardFinished;
        FinishStep();
    }
}
