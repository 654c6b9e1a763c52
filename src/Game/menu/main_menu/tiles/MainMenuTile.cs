/*
 * Runs the entry tiles that lead to a menu category. Initialize builds the launch request from the
 * tile's own category and sub-menu type, unlocks the tile, and swaps the title key for its
 * translation. A click first checks whether the tile needs a connection it lacks; if so it shows a
 * popup and stops, otherwise the base class sends the launch message and the tap is logged. When
 * the switch message comes back with this tile's category, its completion event fires. Dispose
 * undoes the subscriptions.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// An entry tile of the main or house page: unlocked from the start, its request names only the category it
/// opens, and it sends the message its page template gives it (switch category, house or adventure).
/// </summary>
public class MainMenuTile : MenuBaseTile
{
    public const int EntryTextGroup = 3;
    public const string OfflineVideoMessage = "Please connect to internet to watch videos.";
    public const string OkButtonText = "OK";

    [SerializeField] private GameMenuCategoryType _openCategoryType;
    [SerializeField] private bool _isMoboTimeVideo;
    [SerializeField] private UiEvent _onSwitchMenuComplete = new();
    [SerializeField] private SvgImage? _errorTips;

    public GameMenuCategoryType OpenCategoryType { get => _openCategoryType; set => _openCategoryType = value; }

    /// <summary>Set on a tile that opens its category as a sub-menu page over the strip (message 6007) instead of switching to it.</summary>
    public SubMenuTypeEnum OpenSubMenuType { get => _openSubMenuType; set => _openSubMenuType = value; }
    public bool IsMoboTimeVideo { get => _isMoboTimeVideo; set => _isMoboTimeVideo = value; }
    public UiEvent OnSwitchMenuCompleteEvent => _onSwitchMenuComplete;
    public SvgImage? ErrorTips { get => _errorTips; set => _errorTips = value; }

    [SerializeField] private SubMenuTypeEnum _openSubMenuType;
    private string _titleKey = "";
    private bool _waitsForLanguage;

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        // The tile supplies its own data, so the position and the null entry passed here are only
        // placeholders that the method does not read.
        SetMenuTileData(new Vector2(1f, 1f), null);
        if (TextEqualizer != null)
        {
            // The title still holds the key here. It must be saved before TranslateTitle
            // overwrites the text, because a late language load translates from the key again.
            _titleKey = TitleText?.Text ?? "";
            TranslateTitle();
            // A menu opened before the language file is read shows its words once it is.
            if (!LocalizeStringManager.IsLoaded)
            {
                LocalizeStringManager.OnCompleteLoadLanguage += TranslateTitle;
                // Remembers the subscription so that Dispose removes it; the event is static and
                // would otherwise keep a reference to the tile.
                _waitsForLanguage = true;
            }
        }
        else
        {
            EngineLog.Warning("The text equalizer of " + GameObject.Name + " is not assigned... Please make sure that this is intended!");
        }
        MessageCenter.Instance.AddEventListener<int>(MessageID.Common_Switch_Menu_Complete, OnSwitchMenuComplete);
        _errorTips?.GameObject.SetActive(IsOfflineVideoCatalogue);
    }

    /// <summary>
    /// A "-n" in the translation marks a line break, so "My-nHouse" is shown on two lines.
    /// </summary>
    private void TranslateTitle() => SetTileTitle(LocalizeStringManager.Translate(_titleKey).Replace("-n", "\n"), EntryTextGroup);

    public override void Dispose()
    {
        base.Dispose();
        if (_waitsForLanguage) LocalizeStringManager.OnCompleteLoadLanguage -= TranslateTitle;
        _waitsForLanguage = false;
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Common_Switch_Menu_Complete, OnSwitchMenuComplete);
    }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        if (!IsInitialized) base.Initialize();
        // The request comes from the serialized types and not from the arguments, and replaces
        // whatever request the tile held.
        ReplaceMinigameEntry(new MinigameEntry { MenuCategory = (int)_openCategoryType, SubMenuType = _openSubMenuType });
        SetUnlockState();
    }

    public void OnSwitchMenuComplete(int categoryType)
    {
        // The message reaches all entry tiles, so each one answers only to its own category
        // number.
        if (categoryType == (int)_openCategoryType) _onSwitchMenuComplete.Invoke();
    }

    public override void OnClick(PointerEventData? eventData)
    {
        if (_errorTips != null)
        {
            // Checked again on each click because the connection may have changed since Initialize
            // set the tips icon.
            bool offline = IsOfflineVideoCatalogue;
            _errorTips.GameObject.SetActive(offline);
            if (offline)
            {
                ShowOfflinePopup();
                // Leaving before the base call means that no launch message is sent, no click
                // event fires and no tap is logged.
                return;
            }
        }
        base.OnClick(eventData);
        if (_isMoboTimeVideo) MessageCenter.Instance.TriggerEvent(MessageID.Common_GoToMoboTime);
        AnalHelper.Log(TapEvent(_openCategoryType), AnalyticsType.Sensor);
        AnalHelper.Log(AnalEvent.OldMainTap, AnalParam.EntrySource, _openCategoryType.ToString(), AnalyticsType.Sensor);
    }

    /// <summary>
    /// Categories without a case of their own count as home taps: OverSeaVideos, for example, logs
    /// MainMenuTap_Home.
    /// </summary>
    public static AnalEvent TapEvent(GameMenuCategoryType category) => category switch
    {
        GameMenuCategoryType.Unassigned => AnalEvent.MainMenuTap_Adventure,
        GameMenuCategoryType.EmotionalLearning => AnalEvent.MainMenuTap_Emotional,
        GameMenuCategoryType.InteractVideos => AnalEvent.MainMenuTap_Interact_Video,
        _ => AnalEvent.MainMenuTap_Home,
    };

    /// <summary>
    /// Only the overseas catalogue needs the network here, so other categories open offline as
    /// usual.
    /// </summary>
    private bool IsOfflineVideoCatalogue
        => _openCategoryType == GameMenuCategoryType.OverSeaVideos && Application.InternetReachability == NetworkReachability.NotReachable;

    private static void ShowOfflinePopup()
    {
        string ok = KezBaseConnectionLocalizedMessages.OK;
        // Keeps the button labelled when the localized text is null or empty.
        if (string.IsNullOrEmpty(ok)) ok = OkButtonText;
        var configuration = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(OfflineVideoMessage), ok,
            HeaderIcons.Mobo_Annoyed, "", false, true, -1);
        KezGenericPopupManager.ShowPopup(configuration, (Action?)null);
    }
}
