/*
 * Runs the overseas menu from setup to the launch of content. Awake subscribes to launch and
 * gift-check messages, and InitializeUI builds the scroll view once, normally when the camera has
 * finished moving. Gift checks run as a chain of callbacks, from CheckGift through the actor
 * database and the reward database to ShowRewardPopUp. GotoPlayables records where the child was,
 * opens a session and asks the launcher for the scene. OnDestroy undoes the subscriptions and
 * disposes the scroll view.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Chat;
using BravikWorld.House;
using BravikWorld.NativeShell;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Owns the overseas catalogue and its scroll view, the reward popup, and the launch of the content the child picks.</summary>
public class OverseaMenuManager : Behaviour
{
    private const string LogTag = "OverseaMenuManager";

    [SerializeField] private OverseaMenuScrollView? _menuScrollView;
    [SerializeField] private RewardPopUp? _rewardPopUpTemplate;
    [SerializeField] private OverseaContentDataManager? _overseaContent;

    private RewardPopUp? _rewardPopUp;
    private bool _initialized;
    /// <summary>
    /// Remembers that the on-screen event was really subscribed, so OnDestroy removes only what
    /// Awake added.
    /// </summary>
    private bool _onScreenAdded;

    public OverseaMenuScrollView? MenuScrollView { get => _menuScrollView; set => _menuScrollView = value; }
    public RewardPopUp? RewardPopUpTemplate { get => _rewardPopUpTemplate; set => _rewardPopUpTemplate = value; }
    public OverseaContentDataManager? OverseaContent { get => _overseaContent; set => _overseaContent = value; }
    public RewardPopUp? RewardPopUp => _rewardPopUp;
    public bool Initialized => _initialized;
    /// <summary>
    /// Unassigned stands for a missing scroll view, so callers comparing with Main get false rather
    /// than an exception.
    /// </summary>
    public OverseaGameMenuCategoryType CurrentCategoryType => _menuScrollView?.CurrentCategoryType ?? OverseaGameMenuCategoryType.Unassigned;

    protected override void Awake()
    {
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_GotoPlayables, GotoPlayables);
        MessageCenter.Instance.AddEventListener(MessageID.Menu_CheckGift_State, CheckGift);
        if (EngineObject.IsAlive(KezBase.Instance))
        {
            KezBase.Instance!.OnIsOnScreen += OnModuleIsOnScreen;
            _onScreenAdded = true;
        }
        // An adventure run left from before ends with the menu.
        if (Adventure.HaveInstance)
        {
            _ = Adventure.Instance;
            Adventure.DestroySingleton();
        }
    }

    public void InitializeUI()
    {
        if (_initialized) return;
        CheckGift();
        AdventureDatabase.Initilized();
        // The content must be assigned before this runs: the flag below is set either way, so a
        // later call would not build the pages.
        if (_overseaContent != null) _menuScrollView?.InitializeUI(_overseaContent);
        // Activity time is held off while the menu is up; GotoPlayables turns it on again.
        LimitActivityManager.Instance.CanAddActivityTime = false;
        _initialized = true;
    }

    public void ShowButtonWhenCameraCompleteMove()
    {
        // Repeated calls are harmless to the setup, as InitializeUI returns early once done.
        InitializeUI();
        _menuScrollView?.ShowButtonWhenCameraCompleteMove();
    }

    public void SetCanvasScreenSpaceRenderMode() => _menuScrollView?.SetCanvasScreenSpaceRenderMode();

    public void SetCanvasWorldSpaceRenderMode() => _menuScrollView?.SetCanvasWorldSpaceRenderMode();

    public void OnModuleIsOnScreen(string moduleKey, bool inScreen)
    {
        // Checks for gifts again when a module has left the screen, but only if none is still
        // reported on it and the menu has been built.
        if (!inScreen && !KezBase.IsOnScreen && _initialized) CheckGift();
    }

    /// <summary>
    /// Once the adventure's tile has been tapped, loads the actor and reward databases, then sets up the default
    /// rewards, grants a pending account reward and marks whether the last reward is furniture; a waiting gift brings
    /// the main category back and shows the reward popup.
    /// </summary>
    public void CheckGift()
    {
        if (!AdventureDatabase.FirstClickButton) return;
        // A coroutine cannot run on an inactive object, so the check is dropped then; a later
        // trigger has to start it again.
        if (GameObject.ActiveInHierarchy) StartCoroutine(Database.Resource.LoadActorDatabase(OnActorDatabaseLoaded));
    }

    private void OnActorDatabaseLoaded()
    {
        // The load takes time, so the menu may have been destroyed or deactivated before this
        // callback arrives.
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        StartCoroutine(Database.Resource.LoadRewardDatabase(OnRewardDatabaseLoaded));
    }

    private void OnRewardDatabaseLoaded()
    {
        if (IsDestroyed) return;
        MenuManager.OnRewardDatabaseLoaded();
        if (!GlobalVariables.Get<bool>(MenuManager.HasGift)) return;
        // Records the main category as the last one entered, so the popup belongs to that page and
        // not to the one the child launched from.
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        ShowRewardPopUp();
    }

    /// <summary>Makes the reward popup on first use; later it shows again only once it handed out everything.</summary>
    public void ShowRewardPopUp()
    {
        if (_rewardPopUp == null)
        {
            if (_rewardPopUpTemplate == null) return;
            _rewardPopUp = EngineObject.Instantiate(_rewardPopUpTemplate.GameObject, Transform).GetComponent<RewardPopUp>();
            if (_rewardPopUp == null) return;
            // The clone is activated before it is set up, so an inactive template works too.
            _rewardPopUp.GameObject.SetActive(true);
            _rewardPopUp.Initialize();
            _rewardPopUp.Show();
            return;
        }
        // Gift checks can overlap, since several events start them; while the popup still has
        // pages to show, a further check leaves it alone.
        if (_rewardPopUp.HideAllPage) _rewardPopUp.Show();
    }

    /// <summary>
    /// Starts the chosen content. The loader's start flag is set only when a scene switch really starts (the
    /// launcher sets it with the last-scene kind), so a category this menu cannot open never leaves the loader waiting.
    /// </summary>
    public void GotoPlayables(MinigameEntry entry)
    {
        LimitActivityManager.Instance.CanAddActivityTime = true;
        // The number is read as GameMenuCategoryType here and compared as
        // OverseaGameMenuCategoryType below, so renumbering either enum changes what is recorded.
        GameSession.LastCategoryEntered = (GameMenuCategoryType)entry.MenuCategory;
        // The sub-category is kept only for maths; a launch from elsewhere resets it to 0.
        GameSession.LastMathCategoryEntered = entry.MenuCategory == (int)OverseaGameMenuCategoryType.Math ? entry.SubMenuCategory : 0;
        // Colouring-world content leaves here: it sets its own scene argument and gets no
        // House_Confirm_GotoPlayables message and no session from this method.
        if (BravikWorld.Colouring.ColorWorldUtility.OpensColorWorld(entry.Type))
        {
            SceneArgs<MinigameType>.Args = entry.Type;
            BravikWorld.Colouring.ColorWorldUtility.GetInColorWorldSubMenu(false);
            return;
        }
        MessageCenter.Instance.TriggerEvent(MessageID.House_Confirm_GotoPlayables, entry);
        var stage = entry.StageCategory;
        switch (stage)
        {
            case StageCategory.Games or StageCategory.Books or StageCategory.Tv or StageCategory.TVMenu or StageCategory.MiniBook or StageCategory.OverSeaVideos:
                {
                    // Games use the special loading screen, the other categories in this case the
                    // white overlay; a book, for example, gets the overlay.
                    int loader = stage == StageCategory.Games ? MenuSceneLauncher.LoaderGameSpecialLoading : MenuSceneLauncher.LoaderInHasOutNotHasWhiteOverlay;
                    // Started before the launch, because Launch ends the session again when the
                    // switch is refused.
                    GameSession.StartSession(entry.Path, entry.Type, entry.SessionArgs, entry.SpecialLevel);
                    Launch(new MenuSceneRequest(MenuSceneLauncher.Playables, loader, MenuSceneLauncher.SceneKindMenu, false, true, false));
                    break;
                }
            case StageCategory.Jobs:
                {
                    // A job can have several outfits; each is sent with its own ActorID as
                    // receiver, so that actor alone is addressed.
                    foreach (var outfit in JobDatabase.GetJobOutfits(entry.Type))
                        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, MinigameTypeConstants.ConvertToJobOutfitEntry(outfit), outfit.ActorID);
                    // Jobs use the special loading screen, except JobWexa, which takes the white
                    // overlay.
                    int loader = entry.Type == MinigameType.JobWexa ? MenuSceneLauncher.LoaderInHasOutNotHasWhiteOverlay : MenuSceneLauncher.LoaderGameSpecialLoading;
                    GameSession.StartSession(entry.Path, entry.Type, entry.SpecialLevel);
                    Launch(new MenuSceneRequest(MenuSceneLauncher.Jobs, loader, MenuSceneLauncher.SceneKindMenu, false, true, false));
                    break;
                }
            default:
                KezLogger.LogWarning(LogTag, "No scene opens content of stage category " + stage + ".");
                // No session is started here, so there is none to end; the last scene is simply
                // marked as the menu.
                SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
                break;
        }
        // Reached from each branch of the switch, including the default one and a launch that did
        // not open.
        SceneArgs<MinigameType>.Args = entry.Type;
    }

    /// <summary>A session whose scene does not open is ended again.</summary>
    private static void Launch(MenuSceneRequest request)
    {
        if (!MenuSceneLauncher.Switch(request)) GameSession.EndSession();
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_GotoPlayables, GotoPlayables);
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_CheckGift_State, CheckGift);
        // The module can be destroyed before the menu at shutdown, so it is checked before
        // unsubscribing.
        if (_onScreenAdded && EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnIsOnScreen -= OnModuleIsOnScreen;
        // The tile data singleton lives only as long as this menu and is dropped with it.
        MenuTileDataManager.DestroySingleton();
        _menuScrollView?.Dispose();
        base.OnDestroy();
    }
}
