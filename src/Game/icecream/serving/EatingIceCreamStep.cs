/*
 * Runs the feeding, from taking the cone to the end of the step. OnStepReady takes the role,
 * gathers the balls under the cone parent into _balls and subscribes to both. A released ball
 * flies to the mouth, is eaten and leaves _balls once destroyed. CheckEnd is called on the role's
 * arrival, after a reaction and after a removal, and goes on only when the list is empty; then a
 * random locked reward is granted, or the flow restarts without one. The photo overlay works
 * beside this and pauses the game.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Jobs;

namespace BravikWorld.IceCream;

/// <summary>
/// The customer eats the ice cream: the child drags each ball off the cone to the customer, who reacts to its
/// tastes; a photo may be taken; at the end a random item still to be earned is granted (a coin is paid and the
/// reward step follows), or the work flow ends without one.
/// </summary>
public sealed class EatingIceCreamStep : IceCreamStepBase
{
    /// <summary>Logged when the photo may not be saved.</summary>
    public const string PhotoPermissionFailLog = "Wexa2 photo permission fail";

    public Transform? _coneParent;
    public Transform? _customRoleParent;
    public KezPlane? _fallbackPlane;
    public KezRaycastReceiver? _screenShootButton;
    public Transform? _screenShootNode;
    public PlayableDirector? _introTimeline;
    public PlayableDirector? _finishTimeline;
    public PlayableDirector? _finishWithOutReward;
    public GarnishTasteReactionConfig[] _garnishTasteReactions = Array.Empty<GarnishTasteReactionConfig>();
    public GameObject? _normalNode;

    /// <summary>
    /// Shared by the permission request and the photo overlay, so each pause has to be resumed
    /// before the next one starts.
    /// </summary>
    private readonly GamePauseHelper _gamePauseHelper = new();
    private IceCreamRole? _customRole;
    private IceCreamBallCone? _cone;
    private readonly List<IceCreamBall> _balls = new();
    private GameObject? _rewardShowItem;
    private Tween? _delayHideButtonTween;
    /// <summary>
    /// Set when the ending starts and cleared only in Initialize; it keeps several CheckEnd calls
    /// from granting more than one reward.
    /// </summary>
    private bool _isInFinishProcess;
    /// <summary>
    /// The entry whose effect is showing, compared by reference so that the same taste does not
    /// restart it.
    /// </summary>
    private GarnishTasteReactionConfig? _garnishReactionConfig;
    private GarnishReactionItem? _garnishReactionItem;
    private ScreenShotAndSave? _screenShootAndShare;
    private readonly List<IceCreamReward> _rewards = new();

    public EatingIceCreamStep() => _convertTime = 0.5f;

    public override IceCreamStepType IceCreamStep => IceCreamStepType.Feeding_Step;

    public IceCreamRole? CustomRole => _customRole;

    public IReadOnlyList<IceCreamBall> Balls => _balls;

    public GarnishReactionItem? GarnishReaction => EngineObject.IsAlive(_garnishReactionItem) ? _garnishReactionItem : null;

    public ScreenShotAndSave? ScreenShot => EngineObject.IsAlive(_screenShootAndShare) ? _screenShootAndShare : null;

    public bool IsInFinishProcess => _isInFinishProcess;

    protected override void Awake()
    {
        // The photo button stays hidden until StartPlay, so no photo can be started during the
        // intro.
        _screenShootButton?.GameObject.SetActive(false);
        _normalNode?.SetActive(true);
    }

    public override void Initialize()
    {
        base.Initialize();
        _isInFinishProcess = false;
        _customRole = null;
        _cone = null;
        if (_introTimeline != null) _introTimeline.Stopped += HandleIntroTimeLineFinished;
        if (_screenShootButton != null) _screenShootButton.OnTouch += HandleOnScreenShootClick;
    }

    public override void Uninitialize()
    {
        DestroyScreenShot();
        DebugMessageTips.Instance.SetMessage("");
        if (_screenShootButton != null) _screenShootButton.OnTouch -= HandleOnScreenShootClick;
        if (_introTimeline != null) _introTimeline.Stopped -= HandleIntroTimeLineFinished;
        // The balls are unsubscribed before the cone is destroyed below; otherwise their
        // destruction could reach HandleOnBallDestroy, change _balls and start the ending during
        // the teardown.
        foreach (var ball in _balls) UnsubscribeBall(ball);
        _balls.Clear();
        if (_customRole != null && EngineObject.IsAlive(_customRole))
        {
            UnsubscribeRole(_customRole);
            _customRole.Uninitialize();
            Destroy(_customRole.GameObject);
        }
        _customRole = null;
        if (_cone != null && EngineObject.IsAlive(_cone))
        {
            _cone.Uninitialize();
            Destroy(_cone.GameObject);
        }
        _cone = null;
        // A pending call would otherwise hide the back button after the step is gone.
        _delayHideButtonTween?.Kill();
        _delayHideButtonTween = null;
        base.Uninitialize();
    }

    public override void OnStepPrepare()
    {
        base.OnStepPrepare();
        var go = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_CONE_ID, _coneParent, true);
        _cone = go?.GetComponent<IceCreamBallCone>();
        _cone?.BackToParent(_convertTime, HandleConeArrivePosition);
    }

    public override void OnStepReady()
    {
        base.OnStepReady();
        var roleObject = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_ROLE_ID, _customRoleParent, false);
        var role = roleObject?.GetComponent<IceCreamRole>();
        if (role != null)
        {
            ResetLocal(role.Transform);
            role.GameObject.SetActive(true);
            _customRole = role;
            // The handlers are attached before PlayChangeStep starts the arrival, so no event of
            // the role is missed. UnsubscribeRole has to mirror this list.
            role.OnTriggerTasteTypes += HandleOnTriggerTasteTypes;
            role.OnTriggerLayerReaction += HandleOnTriggerLayerReaction;
            role.OnCanFeedStateChange += HandleRoleCanFeedStateChange;
            role.OnReactionEnd += HandleOnRoleReactionEnd;
            role.PlayChangeStep(HandleRoleArrived);
            role.SetTouchReceiverEnable(false);
        }
        _balls.Clear();
        if (_coneParent != null)
            foreach (var ball in _coneParent.GameObject.GetComponentsInChildren<IceCreamBall>())
            {
                // An inactive ball cannot be dragged to the customer, and in the list it would
                // keep the count above zero, so CheckEnd would never pass.
                if (!ball.GameObject.ActiveInHierarchy) continue;
                _balls.Add(ball);
                ball.SetDragPlane(_fallbackPlane);
                ball.SetIsDynamic(true);
                ball.OnItemDragStart += HandleOnBallDragStart;
                ball.OnItemDragEnd += HandleBallDragEnd;
                ball.AddOnItemDragging(HandleBallDragging);
                ball.OnDestroyAction += HandleOnBallDestroy;
                ball.SetTouchable(true);
            }
        // With an intro the photo button waits for the timeline's Stopped event; without one play
        // starts here.
        if (_introTimeline != null) _introTimeline.Play();
        else StartPlay();
    }

    public override void OnBeforeStepFinish()
    {
        // Closing the overlay shows the photo button again, so the button has to be hidden after
        // this call, not before it.
        DestroyScreenShot();
        _screenShootButton?.GameObject.SetActive(false);
        StopGarnishReaction();
        // The coin is taken off the role now, because Uninitialize destroys the role.
        HoldCoin();
    }

    /// <summary>
    /// The cone starts its return in OnStepPrepare, so it may arrive before OnStepReady has filled
    /// _balls. The loop then does nothing, and OnStepReady makes the balls dynamic itself.
    /// </summary>
    private void HandleConeArrivePosition()
    {
        if (_cone != null) ResetLocal(_cone.Transform);
        foreach (var ball in _balls) ball.SetIsDynamic(true);
    }

    private void HandleIntroTimeLineFinished(PlayableDirector timeline) => StartPlay();

    private void StartPlay()
    {
        foreach (var ball in _balls)
        {
            ball.SetIsDynamic(true);
            ball.SetTouchable(true);
        }
        _screenShootButton?.GameObject.SetActive(true);
    }

    private void HandleRoleArrived() => CheckEnd();

    // Feeding.

    private void HandleOnBallDragStart(DraggableBase item)
    {
        if (item is not IceCreamBall ball) return;
        // A dragged ball must follow the finger and not the physics; HandleBallDragEnd turns the
        // physics on again if the ball is not eaten.
        ball.SetIsDynamic(false);
        if (_customRole != null && _customRole.IsCanFeed())
        {
            _customRole.WantEat();
            _customRole.SetWatchTarget(ball.Transform);
        }
        Extensions.ShowBallTasteTypesMessage(ball);
    }

    private void HandleBallDragging(DraggableBase item)
    {
        if (item is IceCreamBall ball) CheckOpenMouth(ball);
    }

    /// <summary>
    /// Runs on each drag event, so it returns while the role already watches something and WantEat
    /// is not repeated. It also serves a ball picked up while the role could not be fed: the role
    /// turns to it on the first drag event after that changes.
    /// </summary>
    private void CheckOpenMouth(IceCreamBall ball)
    {
        if (_customRole == null || _customRole.GetWatchTarget() != null || !_customRole.IsCanFeed()) return;
        _customRole.WantEat();
        _customRole.SetWatchTarget(ball.Transform);
    }

    private void HandleBallDragEnd(DraggableBase item)
    {
        if (item is not IceCreamBall ball) return;
        // The watch target is dropped before the feeding check; on the way to the mouth EatBall
        // sets it again through CheckOpenMouth, which acts only while there is none.
        _customRole?.WatchNothing();
        // The place of the release does not matter: while the role can be fed the ball goes to the
        // mouth from anywhere, otherwise it falls back under physics.
        if (_customRole != null && _customRole.IsCanFeed()) EatBall(ball);
        else ball.SetIsDynamic(true);
    }

    /// <summary>
    /// Needs a role that can be fed, which HandleBallDragEnd has just checked. The mouth position
    /// is read once, at the start of the flight, and the speed is 10 when there is no
    /// configuration.
    /// </summary>
    private void EatBall(IceCreamBall ball)
    {
        ball.SetIsDynamic(false);
        CheckOpenMouth(ball);
        float speed = Wexa.Configuration?.BallConfig.BallMoveToSlotSpeed ?? 10f;
        ball.AnimationToBeenEat(_customRole!.GetMouthPosition(), speed, HandleMoveToMouthComplete);
    }

    /// <summary>
    /// The ball is not taken off _balls here; that happens in HandleOnBallDestroy, when the ball
    /// raises OnDestroyAction.
    /// </summary>
    private void HandleMoveToMouthComplete(IceCreamBall ball)
    {
        ball.BeenEat();
        _customRole?.EatBall(ball);
    }

    private void HandleOnBallDestroy(IceCreamBall ball)
    {
        UnsubscribeBall(ball);
        _balls.Remove(ball);
        // A last ball gone after the reaction to it had already ended would otherwise leave the step waiting.
        if (_customRole != null && _customRole.IsCanFeed()) CheckEnd();
    }

    private void UnsubscribeBall(IceCreamBall ball)
    {
        ball.OnItemDragStart -= HandleOnBallDragStart;
        ball.OnItemDragEnd -= HandleBallDragEnd;
        ball.RemoveOnItemDragging(HandleBallDragging);
        ball.OnDestroyAction -= HandleOnBallDestroy;
    }

    private void UnsubscribeRole(IceCreamRole role)
    {
        role.OnTriggerTasteTypes -= HandleOnTriggerTasteTypes;
        role.OnTriggerLayerReaction -= HandleOnTriggerLayerReaction;
        role.OnCanFeedStateChange -= HandleRoleCanFeedStateChange;
        role.OnReactionEnd -= HandleOnRoleReactionEnd;
    }

    private void HandleOnTriggerTasteTypes(List<IceCreamTasteType> tastes)
    {
    }

    /// <summary>
    /// While the role cannot be fed no remaining ball can be picked up, which keeps the feeding to
    /// one ball at a time.
    /// </summary>
    private void HandleRoleCanFeedStateChange(bool canFeed)
    {
        foreach (var ball in _balls) ball.SetTouchable(canFeed);
    }

    private void HandleOnRoleReactionEnd() => CheckEnd();

    // Garnish effects.

    private void HandleOnTriggerLayerReaction(IceCreamLayerType layer, IceCreamTasteType taste)
    {
        // Reactions to the other layers show no effect over the scene.
        if (layer != IceCreamLayerType.Garnish) return;
        foreach (var config in _garnishTasteReactions)
            if (config.TasteType == taste) PlayGarnishReaction(config);
    }

    private void PlayGarnishReaction(GarnishTasteReactionConfig config)
    {
        // The same entry again leaves the running effect alone instead of fading it out and
        // starting it anew.
        if (ReferenceEquals(config, _garnishReactionConfig)) return;
        StopGarnishReaction();
        // Remembered before the template check, so an entry without a template still ends the
        // earlier effect and shows nothing in its place.
        _garnishReactionConfig = config;
        if (config.Template == null) return;
        var go = config.Template.Instantiate(Transform, false);
        ResetLocal(go.Transform);
        _garnishReactionItem = go.GetComponent<GarnishReactionItem>();
        _garnishReactionItem?.FadeIn();
    }

    private void StopGarnishReaction()
    {
        // The item destroys itself when its fade-out ends, so the reference can be dropped at once
        // and a new effect may fade in over the old one.
        if (EngineObject.IsAlive(_garnishReactionItem)) _garnishReactionItem!.Fadeout();
        _garnishReactionItem = null;
        _garnishReactionConfig = null;
    }

    // The end.

    private void CheckEnd()
    {
        if (_isInFinishProcess || _balls.Count > 0) return;
        WantFinishStep();
    }

    private void WantFinishStep()
    {
        // Set before the reward is drawn, so an event raised during the ending cannot start it a
        // second time.
        _isInFinishProcess = true;
        var reward = GetRandomReward();
        if (reward != null) FinishWithReward(reward);
        else FinishWithOutReward();
    }

    /// <summary>
    /// Pools the locked items of five kinds in one list and draws from it, so the chance goes by
    /// item and not by kind: with 3 locked cones and 1 locked garnish a cone comes up about three
    /// times in four. Returns null when nothing is locked.
    /// </summary>
    private IceCreamReward? GetRandomReward()
    {
        _rewards.Clear();
        Wexa2DataAdapter.AppendAllLockedBaseLayerReward(_rewards);
        Wexa2DataAdapter.AppendAllLockedPatternReward(_rewards);
        Wexa2DataAdapter.AppendAllLockedConeReward(_rewards);
        Wexa2DataAdapter.AppendAllLockedGarnishReward(_rewards);
        Wexa2DataAdapter.AppendAllLockedAddonReward(_rewards);
        if (_rewards.Count == 0) return null;
        var reward = _rewards[Random.Range(0, _rewards.Count)];
        // The reward is recorded at the draw, before any finish timeline plays, and the unlocked
        // lists are reset only after that.
        Wexa2RewardSaveData.Instance.AddReward(reward);
        Wexa.Configuration?.ResetAllUnlockedList();
        return reward;
    }

    private void FinishWithReward(IceCreamReward reward)
    {
        // A reward without an item to show is still granted and paid for; only the held object is
        // left out.
        if (reward.ShownItem != null)
        {
            _rewardShowItem = reward.ShownItem.Instantiate(Transform, false);
            ResetLocal(_rewardShowItem.Transform);
            _rewardShowItem.SetActive(false);
            ItemCollector.Instance.Enqueue(Wexa.ICECREAM_HOLD_REWARD_ID, _rewardShowItem);
            // Kept hidden under the camera: this step ends before the reward step takes the item.
            if (Camera.Main != null) _rewardShowItem.Transform.SetParent(Camera.Main.Transform, true);
        }
        // HoldCoin later pops this coin from the role, in OnBeforeStepFinish.
        _customRole?.PayCoin();
        if (_finishTimeline != null) _finishTimeline.Play();
        else FinishStep();
    }

    private void FinishWithOutReward()
    {
        if (_finishWithOutReward == null)
        {
            FinishStepAndReStart();
            return;
        }
        // Removing a handler that is not attached does nothing, so this pair leaves exactly one
        // subscription and the restart runs once.
        _finishWithOutReward.Stopped -= HandleFinishWithoutRewardStopped;
        _finishWithOutReward.Stopped += HandleFinishWithoutRewardStopped;
        _finishWithOutReward.Play();
    }

    private void HandleFinishWithoutRewardStopped(PlayableDirector timeline)
    {
        timeline.Stopped -= HandleFinishWithoutRewardStopped;
        FinishStepAndReStart();
    }

    private void HoldCoin()
    {
        var coin = _customRole?.PopCoin();
        if (coin != null) HoldSceneObjectAndKeepPosition(Wexa.ICECREAM_HOLD_COIN_ID, coin.GameObject);
    }

    // The photo.

    private void HandleOnScreenShootClick(KezRaycastHit hit)
    {
        // The game stands still while the permission is asked for; both callbacks resume it.
        _gamePauseHelper.PauseGame(GameObject);
        PelvoPermissionHelper.CheckPermission(OnPhotoPermissionSuccess, OnPhotoPermissionFail);
    }

    private void OnPhotoPermissionSuccess()
    {
        // Ends the pause of the permission request first; CreateScreenShot then starts its own
        // pause, which DestroyScreenShot ends.
        _gamePauseHelper.ResumeGame();
        DestroyScreenShot();
        CreateScreenShot();
    }

    private void OnPhotoPermissionFail()
    {
        EngineLog.Info(PhotoPermissionFailLog);
        _gamePauseHelper.ResumeGame();
    }

    private void CreateScreenShot()
    {
        _delayHideButtonTween?.Kill();
        // The back button is hidden about one frame later, some 0.017 s at 60 frames a second.
        // SetUpdate(true) makes the delay run on unscaled time, so it also passes while the game
        // is paused.
        _delayHideButtonTween = Tween.DelayedCall(Time.UnscaledDeltaTime, Wexa.HideBackButton).SetUpdate(true);
        _screenShootButton?.GameObject.SetActive(false);
        var template = Wexa.Configuration?.ScreenShotTemplate;
        if (template != null)
        {
            var go = template.Instantiate(_screenShootNode, false);
            ResetLocal(go.Transform);
            _screenShootAndShare = go.GetComponent<ScreenShotAndSave>();
            _screenShootAndShare?.Initialize(HandleDestroyScreenShoot);
            _screenShootAndShare?.ScreenShot();
        }
        _gamePauseHelper.PauseGame(GameObject);
    }

    private void HandleDestroyScreenShoot(ScreenShotAndSave overlay) => DestroyScreenShot();

    private void DestroyScreenShot()
    {
        // With no overlay open nothing is touched, neither the pause nor the buttons, so the
        // teardown and the step's end can call this without checking first.
        if (!EngineObject.IsAlive(_screenShootAndShare)) return;
        _gamePauseHelper.ResumeGame();
        _screenShootAndShare!.Uninitialize();
        Destroy(_screenShootAndShare.GameObject);
        _screenShootAndShare = null;
        _screenShootButton?.GameObject.SetActive(true);
        Wexa.ShowBackButton();
    }

    private static void ResetLocal(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }
}
