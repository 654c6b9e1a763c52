namespace BravikWorld.ParentCentre;

/// <summary>The built-in order of the secondary services, which overrides the orders they publish.</summary>
public sealed class KezMyCenterServicesOrderData
{
    public List<ServiceOrderEntry> Services { get; set; } = new();
}
