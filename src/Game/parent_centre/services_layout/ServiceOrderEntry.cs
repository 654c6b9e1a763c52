namespace BravikWorld.ParentCentre;

/// <summary>One service's place in the parent centre's secondary row.</summary>
public sealed class ServiceOrderEntry
{
    public string Name { get; set; } = "";

    public int Order { get; set; }
}
