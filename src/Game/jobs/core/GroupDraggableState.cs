namespace BravikWorld.Jobs;

/// <summary>How a group item and its parts take drags.</summary>
public enum GroupDraggableState
{
    /// <summary>Dragged as one object.</summary>
    Group = 0,

    /// <summary>Broken into parts that are dragged one by one.</summary>
    Break = 1,

    /// <summary>The group may be dragged; its own drawing order is left as it is.</summary>
    Enable = 2,

    /// <summary>Nothing of it takes a touch.</summary>
    Disable = 3,
}
