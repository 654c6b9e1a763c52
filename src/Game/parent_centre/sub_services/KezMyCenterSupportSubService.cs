using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>The Support button of the parent centre: it opens the customer-service page at the backend's address.</summary>
public sealed class KezMyCenterSupportSubService : IKezMyCenterSubService, IServiceImplementer
{
    public const string ClassName = "KezMyCenterSupportSubService";
    public const string ButtonContentName = "MyCenterSupportButtonContent";
    public const string CustomerServiceSource = "myCenter";

    private KezMyCenterSupportData _supportData = new();
    private readonly string _cacheKey;
    private readonly bool _native;

    public KezMyCenterSupportSubService() : this(ClassName, native: false)
    {
    }

    /// <summary>The native shell's variant (<paramref name="native"/>) registers no button and hands the address over only when opened.</summary>
    public KezMyCenterSupportSubService(string cacheKey, bool native)
    {
        _cacheKey = cacheKey;
        _native = native;
    }

    public string ServiceName => "Support";

    public int ServiceOrder => 40;

    /// <summary>True from the tap until the customer-service page has closed.</summary>
    public bool IsShowing { get; private set; }

    public KezMyCenterSupportData SupportData => _supportData;

    public void Launch()
    {
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Subscribe(HandleOnAllServicesDisabled);
        if (_native) return;
        var content = Resources.Load<Template>(ButtonContentName)?.Instantiate().GetComponent<RectTransform>();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish(ServiceName, ServiceOrder, content, HandleOnSupportButtonClicked);
    }

    public void ApplyBackendData(KezMyCenterSupportData data)
    {
        _supportData = data;
        if (!_native) CustomerService.SetH5Link(data.SupportURL);
        Preferences.SetString(_cacheKey, System.Text.Json.JsonSerializer.Serialize(data, KezBaseJson.RecordOptions));
        Preferences.Save();
    }

    public void HandleOnSupportButtonClicked()
    {
        SupportAnalytics.SendMyCenterSupportCenterTapEvent();
        // Checked before the permission questions: a page that cannot open needs no camera.
        if (KezMyCenterOfflinePage.CannotOpen(CustomerService.GetUrl()))
        {
            KezMyCenterOfflinePage.Show(null);
            return;
        }
        IsShowing = true;
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Publish(ServiceName);
        CustomerService.Open(CustomerServiceSource, () =>
        {
            IsShowing = false;
            KezBaseEventAggregator.GetEvent<OnServiceClosed>().Publish(ServiceName);
        });
    }

    /// <summary>Opens the customer-service page at the record's address; <paramref name="onClosed"/> runs when it closes. No service events.</summary>
    public void OpenSupport(Action? onClosed)
    {
        SupportAnalytics.SendMyCenterSupportCenterTapEvent();
        CustomerService.SetH5Link(_supportData.SupportURL);
        CustomerService.Open(CustomerServiceSource, () => onClosed?.Invoke());
    }

    private void HandleOnAllServicesDisabled() => KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Unsubscribe(HandleOnAllServicesDisabled);
}
