using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.IceCream;

/// <summary>
/// The ice-cream game: plays the intro, then runs the step templates of a work flow one after another, each placed
/// beside the one before with the camera moving over, and reports the job and its steps. The job block starts the
/// next work flow whenever one ends, so the row of steps grows for as long as the child plays.
/// </summary>
public sealed class Wexa : Behaviour
{
    public const int ICECREAM_HOLD_CONE_ID = 1;
    public const int ICECREAM_HOLD_ROLE_ID = 2;
    public const int ICECREAM_HOLD_COIN_ID = 3;
    public const int ICECREAM_HOLD_REWARD_ID = 4;
    public const int ICECREAM_HOLD_BALL_ID_START = 1000;
    public const string IntroStepName = "introStep";

    private static readonly BravikWorld.Framework.PerEngineState<Statics> _statics = new();

    public IceCreamConfiguration? _configuration;
    public Camera? _camera;
    public Template?[] _steps = Array.Empty<Template?>();
    public Transform? _stepParent;
    public Transform? _roleParent;
    public Vector3 _stepOffset;
    public IceCreamBG? _background;
    public IceCreamIntroScreen? _introScreen;

    /// <summary>Raised when a work flow ends; the job block starts the next one in it.</summary>
    public Action? OnFinishAllStep;

    private int _currentStepIndex;
    private bool _isFinishAllStep;
    private bool _isWorkFlowStarted;
    private IceCreamStepBase? _lastStep;
    private IceCreamStepBase? _currentStep;

    /// <summary>Whether a play session was running when the game started.</summary>
    public static bool IsInZun { get => _statics.Value.IsInZun; set => _statics.Value.IsInZun = value; }

    /// <summary>The configuration of the running game component; none once it is destroyed with its scene.</summary>
    public static IceCreamConfiguration? Configuration => _statics.Value.Configuration;

    public static string JobName => MinigameType.JobWexa.ToString();

    public int CurrentStepIndex => _currentStepIndex;

    public bool IsFinishAllStep => _isFinishAllStep;

    public IceCreamStepBase? CurrentStep => EngineObject.IsAlive(_currentStep) ? _currentStep : null;

    public IceCreamStepBase? LastStep => EngineObject.IsAlive(_lastStep) ? _lastStep : null;

