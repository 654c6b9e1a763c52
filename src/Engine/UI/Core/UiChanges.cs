namespace BravikWorld.Engine;

/// <summary>
/// A count that grows whenever the set of things pointer hits depend on changes in a way a graphic's own
/// placement does not show: UI components switched on or off, canvas groups, sorting, parents and sibling order.
/// Moves and resizes are read from the transforms themselves.
/// </summary>
internal static class UiChanges
{
    public static int Version { get; private set; }

    public static void Mark() => Version = unchecked(Version + 1);
}
