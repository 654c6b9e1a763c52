/*
 * Runs one visit to the map as a chain of steps. Initialize puts the marker on the current point
 * and creates the flags; ReachGoalAnimation then celebrates, BravikMoveAnimation walks the marker,
 * and OnCompleteReachGoal decides how the visit ends. With a reward, CheckReward schedules
 * DelaySwitchScene; without one, a message asks for the next mini-game. This class only reads
 * _currentStep and _hasReward, so a subclass has to set them before the step that uses them.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Core.Effects;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// A map: the path points in order, a flag on every point the marker reaches, the marker that walks from point to
/// point, and the switch back to the menu once the last step earned the gift.
/// </summary>
public class AdventureMapBase : Behaviour
{
    [SerializeField] protected Transform[] _paths = Array.Empty<Transform>();
    [SerializeField] protected AdventureFlagBase? _adventureFlag;
    [SerializeField] protected Transform? _targetBravik;
    [SerializeField] protected float _moveToTargetTime = 0.5f;
    [SerializeField] protected EffectController? _celebrationEffect;
    [SerializeField] protected GameEvent _onAppearMap = new();
    [SerializeField] protected GameEvent _onCompleteTheLevel = new();
    [SerializeField] protected GameEvent _onGetReward = new();
    [SerializeField] protected float _celebrationTime;
    [SerializeField] protected float _delaySwitchSceneTime;
    [SerializeField] protected GameObject? _background;
    [SerializeField] protected GameObject? _blackBackground;

    protected Tween? _moveBravikTweener;
    protected Tween? _delaySwitchSceneTween;
    /// <summary>
    /// One slot per path point, with the same index as _paths. The last slot stays null because the
    /// final point gets no flag, so readers must allow for null.
    /// </summary>
    protected AdventureFlagBase?[] _allAdventureFlags = Array.Empty<AdventureFlagBase?>();
    protected bool _hasReward;
    protected int _currentStep;

    public Transform[] Paths { get => _paths; set => _paths = value; }
    public AdventureFlagBase? AdventureFlagTemplate { get => _adventureFlag; set => _adventureFlag = value; }
    public Transform? TargetBravik { get => _targetBravik; set => _targetBravik = value; }
    public float MoveToTargetTime { get => _moveToTargetTime; set => _moveToTargetTime = value; }
    public EffectController? CelebrationEffect { get => _celebrationEffect; set => _celebrationEffect = value; }
    public GameEvent OnAppearMapEvent => _onAppearMap;
    public GameEvent OnCompleteTheLevel => _onCompleteTheLevel;
    public GameEvent OnGetReward => _onGetReward;
    public float CelebrationTime { get => _celebrationTime; set => _celebrationTime = value; }
    public float DelaySwitchSceneTime { get => _delaySwitchSceneTime; set => _delaySwitchSceneTime = value; }
    public GameObject? Background { get => _background; set => _background = value; }
    public GameObject? BlackBackground { get => _blackBackground; set => _blackBackground = value; }
    public IReadOnlyList<AdventureFlagBase?> AllAdventureFlags => _allAdventureFlags;
    public bool HasReward => _hasReward;
    public int Step => _currentStep;

    public virtual bool IsInitialized { get; protected set; }

    public virtual void Initialize()
    {
        // A second call would add another set of flags and start the time measurement again.
        if (IsInitialized) return;
        IsInitialized = true;
        // A step outside the path gives no point, and the marker then stays where the template put
        // it.
        if (_targetBravik != null && PathAt(_currentStep) is { } start) _targetBravik.Position = start.Position;
        SetupAdventureFlags(_paths);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Adventure, GenericAnalyticsParam.Time);
        _blackBackground?.SetActive(false);
    }

    public virtual void AppearMap() => _onAppearMap.Invoke();

    /// <summary>Celebrates the point just reached (from step 1 on), then walks on or finishes.</summary>
    public virtual void ReachGoalAnimation()
    {
        // At step 0 nothing has been completed yet, so the walk starts without a celebration or a
        // wait.
        float wait = 0f;
        if (_currentStep >= 1)
        {
            _onCompleteTheLevel.Invoke();
            if (_celebrationEffect != null && PathAt(_currentStep) is { } point)
            {
                _celebrationEffect.Transform.Position = point.Position;
                _celebrationEffect.Play(_celebrationEffect._fxTemplate, 0f);
            }
            wait = _celebrationTime;
        }
        // With five points, step 3 walks to point 4; step 4 has no next point and finishes at
        // once, without waiting for the celebration time.
        if (_currentStep + 1 < _paths.Length) BravikMoveAnimation(wait);
        else OnCompleteReachGoal();
    }

    public virtual void BravikMoveAnimation(float delayMoveTime)
    {
        // Stops an earlier walk, so that two tweens never pull the marker towards different
        // points.
        _moveBravikTweener?.Kill();
        var target = PathAt(_currentStep + 1);
        // The walk is only decoration: without a marker or a target the visit must still finish,
        // or the next mini-game would never be requested.
        if (_targetBravik == null || target == null)
        {
            OnCompleteReachGoal();
            return;
        }
        _moveBravikTweener = _targetBravik.TweenMove(target.Position, _moveToTargetTime)
            .SetDelay(delayMoveTime)
            .OnComplete(() => OnCompleteReachGoal());
    }

    /// <summary>True when the gift was earned; otherwise the next flag is reached and the next mini-game asked for.</summary>
    public virtual bool OnCompleteReachGoal()
    {
        // The reward is checked first because it ends the visit: the backgrounds stay as they are,
        // no flag changes and no further mini-game is requested.
        if (CheckReward()) return true;
        _background?.SetActive(false);
        _blackBackground?.SetActive(true);
        int next = _currentStep + 1;
        // The bound covers flags that were not set up, and the null check covers the last point:
        // with five points, step 3 leads to slot 4, which is empty.
        if (next < _allAdventureFlags.Length) _allAdventureFlags[next]?.ReachTheGoal();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_AdventureGotoPlayables, MessageReceiverID.UNLINKED);
        return false;
    }

    /// <summary>A flag under every root but the last, reached up to the current step.</summary>
    public virtual void SetupAdventureFlags(Transform[] roots)
    {
        // Allocated before the template check, so the array matches the path even when no flags
        // can be made.
        _allAdventureFlags = new AdventureFlagBase?[roots.Length];
        if (_adventureFlag == null) return;
        for (int i = 0; i < roots.Length - 1; i++)
        {
            var flag = EngineObject.Instantiate(_adventureFlag.GameObject, roots[i]);
            flag.Name = _adventureFlag.GameObject.Name + " " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            flag.Transform.LocalPosition = Vector3.Zero;
            flag.Transform.LocalRotation = Quaternion.Identity;
            flag.Transform.LocalScale = Vector3.One;
            flag.SetActive(true);
            var component = flag.GetComponent<AdventureFlagBase>()!;
            _allAdventureFlags[i] = component;
            // The comparison includes the current point: step 2 marks flags 0, 1 and 2 as reached
            // and leaves the later ones waiting. At step 0 the first flag is already reached,
            // since the marker starts there.
            component.Initialized(i, _currentStep >= i);
        }
    }

    public virtual bool CheckReward()
    {
        if (!_hasReward) return false;
        _onGetReward.Invoke();
        // Checking again while a switch is pending restarts the delay instead of scheduling a
        // second switch.
        _delaySwitchSceneTween?.Kill();
        _delaySwitchSceneTween = Tween.DelayedCall(_delaySwitchSceneTime, DelaySwitchScene, true);
        return true;
    }

    public virtual void DelaySwitchScene()
    {
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Adventure;
        SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.Menu);
        CompleteAdventureEvent();
    }

    /// <summary>
    /// Hook for reporting a finished run; DelaySwitchScene calls it after requesting the menu.
    /// </summary>
    public virtual void CompleteAdventureEvent()
    {
    }

    /// <summary>
    /// Returns null outside the path, which lets callers pass the step after the last one without
    /// checking the range themselves.
    /// </summary>
    protected Transform? PathAt(int index) => index >= 0 && index < _paths.Length ? _paths[index] : null;

    protected override void OnDestroy()
    {
        // A tween left running could call back into the destroyed map, for example to request a
        // mini-game or switch the scene.
        _moveBravikTweener?.Kill();
        _delaySwitchSceneTween?.Kill();
    }
}
