using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson report button of the parent centre: published once for Simplified Chinese users; a tap opens the
/// lesson report page from the lesson database's template, with multi-touch off until the page closes.
/// </summary>
public sealed class InteractVideoService : Singleton<InteractVideoService>
{
    public const string ServiceNameConst = "InteractVideoService";
    public const string _accountButtonTemplatePath = "MyCenterMenuItem/IV_ParentCenterButton";
    private const string LogTag = "InteractVideoService";

    private GameObject? _parentCenterPage;
    private bool _multiTouchStateWhenOpened = true;
    private bool _isRegisterKezMyCenterButton;

    public string ServiceName => ServiceNameConst;

    public int ServiceOrder { get; set; }

    public bool IsShowing { get; private set; }

    protected override void Initialize()
    {
    }

    protected override void Unintialize() => _isRegisterKezMyCenterButton = false;

    public void RegisterKezMyCenterButton()
    {
        if (_isRegisterKezMyCenterButton || !LanguageUtility.IsChineseExceptTraditional) return;
        _isRegisterKezMyCenterButton = true;
        var button = Resources.Load<Template>(_accountButtonTemplatePath)?.Instantiate().GetComponent<RectTransform>();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish(ServiceName, ServiceOrder, button, HandleOnOpenModuleButtonTapped);
    }

    /// <summary>Opens the lesson report page; without the database or a page to show nothing opens.</summary>
    public void HandleOnOpenModuleButtonTapped()
    {
        KezLogger.Log("On My Center Interact Video Button Click");
        if (IsShowing) return;
        var template = InteractVideoDatabaseSingleton.Loaded?.ParentCenterPageTemplate;
        if (template == null)
        {
            KezLogger.LogWarning(LogTag, "The lesson report page cannot open: the lesson database or its page template is missing.");
            return;
        }
        _parentCenterPage = EngineObject.Instantiate(template);
        var page = _parentCenterPage.GetComponentInChildren<IInteractVideoParentCenterPage>(includeInactive: true);
        IsShowing = true;
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Publish(ServiceName);
        AnalHelper.Log(AnalEvent.Pelvo_Mycenter_Report_Start, AnalyticsType.All);
        _multiTouchStateWhenOpened = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        page?.Initialize(HandleOnHideParentCenter);
    }

    public void HandleOnHideParentCenter()
    {
        if (!IsShowing) return;
        Input.MultiTouchEnabled = _multiTouchStateWhenOpened;
        if (EngineObject.IsAlive(_parentCenterPage)) EngineObject.Destroy(_parentCenterPage!);
        _parentCenterPage = null;
        IsShowing = false;
        AnalHelper.Log(AnalEvent.Pelvo_Mycenter_Report_Complete, AnalyticsType.All);
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Publish(ServiceName);
        // The game's own parent centre stays open under the page; only the shell's closes behind it.
        if (BravikWorld.Menu.MenuShell.UseNativeUI) KezMyCenter.Instance.CloseMyCenter();
    }
}
