/*
 * Keeps one flavour ingredient and one pattern on offer and passes the chosen config to the
 * callback given to Initialize. Both kinds follow the same loop: an apply raises its events, calls
 * the callback, then plays a timeline, and the timeline's stop puts a fresh offer in place.
 * IsInApplyFlow spans that playback and is shared, so a running pattern flow also holds back the
 * flavour button. Initialize must come first and be paired with Uninitialize, which takes the
 * handlers off again.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The ingredient chooser beside the bucket: offers one flavour to drag in (or apply by its button) and one pattern
/// to apply or change; a newly earned flavour or pattern is offered first.
/// </summary>
public sealed class IngredientBucketView : Behaviour
{
    public IceCreamActionArea? _bucketArea;
    public Transform? _baseParent;
    public KezPlane? _dragPlane;
    public SvgRenderer? _patternRenderer;
    public KezRaycastReceiver? _baseLayerApplyButton;
    public KezRaycastReceiver? _patternApplyButton;
    public KezRaycastReceiver? _patternChangeButton;
    public PlayableDirector? _applyBaseLayerTimeline;
    public PlayableDirector? _applyPatternTimeline;
    public Invokable?[] _onChangeBaseLayer = Array.Empty<Invokable?>();
    public Invokable?[] _onChangePattern = Array.Empty<Invokable?>();
    public Invokable?[] _onApplyBaseLayer = Array.Empty<Invokable?>();
    public Invokable?[] _onApplyPattern = Array.Empty<Invokable?>();
    public RandomTimeInvokable? _baseLayerHint;
    public RandomTimeInvokable? _patternHint;
    /// <summary>
    /// While set, touches on both apply buttons are ignored, and so is an ingredient dropped into
    /// the bucket.
    /// </summary>
    public bool _forbidControl;

    private Action<IceCreamIngredientConfig?>? _onApplyIngredientConfig;
    private IceCreamIngredient? _baseLayerIngredient;
    private IceCreamBaseLayerConfig? _baseLayerConfig;
    private IceCreamPatternConfig? _patternConfig;

    public bool IsInApplyFlow { get; private set; }

    /// <summary>
    /// Gives null for an ingredient that has been destroyed elsewhere, so callers need no liveness
    /// test of their own.
    /// </summary>
    public IceCreamIngredient? BaseLayerIngredient => EngineObject.IsAlive(_baseLayerIngredient) ? _baseLayerIngredient : null;

    public IceCreamBaseLayerConfig? BaseLayerConfig => _baseLayerConfig;

    public IceCreamPatternConfig? PatternConfig => _patternConfig;

    /// <summary>
    /// Calling this twice without Uninitialize between would attach every handler twice, and one
    /// touch would then run its handler twice. The offers are filled after the handlers are
    /// attached, and the hints start once there is something to point at.
    /// </summary>
    public void Initialize(Action<IceCreamIngredientConfig?>? onApplyIngredient)
    {
        _onApplyIngredientConfig = onApplyIngredient;
        if (_baseLayerApplyButton != null) _baseLayerApplyButton.OnTouch += HandleBaseLayerApplyButton;
        if (_patternApplyButton != null) _patternApplyButton.OnTouch += HandlePatternApplyButton;
        if (_patternChangeButton != null) _patternChangeButton.OnTouch += HandlePatternChangeButton;
        if (_applyBaseLayerTimeline != null) _applyBaseLayerTimeline.Stopped += HandleBaseLayerTimelineStopped;
        if (_applyPatternTimeline != null) _applyPatternTimeline.Stopped += HandlePatternTimelineStopped;
        IsInApplyFlow = false;
        ResetBaseLayerIngredient();
        ResetPatternIngredient();
        _baseLayerHint?.StartAnimation();
        _patternHint?.StartAnimation();
    }

    public void Uninitialize()
    {
        if (_baseLayerApplyButton != null) _baseLayerApplyButton.OnTouch -= HandleBaseLayerApplyButton;
        if (_patternApplyButton != null) _patternApplyButton.OnTouch -= HandlePatternApplyButton;
        if (_patternChangeButton != null) _patternChangeButton.OnTouch -= HandlePatternChangeButton;
        if (_applyBaseLayerTimeline != null) _applyBaseLayerTimeline.Stopped -= HandleBaseLayerTimelineStopped;
        if (_applyPatternTimeline != null) _applyPatternTimeline.Stopped -= HandlePatternTimelineStopped;
        DestroyBaseLayerIngredient();
    }

    public void SetForbidControl(bool forbid) => _forbidControl = forbid;

    public void ResetBaseLayerIngredient()
    {
        DestroyBaseLayerIngredient();
        CreateBaseLayerIngredient();
        _onChangeBaseLayer.InvokeArray();
    }

    /// <summary>
    /// Does nothing when no live ingredient is held, so it can run before the first offer or twice
    /// in a row.
    /// </summary>
    public void DestroyBaseLayerIngredient()
    {
        var ingredient = BaseLayerIngredient;
        // The field is emptied before the teardown, so a call that comes back here meanwhile finds
        // nothing to destroy.
        _baseLayerIngredient = null;
        if (ingredient == null) return;
        // Taking the callbacks off first keeps a departing ingredient from reporting an attach, a
        // tap or leaving the screen, each of which would replace the new offer.
        ingredient.Setup(null, null, null, null);
        Destroy(ingredient.GameObject);
    }

    /// <summary>
    /// Fills the offer without clearing the old one, which is why ResetBaseLayerIngredient destroys
    /// first. An earned reward wins only if its index leads to a config; otherwise a random flavour
    /// is taken and carries no new sign.
    /// </summary>
    public void CreateBaseLayerIngredient()
    {
        var configuration = Wexa.Configuration;
        IceCreamBaseLayerConfig? config = null;
        bool isNew = false;
        var reward = Wexa2RewardSaveData.Instance.PopNewRewardDataByData(IceCreamRewardType.Ingredient);
        if (reward != null && configuration?.GetBaseLayerConfigByIndex(reward.ConfigIndex) is { } earned)
        {
            config = earned;
            isNew = true;
        }
        config ??= Wexa2DataAdapter.GetRandomBaseLayerConfig();
        // Stored even when null, so the config never lags behind the ingredient: with nothing to
        // offer, both are null.
        _baseLayerConfig = config;
        if (config == null) return;
        _baseLayerIngredient = CreateIngredientInParent(config, _baseParent, isNew);
    }

    public void ResetPatternIngredient()
    {
        _patternConfig = GetNextPatternConfig();
        if (_patternConfig != null && _patternRenderer != null) _patternRenderer.Picture = _patternConfig.PatternImage;
        _onChangePattern.InvokeArray();
    }

    /// <summary>
    /// Takes an earned pattern if its index has a config, else a random one, and may return null.
    /// Unlike a flavour, a pattern gets no object of its own; its picture is shown on
    /// _patternRenderer.
    /// </summary>
    public IceCreamPatternConfig? GetNextPatternConfig()
    {
        var reward = Wexa2RewardSaveData.Instance.PopNewRewardDataByData(IceCreamRewardType.Pattern);
        if (reward != null && Wexa.Configuration?.GetPatternConfigByIndex(reward.ConfigIndex) is { } earned) return earned;
        return Wexa2DataAdapter.GetRandomPatternConfig();
    }

    /// <summary>
    /// Returns null when there is no template or the obtained object lacks an IceCreamIngredient.
    /// The object comes from a pool, so its active state, sorting order, callbacks and new sign are
    /// all set here instead of being taken as found.
    /// </summary>
    public IceCreamIngredient? CreateIngredientInParent(IceCreamIngredientConfig config, Transform? parent, bool isNew)
    {
        var template = Wexa.Configuration?.IngredientTemplate;
        if (template == null) return null;
        var go = SceneObjectPool.Instance.Obtain(template.Root);
        var ingredient = go.GetComponent<IceCreamIngredient>();
        if (ingredient == null) return null;
        go.SetActive(true);
        var group = go.GetComponent<SortingGroup>();
        if (group != null) group.SortingOrder = 0;
        ingredient.Setup(_dragPlane, HandleIngredientAttach, HandleIngredientOutOfScreen, HandleIngredientTapped);
        ingredient.SetIngredientConfig(config);
        if (isNew) ingredient.SetNewSignOn();
        else ingredient.SetNewSignOff();
        // The local pose is set after parenting because it is measured from the parent; zero,
        // identity and one put the ingredient exactly on it.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        return ingredient;
    }

    /// <summary>An ingredient dropped into the bucket goes back onto its place and applies as the button does.</summary>
    public void FakeTouchBaseLayerApplyButton(IceCreamIngredient ingredient)
    {
        // The pose is put back before the apply checks run, so the ingredient returns to its place
        // even when control is forbidden or a flow is already running.
        ingredient.Transform.LocalPosition = Vector3.Zero;
        ingredient.Transform.LocalRotation = Quaternion.Identity;
        ingredient.Transform.LocalScale = Vector3.One;
        OnTouchBaseLayerApplyButton();
    }

    public void OnTouchBaseLayerApplyButton()
    {
        // A second touch during playback is dropped, so one offer cannot be applied again before
        // it has been replaced.
        if (_forbidControl || IsInApplyFlow) return;
        _baseLayerHint?.StopAnimation();
        ApplyBaseLayerConfig(_baseLayerConfig);
    }

    /// <summary>
    /// Makes no check of _forbidControl or IsInApplyFlow; that is up to the caller. A null config
    /// is passed on to the callback unchanged. The events and the callback run while IsInApplyFlow
    /// is still false.
    /// </summary>
    public void ApplyBaseLayerConfig(IceCreamBaseLayerConfig? config)
    {
        _onApplyBaseLayer.InvokeArray();
        _onApplyIngredientConfig?.Invoke(config);
        PlayFlow(_applyBaseLayerTimeline, HandleBaseLayerTimelineStopped);
    }

    public void ApplyPatternConfig(IceCreamPatternConfig? config)
    {
        _onApplyPattern.InvokeArray();
        _onApplyIngredientConfig?.Invoke(config);
        PlayFlow(_applyPatternTimeline, HandlePatternTimelineStopped);
    }

    // A flow without its timeline ends at once, as if the timeline had stopped.
    private void PlayFlow(PlayableDirector? timeline, Action<PlayableDirector?> onStopped)
    {
        // Set before playing because onStopped is what clears it. With no timeline, onStopped runs
        // inside this call, so the flag is false again and the next offer is in place on return.
        IsInApplyFlow = true;
        if (timeline != null) timeline.Play();
        else onStopped(null);
    }

    private void HandleBaseLayerApplyButton(KezRaycastHit hit) => OnTouchBaseLayerApplyButton();

    private void HandlePatternApplyButton(KezRaycastHit hit)
    {
        if (_forbidControl || IsInApplyFlow) return;
        _patternHint?.StopAnimation();
        ApplyPatternConfig(_patternConfig);
    }

    private void HandlePatternChangeButton(KezRaycastHit hit) => ResetPatternIngredient();

    private void HandleBaseLayerTimelineStopped(PlayableDirector? timeline)
    {
        // Cleared before the reset, so listeners to the change events already see the flow as
        // over.
        IsInApplyFlow = false;
        ResetBaseLayerIngredient();
    }

    private void HandlePatternTimelineStopped(PlayableDirector? timeline)
    {
        IsInApplyFlow = false;
        ResetPatternIngredient();
    }

    /// <summary>
    /// Attaching, leaving the screen and a tap all end the same way: the held ingredient is
    /// destroyed and a new offer made. The argument is not used; the one replaced is whatever
    /// _baseLayerIngredient holds.
    /// </summary>
    private void HandleIngredientAttach(IceCreamIngredient ingredient) => ResetBaseLayerIngredient();

    private void HandleIngredientOutOfScreen(IceCreamIngredient ingredient) => ResetBaseLayerIngredient();

    private void HandleIngredientTapped(IceCreamIngredient ingredient) => ResetBaseLayerIngredient();
}
