/*
 * Answers the callbacks of the shell's NativeUIHandler: each text request is parsed here and
 * becomes a message, a scene switch, a dialog or a launch of the episode player. Initialize hooks
 * the methods up and needs the manager's Handler to exist by then. GotoNativeUI is the way back:
 * it clears the state the house page set, refreshes the user record and asks the platform manager
 * to show the shell. The house flag and the house sound id are what the two directions share.
 */
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.InputSound;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// Turns the shell's requests into the game's own navigation: games through the launch message, the house, the
/// splash scene, a sign-in by token, the parents' gate, deep links and music.
/// </summary>
public sealed class NativeUIMenu
{
    public const string MyCenterPageKey = "Pelvo_MyCenter";
    public const string BackSplashScreenKey = "Pelvo_BackSplashScreen";
    public const string HouseSoundName = "UI_House";
    public const string GateAccessPoint = "KezMyCenterOpenMyCenterButton";
    private const string LogTag = "NativeUIMenu";
    private static readonly Color IrisWhite = new(1f, 1f, 1f, 1f);
    private const float IrisOpenDelay = 0.1f;

    private NativeUIManager? _manager;
    private bool _inHouse;
    /// <summary>
    /// The handle of the playing house sound; -1 stands for none, and ids from 0 up are stopped
    /// before being replaced or dropped.
    /// </summary>
    private int _houseSoundId = -1;

    /// <summary>The category id of the last sub-menu request, trimmed.</summary>
    public static string LastOpenSubMenuId { get; set; } = "";

    public bool InHouse => _inHouse;

    /// <summary>
    /// Callbacks are assigned rather than added, so a second call replaces them and no request runs
    /// twice. Without a handler only the manager is kept.
    /// </summary>
    public void Initialize(NativeUIManager manager)
    {
        _manager = manager;
        var handler = manager.Handler;
        if (handler == null) return;
        handler.OnGotoGame = ReceiveEventToGame;
        handler.OnGotoSpecialPage = ReceiveEventToPage;
        handler.OnGotoSubMenu = ReceiveEventToSubMenu;
        handler.OnLoginByUserToken = OnLoginByUserToken;
        handler.OnOpenParentsLock = OnOpenParentsLock;
        handler.OnGotoSubMenuByDeepLink = OnGotoSubMenuByDeepLink;
        handler.OnOpenEngineAccessPoint = OnOpenEngineAccessPoint;
        handler.OnChangeMusicState = OnChangeMusicState;
        handler.OnPlayVideo = OnPlayVideo;
    }