    protected override void Start()
    {
        var input = ZunInputManager.Instance;
        if (input != null)
        {
            input.ClearInput();
            input.ForceEnableInput();
        }
        IsInZun = GameSession.SessionStarted;
        _statics.Value.Configuration = _configuration;
        if (_camera == null) _camera = Camera.Main;
        if (_introScreen != null)
        {
            _introScreen.Initialize();
            _introScreen.Play(StartWorkFlow);
        }
        if (!IsInZun) HideBackButton();
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, OnAbort, MessageReceiverID.UNLINKED);
    }

    public void StartWorkFlow()
    {
        _isFinishAllStep = false;
        _isWorkFlowStarted = true;
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Job, GenericAnalyticsParam.JobTime);
        StartStep(0);
    }

    public void FinishWorkFlow()
    {
        _currentStepIndex = 0;
        _isFinishAllStep = true;
        OnFinishAllStep?.Invoke();
        ReportCompletedJob();
    }

    /// <summary>Finishes the running step when it is the one at <paramref name="stepIndex"/>; a stale index does nothing.</summary>
    public void FinishCurrentStep(int stepIndex)
    {
        var step = CurrentStep;
        if (step == null || stepIndex != _currentStepIndex) return;
        step.FinishStep();
    }

    /// <summary>Starts the next step without finishing the running one; it is ended when the camera arrives.</summary>
    public void MoveToNextStep() => StartStep(_currentStepIndex + 1);

    public static void ShowBackButton()
    {
        GlobalKeys.JobBackButton = true;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_ShowBackButton, MessageReceiverID.DES_MESSAGE);
    }

    public static void HideBackButton()
    {
        GlobalKeys.JobBackButton = false;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_HideBackButton, MessageReceiverID.DES_MESSAGE);
    }

    /// <summary>Testers' command: earns every item that needs an unlock.</summary>
    public static void UnlockAllRewards()
    {
        var configuration = Configuration;
        if (configuration == null) return;
        var rewards = new List<IceCreamReward>();
        AddAllNeedingUnlock(configuration.ConeConfigs, IceCreamRewardType.Cone, rewards);
        AddAllNeedingUnlock(configuration.BaseLayerConfigs, IceCreamRewardType.Ingredient, rewards);
        AddAllNeedingUnlock(configuration.PatternConfigs, IceCreamRewardType.Pattern, rewards);
        AddAllNeedingUnlock(configuration.GarnishConfigs, IceCreamRewardType.Garnish, rewards);
        AddAllNeedingUnlock(configuration.AddonConfigs, IceCreamRewardType.Addon, rewards);
        Wexa2RewardSaveData.Instance.AddRewardList(rewards);
        configuration.ResetAllUnlockedList();
    }

    private static void AddAllNeedingUnlock(IReadOnlyList<IceCreamIngredientConfig> catalogue, IceCreamRewardType type, List<IceCreamReward> rewards)
    {
        for (int i = 0; i < catalogue.Count; i++)
            if (catalogue[i] is { IsNeedUnlock: true } entry) rewards.Add(new IceCreamReward(type, i, entry.ShownItem));
    }

    private void StartStep(int index)
    {
        if (index < 0 || index >= _steps.Length || _steps[index] == null)
        {
            // Without a first step, ending the flow would have the job block start the next one at once, for ever.
            if (index == 0)
            {
                EngineLog.Error(GameObject.Name + ": the ice-cream game has no first step; no work flow runs.");
                _isFinishAllStep = true;
                return;
            }
            FinishWorkFlow();
            return;
        }
        _currentStepIndex = index;
        var instance = _steps[index]!.Instantiate(_stepParent, true);
        var step = instance.GetComponent<IceCreamStepBase>();
        if (step == null)
        {
            EngineLog.Error(instance.Name + ": the ice-cream step template carries no step.");
            Destroy(instance);
            return;
        }
        var running = CurrentStep;
        instance.Transform.Position = running != null ? running.Transform.Position + _stepOffset : Vector3.Zero;
        _lastStep = running;
        _currentStep = step;
        step.OnStepFinish += OnStepFinished;
        step.Initialize();
        step.ApplyCamera(_camera, OnCameraArrived);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Job_Step, GenericAnalyticsParam.JobTime);
    }

    private void OnCameraArrived(IceCreamStepBase step)
    {
        var last = LastStep;
        _lastStep = null;
        EndStep(last);
    }

    private void OnStepFinished(IceCreamStepBase step, bool restart)
    {
        if (!ReferenceEquals(step, _currentStep)) return;
        if (restart) FinishWorkFlow();
        else StartStep(_currentStepIndex + 1);
    }

    private void EndStep(IceCreamStepBase? step)
    {
        if (step == null || !EngineObject.IsAlive(step)) return;
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Job_Step, GenericAnalyticsParam.JobTime);
        AnalHelper.Log(AnalEvent.Wexa_Step, new Dictionary<AnalParam, string>
        {
            [AnalParam.WexaStepName] = step.IceCreamStep.ToString(),
            [AnalParam.Time] = Decimal(seconds),
        }, AnalyticsType.All);
        AnalHelper.AccumulteMixPanelToLogLater(AnalEvent.Session_Summary, AnalParam.WexaStepName, step.GameObject.Name);
        step.OnStepFinish -= OnStepFinished;
        step.Uninitialize();
        Destroy(step.GameObject);
    }

    private void ReportCompletedJob()
    {
        string jobName = JobName;
        float seconds = JobCompletionReport.Log(jobName, GenericAnalyticsParam.JobTime);
        AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Total_Job, AnalParam.Count, CumulativeDataType.DataForNextSession, 1,
            new List<ParamEntry> { new(nameof(AnalParam.JobName), jobName) });
    }

    /// <summary>The child leaves through the back button: how far the work flow got.</summary>
    private void OnAbort()
    {
        if (_isFinishAllStep) return;
        string jobName = JobName;
        float percentage = _steps.Length == 0 ? 0f : (_currentStepIndex + 1f) / _steps.Length;
        AnalHelper.AccumulteMixPanelToLogLater(AnalEvent.Session_Summary, AnalParam.JobAbort, jobName);
        // Left during the intro, no flow's clock was started.
        float seconds = _isWorkFlowStarted ? AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Job, GenericAnalyticsParam.JobTime) : 0f;
        var step = CurrentStep;
        string stepName = step != null ? step.IceCreamStep.ToString() : IntroStepName;
        AnalHelper.Log(AnalEvent.Wexa_Aborted, new Dictionary<AnalParam, string>
        {
            [AnalParam.Time] = Decimal(seconds),
            [AnalParam.StepName] = stepName,
            [AnalParam.Percentage] = Decimal(percentage),
        }, AnalyticsType.All);
        ZunInputManager.Instance?.ClearInput();
    }

    protected override void LateUpdate()
    {
        if (_camera == null || !EngineObject.IsAlive(_camera) || _background == null) return;
        var cameraLocal = _camera.Transform.LocalPosition;
        _background.Transform.LocalPosition = cameraLocal;
        _background.SetXPositoin(-cameraLocal.X);
        _background.LayOutTiles();
    }

    protected override void OnDestroy()
    {
        _introScreen?.Uninitialize();
        EndStep(CurrentStep);
        _currentStep = null;
        // The menu would otherwise keep the whole catalogue, with its templates and pictures, after the scene is left.
        if (ReferenceEquals(_statics.Value.Configuration, _configuration)) _statics.Value.Configuration = null;
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, OnAbort, MessageReceiverID.UNLINKED);
    }

    private static string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed class Statics
    {
        public bool IsInZun;
        public IceCreamConfiguration? Configuration;
    }
}
