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

    public string ServiceName => "Support";

    public int ServiceOrder => 40;

    /// <summary>True from the tap until the customer-service page has closed.</summary>
    public bool IsShowing { get; private set; }

    public KezMyCenterSupportData SupportData => _supportData;

    public void Launch()
    {
        var content = Resources.Load<Template>(ButtonContentName)?.Instantiate().GetComponent<RectTransform>();
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Subscribe(HandleOnAllServicesDisabled);
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish(ServiceName, ServiceOrder, content, HandleOnSupportButtonClicked);
    }

    public void ApplyBackendData(KezMyCenterSupportData data)
    {
        _supportData = data;
        CustomerService.SetH5Link(data.SupportURL);
        Preferences.SetString(ClassName, System.Text.Json.JsonSerializer.Serialize(data, KezBaseJson.RecordOptions));
        Preferences.Save();
    }

    public void HandleOnSupportButtonClicked()
    {
        SupportAnalytics.SendMyCenterSupportCenterTapEvent();
        IsShowing = true;
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Publish(ServiceName);
        CustomerService.Open(CustomerServiceSource, () =>
        {
            IsShowing = false;
            KezBaseEventAggregator.GetEvent<OnServiceClosed>().Publish(ServiceName);
        });
    }

    private void HandleOnAllServicesDisabled() => KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Unsubscribe(HandleOnAllServicesDisabled);
}
