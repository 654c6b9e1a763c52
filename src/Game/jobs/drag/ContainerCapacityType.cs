namespace BravikWorld.Jobs;

/// <summary>When a receiving container is complete.</summary>
public enum ContainerCapacityType
{
    /// <summary>Never.</summary>
    Unassigned = 0,

    /// <summary>With every item it receives.</summary>
    One = 1,

    /// <summary>When the count of received items reaches the container's capacity.</summary>
    Custom = 2,

    /// <summary>When no listed item is left to receive.</summary>
    All = 3,
}
