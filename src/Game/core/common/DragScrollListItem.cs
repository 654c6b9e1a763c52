using BravikWorld.Engine;

/// <summary>
/// An item of a drag scroll list: the list asks its first and last items for their size and centre to decide
/// when to add the neighbour with <see cref="Index"/> one lower or higher.
/// </summary>
public abstract class DragScrollListItem : Behaviour
{
    /// <summary>The item's position in the list's sequence.</summary>
    public int Index;

    public abstract Vector2 GetSize();

    public abstract Vector2 GetCenter();
}
