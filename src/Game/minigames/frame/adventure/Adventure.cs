using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.NativeShell;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// The adventure run: kept across scene loads, it holds the map of the current mode, shows it between the
/// mini-games and starts the next one when the map sends the go-to-playables message.
/// </summary>
public sealed class Adventure : ComponentSingleton<Adventure>
{
    [SerializeField] private Transform? _adventureMapRoot;
    [SerializeField] private AdventureMapData[] _adventureMapDatas = Array.Empty<AdventureMapData>();
    [SerializeField] private float _appearAnimationTime;
    [SerializeField] private GameEvent _onAppearAnimation = new();
    [SerializeField] private GameEvent _onZoomInAndZoomOut = new();

    private AdventureMapBase? _adventureMap;
    private Tween? _appearTween;

    /// <summary>Whether the adventure object exists (also before anything has asked for <c>Instance</c>).</summary>
    public static bool HaveInstance => HasInstance || EngineObject.FindFirstObjectByType<Adventure>() != null;

    /// <summary>The map is on screen.</summary>
    public bool AppearAdventureMode { get; private set; }

    public Transform? AdventureMapRoot { get => _adventureMapRoot; set => _adventureMapRoot = value; }
    public AdventureMapData[] AdventureMapDatas { get => _adventureMapDatas; set => _adventureMapDatas = value; }
    public float AppearAnimationTime { get => _appearAnimationTime; set => _appearAnimationTime = value; }
    public GameEvent OnAppearAnimation => _onAppearAnimation;
    public GameEvent OnZoomInAndZoomOut => _onZoomInAndZoomOut;
    /// <summary>The map of the current mode, whatever its kind.</summary>
    public AdventureMapBase? CurrentMap => EngineObject.IsAlive(_adventureMap) ? _adventureMap : null;
    /// <summary>The main adventure's map, when that is the one shown.</summary>
    public AdventureMapNormal? Map => CurrentMap as AdventureMapNormal;

    protected override void Awake()
    {
        EngineObject.DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += OnSceneLoaded;
        AdventureDatabase.Initilized();
        // A festival map this build lacks falls back to the normal one, so the run still starts.
        var data = _adventureMapDatas.FirstOrDefault(d => d.AdventureMode == AdventureDatabase.AdventureMode && d.AdventureMap != null)
            ?? _adventureMapDatas.FirstOrDefault(d => d.AdventureMode == AdventureModeEnum.Normal && d.AdventureMap != null);
        if (data == null)
        {
            EngineLog.Error("The adventure mode " + AdventureDatabase.AdventureMode + " has no map template.");
            return;
        }
        var map = EngineObject.Instantiate(data.AdventureMap!, _adventureMapRoot);
        map.Name = data.AdventureMap!.Name;
        map.Transform.LocalPosition = Vector3.Zero;
        map.Transform.LocalRotation = Quaternion.Identity;
        map.Transform.LocalScale = Vector3.One;
        map.SetActive(true);
        _adventureMap = map.GetComponent<AdventureMapBase>();
    }

    /// <summary>Shows the map; once its appear animation has had its time, the marker celebrates and moves on.</summary>
    public void Appear()
    {
        LimitActivityManager.Instance.CanAddActivityTime = true;
        AppearAdventureMode = true;
        _adventureMapRoot?.GameObject.SetActive(true);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_AdventureGotoPlayables, GotoRandomPlayables);
        var map = CurrentMap;
        if (map != null)
        {
            if (!map.IsInitialized) map.Initialize();
            map.AppearMap();
        }
        _onAppearAnimation.Invoke();
        _appearTween?.Kill();
        _appearTween = Tween.DelayedCall(_appearAnimationTime, () => CurrentMap?.ReachGoalAnimation(), true);
    }

    public void Disappear()
    {
        AppearAdventureMode = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_AdventureGotoPlayables, GotoRandomPlayables);
        _appearTween?.Kill();
        _appearTween = null;
    }

    /// <summary>Starts the current step's mini-game in the mini-game scene.</summary>
    public void GotoRandomPlayables()
    {
        Disappear();
        if (!AdventureDatabase.TryTakeMinigameEntry(out var entry)) World.TryFindMinigameEntry(AdventureDatabase.GetRandomMinigame(), out entry);
        var type = entry.Type;
        int step = AdventureDatabase.CurrentStep;
        if (Preferences.GetInt(StageAdventure.ARRIVED_TO_ADVENTURE_SCREEN_KEY) <= StageAdventure.ADVENTURE_COMPLETED - 1
            && Enum.TryParse<AnalEvent>("ArrivedTo_Adventure_" + (step + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), out var arrived))
        {
            AnalHelper.LogIfFirstSession(arrived, AnalParam.MinigameName, type.ToString(), AnalyticsType.All);
        }
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Adventure;
        LwLoader.UseLoaderType = LoaderType.InHasOutNotHasWhiteOverlay;
        GameSession.IsUpgradeGame = false;
        GameSession.StartSession(entry.Path, type, entry.SessionArgs, entry.SpecialLevel);
        SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.Playables);
        SoundPlayer.ToggleMusicMute(false);
        AnalHelper.Log(AnalEvent.GameSession_Adventure_Step, AnalParam.StepName, step.ToString(System.Globalization.CultureInfo.InvariantCulture), AnalyticsType.All);
        ZoomInAndZoomOut();
    }

    public void ZoomInAndZoomOut() => _onZoomInAndZoomOut.Invoke();

    // Back in a menu the run is over: the adventure goes, and an unfinished map counts its abort.
    private void OnSceneLoaded(BravikWorld.Engine.Scene scene, LoadSceneMode mode)
    {
        if (scene.Name is nameof(BravikWorld.Shell.SceneID.Menu) or nameof(BravikWorld.Shell.SceneID.OverseaMenu)) Destroy(GameObject);
        // The next game is built under the loader's cover: the map is gone before the cover lifts, so it neither dims
        // the game nor takes the taps meant for it.
        else if (!AppearAdventureMode) _adventureMapRoot?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        AdventureDatabase.ClearMinigameEntries();
        Disappear();
        base.OnDestroy();
    }
}
