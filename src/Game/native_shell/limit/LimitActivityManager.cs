using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The parents' daily play-time limit: counts play seconds while content runs, covers the screen with the limit
/// popup once the day's minutes are used up, and owns the settings page the parent centre opens.
/// </summary>
public sealed class LimitActivityManager : Singleton<LimitActivityManager>, IServiceImplementer
{
    public const string ServiceNameConst = "LimitActivityService";
    public const string LimitActivityTimeKey = "LimitActivityTime";
    public const string CurrentActivityTimeKey = "CurrentActivityTime";
    public const string LimitActivityDateTimeKey = "LimitActivityDateTime";
    public const string SaveCostTimeKey = "SaveCostTime";
    public const string DateTimeFormat = "yyyyMMddHHmm";
    public const string PopupTemplatePath = "LimitActivityTime/LimitActivityPopup";
    public const string SettingPageTemplatePath = "LimitActivityTime/LimitActivitySettingPage";
    public const string ButtonTemplatePath = "MyCenterMenuItem/LimitActivityButton";
    private const string LogTag = "LimitActivityService";

    private static Func<DateTime> _localNow = static () => DateTime.Now;
    private GameObject? _popupObject;
    private GameObject? _settingPageObject;
    private bool _buttonRegistered;
    private bool _openedFromMyCenter;
    private bool _subscribed;

    /// <summary>The local clock the day check reads; tests set their own.</summary>
    public static Func<DateTime> LocalNow { get => _localNow; set => _localNow = value ?? (static () => DateTime.Now); }

    public string ServiceName => ServiceNameConst;

    public int ServiceOrder => 1;

    /// <summary>The daily limit in minutes; 0 is no limit.</summary>
    public int LimitActivityTime { get; set; }

    /// <summary>Seconds counted since the day began or since the last "continue".</summary>
    public float CurrentTime { get; set; }

    /// <summary>The popup is up: content scenes hold still and ignore their back key.</summary>
    public bool PauseGame { get; set; }

    /// <summary>How fast counted time runs; 1 normally.</summary>
    public float AddTimeDelta { get; set; } = 1f;

    /// <summary>Play time counts: set by the ways into content, cleared by the menus.</summary>
    public bool CanAddActivityTime { get; set; }

    /// <summary>This run of the app began a new day; the first popup consumes it.</summary>
    public bool IsNewDay { get; set; }

    public bool IsShowing { get; private set; }

    public LimitActivityPopup? Popup { get; private set; }

    public LimitActivitySettingPage? SettingPage { get; private set; }

    protected override void Initialize()
    {
        CheckNewDay();
        CanAddActivityTime = false;
        LimitActivityTime = Preferences.GetInt(LimitActivityTimeKey, 0);
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe(OnModuleOnScreenEvent);
        _subscribed = true;
    }

    protected override void Unintialize()
    {
        _buttonRegistered = false;
        if (_subscribed) KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Unsubscribe(OnModuleOnScreenEvent);
        _subscribed = false;
    }

    /// <summary>Publishes the parent centre's play-time button once.</summary>
    public void RegisterKezMyCenterButton()
    {
        if (_buttonRegistered) return;
        _buttonRegistered = true;
        var button = Resources.Load<Template>(ButtonTemplatePath)?.Instantiate();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>()
            .Publish(ServiceName, ServiceOrder, button?.GetComponent<RectTransform>(), HandleOnOpenModuleButtonTapped);
    }

    public void HandleOnOpenModuleButtonTapped()
    {
        KezLogger.Log(LogTag, "On My Center Button Click");
        ShowLimitActivitySetting();
        _openedFromMyCenter = true;
        // The parent centre steps aside while the page shows, as for its other pages; otherwise it stays on
        // screen and holds back every button of the page.
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Publish(ServiceName);
    }

    /// <summary>Strictly more seconds than the limit's minutes allow, with a limit set.</summary>
    public bool CheckActivityTimeOut() => LimitActivityTime > 0 && CurrentTime > LimitActivityTime * 60f;

    public void SaveActivityTime() => Preferences.SetFloat(CurrentActivityTimeKey, CurrentTime);

