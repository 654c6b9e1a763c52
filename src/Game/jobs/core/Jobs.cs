using BravikWorld.Core;
using BravikWorld.Core.Content;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Jobs;

/// <summary>
/// The job scene: copies the job template the play session names into the scene, and leaves for the menu on the
/// go-to-menu message or the back key once the loader has faded out.
/// </summary>
public sealed class Jobs : BravikWorld.Shell.Scene, IStepNavigatorListener
{
    public const float FastTimeScale = 6f;
    public const float NormalTimeScale = 1f;

    private bool _isJobsSceneReady;
    private bool _leavingJobs;
    private GameObject? _job;
    private Coroutine? _backToMenu;

    public bool IsJobsSceneReady => _isJobsSceneReady;

    public bool IsLeaving => _leavingJobs;

    /// <summary>The copy of the job template, once it is loaded.</summary>
    public GameObject? Job => EngineObject.IsAlive(_job) ? _job : null;

    protected override void Start()
    {
        // Every job starts with its back key on: a game that hid it may have been left by the home button.
        GlobalKeys.JobBackButton = true;
        GameObject.AddComponent<JobCommandsLoader>();
        var session = GameSession.LastMiniGamePlayed;
        if (session != null) AssetLoader.Load<Template>(session.MinigamePath, OnJobLoaded, false);
        // Opened directly (the first scene of a run, or a test) there is no loader to fade out: ready at once.
        if (SceneSwitcher.SwitchedBefore) return;
        Initialize();
        OnLoadingFadeOut();
    }

    private void OnJobLoaded(Template? template)
    {
        if (template == null)
        {
            // Nothing to play: back to the menu rather than an empty scene.
            EngineLog.Error("The job '" + GameSession.LastMiniGamePlayed?.MinigamePath + "' could not be loaded; returning to the menu.");
            _backToMenu ??= StartCoroutine(BackToMenuOnceReady());
            return;
        }
        _job = template.Instantiate();
    }

    private System.Collections.IEnumerator BackToMenuOnceReady()
    {
        while (!_isJobsSceneReady || SceneSwitcher.IsLoading || LwLoader.IsLoading) yield return null;
        GoBackToMenu();
    }

    protected override void InitializeUI()
    {
        base.InitializeUI();
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
    }

    public override void OnLoadingFadeOut()
    {
        if (_isJobsSceneReady) return;
        base.OnLoadingFadeOut();
        _isJobsSceneReady = true;
    }

    protected override void Update()
    {
        if (Input.GetKey(KeyCode.A)) Time.TimeScale = FastTimeScale;
        else if (Input.GetKey(KeyCode.D)) Time.TimeScale = NormalTimeScale;
        if (Input.GetKeyUp(KeyCode.Escape) && !BravikWorld.NativeShell.LimitActivityManager.Instance.PauseGame && _isJobsSceneReady && !_leavingJobs && GlobalKeys.JobBackButton) GoBackToMenu();
    }

    public void GoBackToMenu()
    {
        // A second tap on the way out would ask the switcher again while it loads.
        if (_leavingJobs) return;
        GameSession.EndSession();
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        _leavingJobs = true;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Game;
        SceneSwitcher.SwitchScene(GameSession.ReturnScene, false, true, false);
    }

    public void DoStepForward(Step currentStep, Step? nextStep)
    {
    }

    public void DoStepBackward(Step currentStep, Step? nextStep)
    {
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
        // The speed-up keys must not outlive the job.
        Time.TimeScale = NormalTimeScale;
    }
}
