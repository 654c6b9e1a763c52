using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>A placeholder service of the example scene: it publishes its element once and takes it away when disabled.</summary>
public abstract class ServiceExampleBase
{
    protected ServiceExampleBase(string id, GameObject templateObject, Action tapAction)
    {
        Id = id;
        TemplateObject = templateObject;
        TapAction = tapAction;
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Subscribe(Disable);
        KezBaseEventAggregator.GetEvent<OnServicesCanLoad>().Subscribe(HandleOnServicesCanLoad);
        KezBaseEventAggregator.GetEvent<OnServicesCanUnload>().Subscribe(HandleOnServicesCanUnload);
    }

    public string Id { get; }

    /// <summary>The element, until it has been handed to the parent centre.</summary>
    public GameObject? TemplateObject { get; protected set; }

    public Action TapAction { get; }

    public void Disable()
    {
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Unsubscribe(Disable);
        KezBaseEventAggregator.GetEvent<OnServicesCanLoad>().Unsubscribe(HandleOnServicesCanLoad);
        KezBaseEventAggregator.GetEvent<OnServicesCanUnload>().Unsubscribe(HandleOnServicesCanUnload);
        KezBaseEventAggregator.GetEvent<OnServiceRemovalRequested>().Publish(Id);
    }

    private static void HandleOnServicesCanLoad()
    {
    }

    private static void HandleOnServicesCanUnload()
    {
    }
}
