using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson adventure map: the mascot walks from flag to flag, one game per showing; after the last game the
/// map gives its reward, returns to the lesson menu and records the adventure step as finished.
/// </summary>
public sealed class AdventureMapInteractVideo : AdventureMapBase
{
    public const int WaypointResolution = 10;

    [SerializeField] private int _maxAllStep = InteractVideoUtility.ADVENTURE_GAME_COUNT;

    private int _currentInteractVideoStep = -1;

    public int MaxAllStep { get => _maxAllStep; set => _maxAllStep = value; }
    /// <summary>-1 before the first showing, then the games played.</summary>
    public int CurrentInteractVideoStep => _currentInteractVideoStep;

    public override void Initialize()
    {
        if (IsInitialized) return;
        _currentInteractVideoStep = -1;
        _currentStep = 0;
        base.Initialize();
        GameSession.LastCategoryEntered = GameMenuCategoryType.InteractVideos;
    }

    /// <summary>A flag on every point but the first, reached up to the next game.</summary>
    public override void SetupAdventureFlags(Transform[] roots)
    {
        _allAdventureFlags = new AdventureFlagBase?[roots.Length];
        if (_adventureFlag == null) return;
        for (int p = 1; p < roots.Length; p++)
        {
            var flag = EngineObject.Instantiate(_adventureFlag.GameObject, roots[p]);
            flag.Transform.LocalPosition = Vector3.Zero;
            flag.Transform.LocalRotation = Quaternion.Identity;
            flag.Transform.LocalScale = Vector3.One;
            flag.SetActive(true);
            var component = flag.GetComponent<AdventureFlagBase>()!;
            _allAdventureFlags[p] = component;
            component.Initialized(p, _currentInteractVideoStep + 1 >= p);
        }
    }

    public override void AppearMap()
    {
        _currentInteractVideoStep++;
        // The next game is drawn anew rather than the one left last.
        if (_currentInteractVideoStep > 0) AdventureDatabase.LastAbortMinigameType = MinigameType.Unassigned;
        base.AppearMap();
    }

    public override void ReachGoalAnimation()
    {
        _currentStep = _currentInteractVideoStep;
        base.ReachGoalAnimation();
    }

    /// <summary>Along the point's own waypoints when it has them, else straight to the next point.</summary>
    public override void BravikMoveAnimation(float delayMoveTime)
    {
        var waypoints = PathAt(_currentStep)?.GetComponent<PathTweenComponent>()?.Waypoints;
        if (_targetBravik == null || waypoints == null || waypoints.Length == 0)
        {
            base.BravikMoveAnimation(delayMoveTime);
            return;
        }
        _moveBravikTweener?.Kill();
        _moveBravikTweener = _targetBravik.TweenPath(waypoints, _moveToTargetTime, PathType.CatmullRom, WaypointResolution)
            .SetDelay(delayMoveTime)
            .OnComplete(() => OnCompleteReachGoal());
    }

    public override bool OnCompleteReachGoal()
    {
        _currentStep = _currentInteractVideoStep;
        return base.OnCompleteReachGoal();
    }

    public override bool CheckReward()
    {
        _hasReward = _currentInteractVideoStep >= _maxAllStep;
        return base.CheckReward();
    }

    /// <summary>Leaves for the menu at once instead of after the reward's delay; only once the reward was given.</summary>
    public void SwitchSceneNow()
    {
        if (_delaySwitchSceneTween == null || !_delaySwitchSceneTween.IsActive) return;
        _delaySwitchSceneTween.Kill();
        _delaySwitchSceneTween = null;
        DelaySwitchScene();
    }

    public override void CompleteAdventureEvent()
    {
        GameSession.LastCategoryEntered = GameMenuCategoryType.InteractVideos;
        var progress = IV_RemoteDataController.Instance;
        progress.FinishStep(progress.GetLastEntryData());
    }
}