    /// <summary>Counts one frame of play; false when the limit is used up and the popup should be up.</summary>
    public bool AddActivityTime(float scaledDeltaTime)
    {
        if (CheckActivityTimeOut())
        {
            ShowLimitActivityPopup();
            return false;
        }
        if (CanAddActivityTime) CurrentTime += scaledDeltaTime * AddTimeDelta;
        return true;
    }

    public void ShowLimitActivityPopup()
    {
        if (EngineObject.IsAlive(_popupObject) || KezMyCenter.Instance.IsModuleOnScreen()) return;
        var popupObject = Resources.Load<Template>(PopupTemplatePath)?.Instantiate()
            ?? throw new InvalidOperationException("The play-time popup template " + PopupTemplatePath + " is missing.");
        var popup = popupObject.GetComponent<LimitActivityPopup>()
            ?? throw new InvalidOperationException("The play-time popup template " + PopupTemplatePath + " has no LimitActivityPopup.");
        _popupObject = popupObject;
        Popup = popup;
        EngineObject.DontDestroyOnLoad(popupObject);
        popup.Initialize(HandleOnHidePopup);
        PauseGame = true;
    }

    public void ShowLimitActivitySetting()
    {
        if (EngineObject.IsAlive(_settingPageObject)) return;
        var pageObject = Resources.Load<Template>(SettingPageTemplatePath)?.Instantiate()
            ?? throw new InvalidOperationException("The play-time settings template " + SettingPageTemplatePath + " is missing.");
        var page = pageObject.GetComponent<LimitActivitySettingPage>()
            ?? throw new InvalidOperationException("The play-time settings template " + SettingPageTemplatePath + " has no LimitActivitySettingPage.");
        _settingPageObject = pageObject;
        SettingPage = page;
        EngineObject.DontDestroyOnLoad(pageObject);
        page.Initialize(HandleOnHideLimitSetting);
        IsShowing = true;
    }

    public void HandleOnHidePopup()
    {
        if (EngineObject.IsAlive(_popupObject)) EngineObject.Destroy(_popupObject!);
        _popupObject = null;
        Popup = null;
        PauseGame = false;
    }

    public void HandleOnHideLimitSetting()
    {
        IsShowing = false;
        if (EngineObject.IsAlive(_settingPageObject)) EngineObject.Destroy(_settingPageObject!);
        if (EngineObject.IsAlive(_popupObject)) HandleOnHidePopup();
        _settingPageObject = null;
        SettingPage = null;
        if (!_openedFromMyCenter) return;
        _openedFromMyCenter = false;
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Publish(ServiceName);
        if (BravikWorld.Menu.MenuShell.UseNativeUI) KezMyCenter.Instance.CloseMyCenter();
    }

    /// <summary>The settings page closed on this limit: a different one restarts the count.</summary>
    public void ApplyLimit(int minutes)
    {
        Preferences.SetInt(LimitActivityTimeKey, minutes);
        Preferences.Save();
        if (minutes == LimitActivityTime) return;
        LimitActivityTime = minutes;
        CurrentTime = 0f;
    }

    private void CheckNewDay()
    {
        var now = LocalNow();
        var stamp = DateTime.MinValue;
        string stored = Preferences.GetString(LimitActivityDateTimeKey, "");
        if (stored.Length > 0 && DateTime.TryParseExact(stored, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)) stamp = parsed;
        if (stamp.Date < now.Date)
        {
            CurrentTime = 0f;
            IsNewDay = true;
            Preferences.SetFloat(CurrentActivityTimeKey, 0f);
            Preferences.SetString(LimitActivityDateTimeKey, now.ToString(DateTimeFormat, CultureInfo.InvariantCulture));
            Preferences.Save();
            return;
        }
        IsNewDay = false;
        CurrentTime = Preferences.GetFloat(CurrentActivityTimeKey, 0f);
    }

    private void OnModuleOnScreenEvent(string moduleKey, bool isOnScreen)
    {
        if (moduleKey == KezMyCenter.ClassName && !isOnScreen && CheckActivityTimeOut()) ShowLimitActivityPopup();
    }
}
