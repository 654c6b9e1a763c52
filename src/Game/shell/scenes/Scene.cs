using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.ParentCentre;

namespace BravikWorld.Shell;

/// <summary>
/// The base of every scene controller: it listens to the loader while it is the current scene, is set up by the
/// scene switcher (or by <see cref="Initialize"/> for the scene the application starts in) and builds its UI when
/// the loader uncovers the screen.
/// </summary>
public abstract class Scene : Behaviour, IScene, ILoaderListener
{
    [SerializeField] private BravikWorld.Shell.SceneID _sceneID;

    public string SceneID => _sceneID.ToString();

    public BravikWorld.Shell.SceneID Id { get => _sceneID; set => _sceneID = value; }

    public void SetupScene()
    {
        var input = ZunInputManager.Instance;
        if (EngineObject.IsAlive(input))
        {
            input!.ClearInput();
            input.ForceEnableInput();
        }
        if (_sceneID != BravikWorld.Shell.SceneID.SplashScreen && _sceneID != BravikWorld.Shell.SceneID.Menu) KezMyCenter.Instance.HideMyCenterInstantly();
        StartScene();
    }

    /// <summary>Sets up the scene the application starts in; does nothing once any switch has started.</summary>
    public void Initialize()
    {
        if (SceneSwitcher.SwitchedBefore) return;
        // The runtime switch opens the console only on a device the test-mode check has granted.
        if (KezBase.Instance?.RuntimeCoreData.BaseInformationData.ForceTestModeOn == true && KezBaseTestMode.Instance?.IsAllowed == true) CommandConsole.Toggle(true);
        SetupScene();
        InitializeUI();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Scene_Complete, MessageReceiverID.UNLINKED);
    }

    /// <summary>Overrides call the base first.</summary>
    protected override void Awake() => LwLoader.SetListener(this);

    /// <summary>Overrides call the base.</summary>
    protected virtual void StartScene()
        => AnalHelper.Log(AnalEvent.Scene, AnalParam.SceneName, SceneID, AnalyticsType.Sensor);

    protected virtual void InitializeUI()
    {
    }

    public virtual void OnLoadingFadeOut() => InitializeUI();

    public virtual void OnLoadingFadeIn()
    {
    }

    public virtual void OnLoaderLoaded()
    {
    }

    protected virtual void BeforeInitialize()
    {
    }
}
