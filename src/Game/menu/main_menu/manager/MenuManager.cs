/*
 * Links the main menu to the rest of the game: it listens for a chosen entry, a request to check
 * the gift, and modules leaving the screen. Awake adds the listeners and OnDestroy takes them off
 * again. In between, BuildPagesAhead may prepare the strip, InitializeUI finishes it once, and
 * ShowButtonWhenCameraCompleteMove announces it to the scene. A choice reaches GotoPlayables,
 * which reports it, records where to return, starts a session and asks MenuSceneLauncher for the
 * scene. The gift check runs beside this as a chain of database loads that ends in global
 * variables.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Chat;
using BravikWorld.NativeShell;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Turns the child's choice into a scene switch, and starts and tears down the menu strip.</summary>
public class MenuManager : Behaviour
{
    public const string EntrySourceMenu = "Menu";
    public const string LanguagePreference = "CurrentLanguageString";

    /// <summary>The stage categories that open the mini-game host.</summary>
    private const int PlayablesMask = 0xA06E;

    [SerializeField] private MenuScrollView? _menuScrollView;
    [SerializeField] private RewardPopUp? _rewardPopUpTemplate;

    private RewardPopUp? _rewardPopUp;
    private readonly UiEvent _onMenuShown = new();

    /// <summary>
    /// Set at the end of InitializeUI. It blocks a second set-up, stops BuildPagesAhead from
    /// starting late and holds back gift checks from OnModuleIsOnScreen until the menu stands.
    /// </summary>
    private bool _initialized;
    private bool _cataloguePrepared;

    public MenuScrollView? MenuScrollView { get => _menuScrollView; set => _menuScrollView = value; }
    public RewardPopUp? RewardPopUpTemplate { get => _rewardPopUpTemplate; set => _rewardPopUpTemplate = value; }
    public RewardPopUp? RewardPopUp => _rewardPopUp;
    /// <summary>Raised once the menu is shown and takes taps; the scene binds what follows to it.</summary>
    public UiEvent OnMenuShown => _onMenuShown;
    public bool Initialized => _initialized;
    public GameMenuCategoryType CurrentCategoryType => _menuScrollView?.CurrentCategoryType ?? GameMenuCategoryType.Unassigned;

    public const string HasGift = "hasGift";
    public const string GiftIsUnlockable = "giftIsUnlockable";

    /// <summary>
    /// Remembers that Awake found a living KezBase and subscribed to it, so OnDestroy unsubscribes
    /// only what was really added.
    /// </summary>
    private bool _onScreenAdded;

    protected override void Awake()
    {
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_GotoPlayables, GotoPlayables);
        MessageCenter.Instance.AddEventListener(MessageID.Menu_CheckGift_State, CheckGift);
        if (EngineObject.IsAlive(KezBase.Instance))
        {
            KezBase.Instance!.OnIsOnScreen += OnModuleIsOnScreen;
            _onScreenAdded = true;
        }
    }

    public void InitializeUI()
    {
        if (_initialized) return;
        // Must come before the scroll view builds its pages: they count World.OverseaVideos when
        // they make their entries, so clearing the list later would leave tiles for videos that
        // are gone.
        PrepareCatalogue();
        if (!MenuShell.UseNativeUI) CheckGift();
        _menuScrollView?.InitializeUI();
        // No activity time is counted while the child is only in the menu; GotoPlayables turns the
        // counting on again.
        LimitActivityManager.Instance.CanAddActivityTime = false;
        _initialized = true;
    }

    /// <summary>Builds the strip's pages ahead, a page a frame; <see cref="InitializeUI"/> then builds none of them again.</summary>
    public System.Collections.IEnumerator BuildPagesAhead()
    {
        // Only useful before InitializeUI. It leaves _initialized false, so InitializeUI still has
        // to run afterwards to complete the menu.
        if (_initialized || _menuScrollView == null) yield break;
        PrepareCatalogue();
        yield return _menuScrollView.BuildPagesAhead();
    }

    private void PrepareCatalogue()
    {
        // Both BuildPagesAhead and InitializeUI come through here, in either combination, so the
        // flag lets the catalogue be trimmed once.
        if (_cataloguePrepared) return;
        _cataloguePrepared = true;
        if (LanguageUtility.IsChineseExceptTraditional) World.OverseaVideos.Clear();
    }

    /// <summary>
    /// Loads the actor and reward databases, then sets up the default rewards, grants a pending account reward and
    /// decides whether the waiting gift shows as a treasure box; a waiting gift brings the child back to the main page.
    /// </summary>
    public void CheckGift()
    {
        // The reward database is loaded from the callback of the actor database, so the two loads
        // run strictly one after the other. An inactive object starts neither, yet the HasGift
        // check below still runs, and it does not wait for the loads.
        if (GameObject.ActiveInHierarchy) StartCoroutine(Database.Resource.LoadActorDatabase(OnActorDatabaseLoaded));
        if (GlobalVariables.Get<bool>(HasGift)) GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
    }

    private void OnActorDatabaseLoaded()
    {
        // The load takes time, and the menu may have been destroyed or switched off meanwhile; the
        // chain then ends here without touching the rewards.
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        StartCoroutine(Database.Resource.LoadRewardDatabase(OnRewardDatabaseLoaded));
    }

    /// <summary>
    /// Last step of the gift chain. It is static and uses no menu instance, so it can finish
    /// whatever has become of the menu that began the load.
    /// </summary>
    public static void OnRewardDatabaseLoaded()
    {
        DefaultRewardsHelper.TrySetupDefaultRewards();
        if (RewardOnRegisterAccount.AccountRewardPending) RewardOnRegisterAccount.GrantReward();
        // With a reward box already present, GiftIsUnlockable keeps its earlier value. Otherwise
        // it is worked out again from the last reward's ID, and an ID with no database entry, or a
        // database that is not there, gives false.
        if (RewardSystem.lastRewardBox != null) return;
        int last = DataManager.Instance.CachedGameData.RemainRewardData.LastRwardId;
        var entry = Database.Resource.RewardDatabase?.FindByID(last);
        GlobalVariables.Set(GiftIsUnlockable, entry != null && entry.Type == RewardType.Furniture);
    }

    public void OnModuleIsOnScreen(string moduleKey, bool inScreen)
    {
        // Checks again only when a module has left and no other is on screen, because a reward may
        // have become due while the child was away from the menu.
        if (!inScreen && !KezBase.IsOnScreen && _initialized) CheckGift();
    }

    public void ShowButtonWhenCameraCompleteMove()
    {
        // The buttons are shown before the event is raised, so listeners of OnMenuShown find the
        // strip already in its shown state.
        _menuScrollView?.ShowButtonWhenCameraCompleteMove();
        _onMenuShown.Invoke();
    }

    public void SetCanvasScreenSpaceRenderMode() => _menuScrollView?.SetCanvasScreenSpaceRenderMode();

    public void SetCanvasWorldSpaceRenderMode() => _menuScrollView?.SetCanvasWorldSpaceRenderMode();

    /// <summary>Makes the reward popup on first use; later it shows again only once it handed out everything.</summary>
    public void ShowRewardPopUp()
    {
        if (_rewardPopUp == null)
        {
            if (_rewardPopUpTemplate == null) return;
            _rewardPopUp = EngineObject.Instantiate(_rewardPopUpTemplate.GameObject, Transform).GetComponent<RewardPopUp>();
            if (_rewardPopUp == null) return;
            _rewardPopUp.GameObject.SetActive(true);
            _rewardPopUp.Initialize();
            _rewardPopUp.Show();
            return;
        }
        // HideAllPage is the popup's own sign that its pages are done; while it is false, a
        // further call leaves the running popup alone.
        if (_rewardPopUp.HideAllPage) _rewardPopUp.Show();
    }

    /// <summary>
    /// Handles a tapped entry, whether its message comes from a tile or elsewhere. Three outcomes
    /// are possible: the colouring sub-menu, a session with a scene switch, or a logged warning
    /// when no scene fits the stage category.
    /// </summary>
    public void GotoPlayables(MinigameEntry entry)
    {
        ReportEvent(entry);
        LimitActivityManager.Instance.CanAddActivityTime = true;
        GameSession.LastCategoryEntered = (GameMenuCategoryType)entry.MenuCategory;
        // Colouring content leaves by its own sub-menu. It returns before the confirm message, the
        // stored ReturnSubMenu and the session, so anything added below this block does not apply
        // to it.
        if (BravikWorld.Colouring.ColorWorldUtility.OpensColorWorld(entry.Type))
        {
            SceneArgs<MinigameType>.Args = entry.Type;
            BravikWorld.Colouring.ColorWorldUtility.GetInColorWorldSubMenu(false);
            return;
        }
        MessageCenter.Instance.TriggerEvent(MessageID.House_Confirm_GotoPlayables, entry);
        SceneArgs<MinigameType>.Args = entry.Type;
        // Read while the strip still exists; after the scene switch the sub-menu could no longer
        // be asked for.
        GameSession.ReturnSubMenu = _menuScrollView?.SubMenuToReopen();

        var stage = entry.StageCategory;
        if (IsPlayables(stage))
        {
            int loader = stage == StageCategory.Games ? MenuSceneLauncher.LoaderGameSpecialLoading : MenuSceneLauncher.LoaderInHasOutNotHasWhiteOverlay;
            // The session has to exist before Launch, since Launch ends it again when the switch
            // is refused.
            GameSession.StartSession(entry.Path, entry.Type, entry.SessionArgs, entry.SpecialLevel);
            Launch(new MenuSceneRequest(MenuSceneLauncher.Playables, loader, MenuSceneLauncher.SceneKindMenu, false, true, true));
        }
        else if (stage == StageCategory.Jobs)
        {
            // Each outfit is announced with the actor it belongs to, ahead of the session and the
            // switch. A job without outfits simply sends no message.
            foreach (var outfit in JobDatabase.GetJobOutfits(entry.Type))
                MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, MinigameTypeConstants.ConvertToJobOutfitEntry(outfit), outfit.ActorID);
            int loader = entry.Type == MinigameType.JobWexa ? MenuSceneLauncher.LoaderInHasOutNotHasWhiteOverlay : MenuSceneLauncher.LoaderGameSpecialLoading;
            GameSession.StartSession(entry.Path, entry.Type, entry.SpecialLevel);
            Launch(new MenuSceneRequest(MenuSceneLauncher.Jobs, loader, MenuSceneLauncher.SceneKindMenu, false, true, true));
        }
        else
        {
            KezLogger.LogWarning(GameObject.Name, "No scene opens content of stage category " + stage + ".");
        }
    }

    /// <summary>A session whose scene does not open is ended again, so nothing waits for a scene that never comes.</summary>
    private static void Launch(MenuSceneRequest request)
    {
        if (!MenuSceneLauncher.Switch(request)) GameSession.EndSession();
    }

    /// <summary>
    /// Tests one bit of the mask. For 5, 1 &lt;&lt; 5 is 0x20, which 0xA06E contains, so the answer
    /// is true; for 4, 0x10 is not contained, so it is false. The range check matters because C#
    /// uses only the low five bits of a shift count: 33 would otherwise be read as 1 and pass.
    /// </summary>
    public static bool IsPlayables(StageCategory stage) => (int)stage is >= 0 and < 32 && (PlayablesMask & (1 << (int)stage)) != 0;

    public static void ReportEvent(MinigameEntry entry)
    {
        // Books, TV and mini books have start events of their own; every other category, including
        // one that opens no scene, is reported as a mini-game start.
        var analEvent = entry.StageCategory switch
        {
            StageCategory.Books => AnalEvent.Book_Start,
            StageCategory.Tv => AnalEvent.TV_MoboTime_Start,
            StageCategory.MiniBook => AnalEvent.MiniBook_Start,
            _ => AnalEvent.GameSession_Minigame_Start,
        };
        var parameters = new Dictionary<AnalParam, string>
        {
            [AnalParam.EntrySource] = EntrySourceMenu + " ",
            [AnalParam.MinigameName] = entry.MinigameName + " ",
            [AnalParam.StageCategory] = entry.MenuCategory.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ",
            // Nothing stores the preference on this build: the screen's own language stands in, never a fixed one.
            [AnalParam.language] = Preferences.GetString(LanguagePreference, KezBaseLanguageManager.Instance.Language.ToString()),
        };
        AnalHelper.Log(analEvent, parameters, AnalyticsType.Sensor);
    }

    protected override void OnDestroy()
    {
        // These must mirror the registrations in Awake, with the same message IDs and handlers, or
        // the message centre would go on calling a destroyed menu.
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_GotoPlayables, GotoPlayables);
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_CheckGift_State, CheckGift);
        if (_onScreenAdded && EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnIsOnScreen -= OnModuleIsOnScreen;
        // The tile data lives only as long as the menu; the next menu gets a new instance on first
        // access.
        MenuTileDataManager.DestroySingleton();
        _menuScrollView?.Dispose();
        base.OnDestroy();
    }
}
