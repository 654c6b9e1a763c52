/*
 * Carries one walk request, whose target is either a fixed point or a delegate asked again on each
 * UpdatePosition. Both full constructors pass the arrival options through Set, so the two kinds of
 * request differ only in where Position comes from. GoToItemState takes it as its argument.
 */
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Answers whether a position is available now and, if so, gives it.</summary>
public delegate bool GetPositionDelegate(out Vector3 position);

/// <summary>A request to a mascot to walk to a point, and what to do on arrival.</summary>
public sealed class ItemToReachInfo
{
    public const int UNASSIGNED_BARK_ID = -1;

    public ItemToReachInfo() { }

    public ItemToReachInfo(Vector3 position, float offset)
    {
        Position = position;
        Offset = offset;
    }

    public ItemToReachInfo(Vector3 position, float offset, DialogueGraph? dialogueGraph, int barkId, bool come, Action? onItemReached, bool reachExactPosition, bool minor)
        : this(position, offset)
    {
        Set(dialogueGraph, barkId, come, onItemReached, reachExactPosition, minor);
    }

    /// <summary>
    /// Position stays at its default here until UpdatePosition first succeeds, so call that before
    /// reading it.
    /// </summary>
    public ItemToReachInfo(GetPositionDelegate getPosition, float offset, DialogueGraph? dialogueGraph, int barkId, bool come, Action? onItemReached, bool reachExactPosition, bool minor)
    {
        GetPosition = getPosition;
        Offset = offset;
        Set(dialogueGraph, barkId, come, onItemReached, reachExactPosition, minor);
    }

    public Vector3 Position { get; set; }
    public GetPositionDelegate? GetPosition { get; set; }
    public DialogueGraph? DialogueGraph { get; set; }
    public int BarkId { get; set; } = UNASSIGNED_BARK_ID;
    public float Offset { get; set; }
    public bool Come { get; set; }
    public Action? OnPositionReached { get; set; }
    public bool ReachExactPosition { get; set; }
    public bool Minor { get; set; }

    /// <summary>Refreshes <see cref="Position"/>; false when the position is not available now.</summary>
    public bool UpdatePosition()
    {
        // A fixed target has no delegate and always counts as available.
        if (GetPosition == null) return true;
        // On failure the out value is dropped and Position keeps the last point that was
        // available.
        if (!GetPosition(out var position)) return false;
        Position = position;
        return true;
    }

    /// <summary>
    /// Leaves Position, GetPosition and Offset to the constructors.
    /// </summary>
    private void Set(DialogueGraph? dialogueGraph, int barkId, bool come, Action? onItemReached, bool reachExactPosition, bool minor)
    {
        DialogueGraph = dialogueGraph;
        BarkId = barkId;
        Come = come;
        OnPositionReached = onItemReached;
        ReachExactPosition = reachExactPosition;
        Minor = minor;
    }
}