    public void ReceiveEventToGame(string text)
    {
        FullScreenFadeAnimation.Instance?.ZoomInInstantly(IrisWhite);
        // Only the text before the first '@' names the game, so "Name@x" gives "Name".
        string name = text.Split('@')[0].Trim();
        // The name must match the enum member's case. TryParse also accepts any number that fits,
        // such as "99999", so IsDefined is needed to refuse values that no member has.
        if (!Enum.TryParse(name, ignoreCase: false, out MinigameType type) || !Enum.IsDefined(type) || !World.TryFindMinigameEntry(type, out var entry)) return;
        entry.MinigameName = name;
        // The start is recorded as chapter 1, unfinished, before the launch message goes out.
        NativeUIManager.SendGameDataToService(name, "", 1, false, true);
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, entry);
    }

    /// <summary>A series opens its course or video menu; any other id the episode menu of an animation category.</summary>
    public void ReceiveEventToSubMenu(string text)
    {
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_CleanSubMenu);
        FullScreenFadeAnimation.Instance?.ZoomInInstantly(IrisWhite);
        var pieces = text.Split('@');
        LastOpenSubMenuId = pieces[0].Trim();
        // The video id is the optional third piece: "12@False@34" gives id "12" and video "34",
        // while "12@False" gives no video.
        string lastVideoId = pieces.Length >= 3 ? pieces[2] : "";
        var videos = _manager?.Videos;
        if (videos == null) return;
        // The order counts: the second menu is tried only when the first reports that it did not
        // open.
        if (videos.GotoCourseMenu(LastOpenSubMenuId, lastVideoId) || videos.GotoMoboTime(LastOpenSubMenuId, lastVideoId)) return;
        // Nothing opened: the screen must not stay covered.
        FullScreenFadeAnimation.Instance?.ZoomOut(IrisOpenDelay);
    }

    public void ReceiveEventToPage(string page)
    {
        var iris = FullScreenFadeAnimation.Instance;
        iris?.ZoomInInstantly(IrisWhite);
        if (page == MyCenterPageKey)
        {
            // A repeated house request stops the earlier sound first; otherwise its id would be
            // overwritten and that sound could no longer be stopped from here.
            if (_houseSoundId >= 0) SoundManagerGame.StopSfx(_houseSoundId, 0f);
            _houseSoundId = SoundManagerGame.PlaySfx(HouseSoundName);
            _inHouse = true;
            MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Menu, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.House });
            iris?.ZoomOut(0.1f);
            KezMyCenter.Instance.CloseMyCenter();
            return;
        }
        if (page != BackSplashScreenKey) return;
        iris?.ZoomOut(0.1f);
        // Loader type and last scene type are set before SwitchScene, so they are in place when
        // the switch begins.
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
        SceneSwitcher.SwitchScene(SceneID.SplashScreen, false, true, false);
    }

    /// <summary>
    /// Both outcomes end in the shell. On success the new user record is sent first, then
    /// GotoNativeUI shows the menus; on failure only the second step runs.
    /// </summary>
    public void OnLoginByUserToken(string token)
        => KezBaseAccountProxyManager.Instance.LoginWithToken(token, KezBaseRegion.China, (passed, code) =>
        {
            KezLogger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "LoginByUserToken  pass = {0}, id = {1}", passed, code));
            if (passed) NativeUIManager.SendUserToken();
            NativeUIManager.GotoNativeUI();
        });

    /// <summary>
    /// The iris opens first so that the gate can be seen. The shell gets back its own access point
    /// with the answer, while the gate itself is shown under GateAccessPoint.
    /// </summary>
    public void OnOpenParentsLock(string accessPoint)
    {
        FullScreenFadeAnimation.Instance?.ZoomOut(0.1f);
        KezParentsLockManager.Show(passed => NativeUIManager.PlatformManager.ParentsLockCallback(passed, accessPoint), GateAccessPoint);
    }

    public void OnGotoSubMenuByDeepLink(string resourceId)
    {
        // The id is stored before either message goes out, because neither message carries it.
        NativeUIHelper.DeepLinkResourceId = resourceId;
        // The scene's name decides the route: with "Menu" in it, in that exact case, the deep-link
        // message goes out directly, otherwise the message that leads to the menu.
        bool inMenu = SceneManager.GetActiveScene().Name.Contains("Menu", StringComparison.Ordinal);
        MessageCenter.Instance.TriggerEvent(inMenu ? MessageID.Common_Goto_SubMenu_DeepLink : MessageID.Common_GotoMenu);
        KezMyCenter.Instance.CloseMyCenter();
    }

    public void OnOpenEngineAccessPoint(string accessPoint) => NativeUIHelper.OpenEngineAccessPoint = accessPoint;

    /// <summary>An episode list the shell hands over plays in the episode player.</summary>
    public void OnPlayVideo(string json)
    {
        if (!World.TryFindMinigameData(MinigameType.ChineseClassTv, out _)) return;
        World.TryFindMinigameEntry(MinigameType.ChineseClassTv, out var entry);
        // Text that yields no record launches nothing.
        if (ReadVideoInfo(json) is not { } info) return;
        entry.MinigameName = info.Title;
        // Episodes are appended after the videos the text already carried, null ones are skipped,
        // and the one title serves both title fields.
        foreach (var episode in info.Episodes)
        {
            if (episode == null) continue;
            info.AllVideos.Add(new BravikWorld.Video.VideoInfo { Title = episode.Title, TitleEn = episode.Title, IconUrl = episode.IconUrl, VideoUrl = episode.VideoUrl });
        }
        info.TitleEn = info.Title;
        entry.MenuCategory = (int)GameMenuCategoryType.Main;
        GameSession.LastMenuTileEntry = null;
        // The arguments are built from the info, so the video list and both titles must be
        // complete before this step.
        entry.SessionArgs = JsonRecords.ToJson(BravikWorld.Video.VideoUtility.GetVideoArgs(info));
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, entry);
    }

    // The info with the episodes the text already lists under "AllVideos", which the record itself does not read.
    private static BravikWorld.Video.VideoInfo? ReadVideoInfo(string json)
    {
        var info = NativeUIHelper.Serializer.Unserialize<BravikWorld.Video.VideoInfo>(json);
        if (info == null) return null;
        // A missing episode list becomes an empty one, so the caller can loop over it without a
        // check.
        info.Episodes ??= Array.Empty<BravikWorld.Video.InnerVideoArgs>();
        info.AllVideos = new List<BravikWorld.Video.VideoInfo>();
        // The text is parsed a second time just for this array. If the root is no object, or the
        // key is absent or no array, the list stays empty; null elements are dropped.
        if (System.Text.Json.Nodes.JsonNode.Parse(json) is System.Text.Json.Nodes.JsonObject whole && whole["AllVideos"] is System.Text.Json.Nodes.JsonArray carried)
            info.AllVideos.AddRange(NativeUIHelper.Serializer.Unserialize<BravikWorld.Video.VideoInfo[]>(carried.ToJsonString())?.Where(static v => v != null) ?? []);
        return info;
    }

    public void OnChangeMusicState(string text)
    {
        // "true" and "false" are read in any case, and other text leaves the music as it is. The
        // value is inverted because the player takes a mute flag: "true" calls
        // ToggleMusicMute(false).
        if (bool.TryParse(text, out bool on)) SoundPlayer.ToggleMusicMute(!on);
    }

    /// <summary>The router's part of the return to the shell.</summary>
    public void GotoNativeUI(NativeUserInfo userInfo)
    {
        // Cleared ahead of the check, so the house flag falls even when the shell's menus are off.
        _inHouse = false;
        if (!BravikWorld.Menu.MenuShell.UseNativeUI) return;
        if (_houseSoundId >= 0)
        {
            SoundManagerGame.StopSfx(_houseSoundId, 0f);
            _houseSoundId = -1;
        }
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        GameSession.LastMenuTileEntry = null;
        // Must precede ShowNativeUI, which reads the UserJson rebuilt here.
        userInfo.UpdateUserData();
        // The white cover is left out when the game itself asked for the parent centre.
        if (!NativeUIHelper.OpenMyCenterByEngine) FullScreenFadeAnimation.Instance?.ZoomInInstantly(IrisWhite);
        NativeUIManager.PlatformManager.ShowNativeUI(userInfo.UserJson, userInfo.SecondText, NativeUIHelper.IsOversea);
    }
}
