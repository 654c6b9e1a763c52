/*
 * Runs the house scene from entry to exit. StartScene publishes whether rewards remain, then Setup
 * starts the ambient lights and subscribes to messages; OnLoadingFadeOut marks the house ready.
 * Message handlers keep flags for the base screen, the collection page and the customisation view,
 * which decide whether the back key or a menu request may leave. GotoPlayables starts chosen
 * content and GoToStartScene returns to the menu, each announcing the departure before it switches
 * scene. OnDestroy removes the listeners.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.HouseWorld;

/// <summary>
/// The house scene's controller: tells the mascots whether a gift waits, starts the floors' light, launches what a
/// mascot's dialogue asks for and takes the child back to the menu on request or on the back key.
/// </summary>
public class House : BravikWorld.Shell.Scene, IStepNavigatorListener
{
    public const string HasGiftKey = "hasGift";
    private const string LogTag = "House";
    private const string DialogueEntrySource = "Dialogue";

    [SerializeField] private List<AmbientLightController> _ambientLightControllers = new();

    public event Action? OnHouseReady;

    private bool _houseReady;
    private bool _isKezBaseScreenOpen;
    private bool _isGoingOutFromTheHouse;
    private bool _isCollectionPageOpen;
    private bool _isHouseCustomizationOpen;
    /// <summary>
    /// The very object whose event was subscribed in Setup. Unsubscribing goes through it and not
    /// through KezBase.Instance, which may be another object, or none, by the time this scene is
    /// destroyed.
    /// </summary>
    private KezBase? _subscribedBase;

    public List<AmbientLightController> AmbientLightControllers { get => _ambientLightControllers; set => _ambientLightControllers = value; }

    public bool IsHouseReady => _houseReady;

    public bool IsGoingOutFromTheHouse => _isGoingOutFromTheHouse;

    public bool IsCollectionPageOpen => _isCollectionPageOpen;

    public bool IsHouseCustomizationOpen => _isHouseCustomizationOpen;

    protected override void Awake()
    {
        base.Awake();
        // Nothing from a previous visit counts as dragged.
        foreach (var item in DraggingItemManager.Dragged.ToArray()) DraggingItemManager.EndDrag(item);
    }

    protected override void StartScene()
    {
        base.StartScene();
        // Read once on entry; this class does not refresh the value when the reward count changes
        // during the visit.
        GlobalVariables.Set(HasGiftKey, DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardCount > 0);
        Setup();
    }

    /// <summary>
    /// Each listener added here or in InitializeUI has its counterpart in StopListeningEvents, so
    /// one added later needs its removal there too, or the message center would keep calling a
    /// destroyed scene.
    /// </summary>
    private void Setup()
    {
        foreach (var controller in _ambientLightControllers)
            if (controller != null) controller.Initialize();
        var root = KezBase.Instance;
        // Without a live KezBase the house still runs: no screen events arrive, _subscribedBase
        // stays null and _isKezBaseScreenOpen stays false.
        if (EngineObject.IsAlive(root))
        {
            root!.OnIsOnScreen += OnIsOnScreen;
            _subscribedBase = root;
        }
        var messages = MessageCenter.Instance;
        messages.AddEventListener<MinigameEntry>(MessageID.Common_GotoPlayables, GotoPlayables);
        messages.AddUniqueEventListener(MessageID.House_PutInClosetFinishes, OnPutInClosetFinishes);
        messages.AddEventListener(MessageID.House_UI_Open_Collection, OpenCollectionPage);
        messages.AddEventListener(MessageID.House_UI_Close_Collection, CloseCollectionPage);
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachHouseArea);
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToHouseArea);
    }

    protected override void InitializeUI()
    {
        base.InitializeUI();
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoMenu, GoToStartScene);
    }

    public override void OnLoadingFadeOut()
    {
        base.OnLoadingFadeOut();
        // Listeners run before the flag is set, so one that reads IsHouseReady during this event
        // still gets false.
        OnHouseReady?.Invoke();
        _houseReady = true;
    }

    public void DoStepForward(Step currentStep, Step? nextStep)
    {
    }

    public void DoStepBackward(Step currentStep, Step? nextStep)
    {
    }

    protected override void Update()
    {
        // The key counts on release, and only once loading has faded out, with no base screen
        // showing and no activity pause.
        if (!Input.GetKeyUp(KeyCode.Escape) || KezBase.IsOnScreen || !_houseReady || BravikWorld.NativeShell.LimitActivityManager.Instance.PauseGame) return;
        // With the collection page or the customisation view open, the key must not take the child
        // out of the house from underneath it.
        if (_isGoingOutFromTheHouse || _isCollectionPageOpen || _isHouseCustomizationOpen) return;
        GoToStartScene();
    }

    protected override void OnDestroy()
    {
        StopListeningEvents();
        base.OnDestroy();
    }

    private void StopListeningEvents()
    {
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachHouseArea);
        messages.RemoveEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToHouseArea);
        messages.RemoveEventListener(MessageID.House_UI_Open_Collection, OpenCollectionPage);
        messages.RemoveEventListener(MessageID.House_UI_Close_Collection, CloseCollectionPage);
        messages.RemoveEventListener(MessageID.Common_GotoMenu, GoToStartScene);
        messages.RemoveEventListener<MinigameEntry>(MessageID.Common_GotoPlayables, GotoPlayables);
        messages.RemoveEventListener(MessageID.House_PutInClosetFinishes, OnPutInClosetFinishes);
        if (EngineObject.IsAlive(_subscribedBase)) _subscribedBase!.OnIsOnScreen -= OnIsOnScreen;
        _subscribedBase = null;
    }

    private void OnIsOnScreen(string moduleKey, bool isOnTheScreen)
    {
        // Input is cleared only when the screen closes. The flag below blocks GoToStartScene while
        // the screen is open, which also covers requests that come by message and so skip the
        // checks in Update.
        if (!isOnTheScreen) ZunInputManager.Instance?.ClearInput();
        _isKezBaseScreenOpen = isOnTheScreen;
    }

    /// <summary>
    /// Answers the Common_GotoPlayables message: logs the start, confirms the choice to listeners,
    /// then lets the stage category pick the loader and the target scene. Games, books and
    /// television share StartContent; jobs have their own path because the mascots must be dressed
    /// first and the session takes no arguments from the entry.
    /// </summary>
    public void GotoPlayables(MinigameEntry entry)
    {
        AnalHelper.Log(AnalEvent.GameSession_Minigame_Start, new Dictionary<AnalParam, string>
        {
            [AnalParam.EntrySource] = DialogueEntrySource,
            [AnalParam.MinigameName] = entry.Type.ToString(),
            [AnalParam.StageCategory] = entry.MenuCategory.ToString(CultureInfo.InvariantCulture),
        }, AnalyticsType.Sensor);
        GameSession.LastCategoryEntered = (GameMenuCategoryType)entry.MenuCategory;
        var messages = MessageCenter.Instance;
        messages.TriggerEvent(MessageID.House_Confirm_GotoPlayables, entry, MessageReceiverID.UNLINKED);
        switch (entry.StageCategory)
        {
            case StageCategory.Games:
                LwLoader.StartLoading = true;
                LwLoader.UseLoaderType = LoaderType.GameSpecialLoading;
                StartContent(entry, BravikWorld.Shell.SceneID.Playables);
                break;
            case StageCategory.Books:
            case StageCategory.Tv:
                LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
                LwLoader.StartLoading = true;
                StartContent(entry, BravikWorld.Shell.SceneID.Playables);
                break;
            case StageCategory.Jobs:
                // Each outfit goes to its own mascot, addressed by actor ID, before the departure
                // is announced; a job without outfits sends nothing.
                foreach (var outfit in JobDatabase.GetJobOutfits(entry.Type))
                    messages.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, MinigameTypeConstants.ConvertToJobOutfitEntry(outfit), outfit.ActorID);
                LwLoader.StartLoading = true;
                LwLoader.UseLoaderType = LoaderType.GameSpecialLoading;
                GameSession.StartSession(entry.Path, entry.Type, null);
                messages.TriggerEvent(MessageID.Common_GoingOutOfTheHouse, MessageReceiverID.UNLINKED);
                SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.Jobs, false, true, false);
                break;
            default:
                KezLogger.LogError(LogTag, " wrong StageCategory = " + entry.StageCategory);
                break;
        }
        // Records the house as the scene just left, hands the minigame type over as scene argument
        // and names this scene as the one to return to.
        SwitchSceneState.LastSceneType = SwitchSceneStateType.House;
        SceneArgs<MinigameType>.Args = entry.Type;
        GameSession.ReturnScene = Id;
    }

    private static void StartContent(MinigameEntry entry, BravikWorld.Shell.SceneID scene)
    {
        // The session is started before the departure message, so listeners already find it in
        // place. HouseSectionSwitcher empties its per-visit state on that message, so it belongs
        // to a real departure only.
        GameSession.StartSession(entry.Path, entry.Type, entry.SessionArgs, null);
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GoingOutOfTheHouse, MessageReceiverID.UNLINKED);
        SceneSwitcher.SwitchScene(scene, false, true, false);
    }

    public void GoToStartScene()
    {
        // Both the menu message and the back key end up here. The flag set next turns away a
        // second request, so the departure is announced once and the scene switched once; nothing
        // in this class sets it back.
        if (_isKezBaseScreenOpen || _isGoingOutFromTheHouse) return;
        _isGoingOutFromTheHouse = true;
        GameSession.LastMiniGamePlayed = null;
        LwLoader.UseLoaderType = LoaderType.InHasOutNotHasWhiteOverlay;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GoingOutOfTheHouse, MessageReceiverID.UNLINKED);
        SwitchSceneState.LastSceneType = SwitchSceneStateType.House;
        SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.Menu, false, true, false);
    }

    private static void OnPutInClosetFinishes() => RewardSystem.lastRewardBox = null;

    private void OnReachHouseArea(HouseArea area)
    {
        if (area.Type == HouseAreaType.NONE) _isHouseCustomizationOpen = false;
    }

    /// <summary>
    /// Any target counts, even the area of type NONE that asks to leave the view. The flag then
    /// stays true during the way out, blocking the back key, until the arrival at NONE clears it.
    /// </summary>
    private void OnGoingToHouseArea(HouseArea area) => _isHouseCustomizationOpen = true;

    private void OpenCollectionPage() => _isCollectionPageOpen = true;

    private void CloseCollectionPage() => _isCollectionPageOpen = false;
}
