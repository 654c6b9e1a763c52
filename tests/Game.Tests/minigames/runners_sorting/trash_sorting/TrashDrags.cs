using BravikWorld.Engine;
using BravikWorld.RunnersSorting;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>Drags trash with a simulated finger, the way a child does: press on the item, slide to the bin, wait, lift.</summary>
public static class TrashDrags
{
    public static void Drop(Finger finger, TrashSortingTrash trash, TrashSortingTrashBin bin, Action<int> step, Action? whileOverBin = null)
        => Assert.True(TryDrop(finger, trash, bin, step, whileOverBin, out string trail), trail);

    /// <summary>False when the press did not take the item (another one lay over it): the finger is lifted again.</summary>
    public static bool TryDrop(Finger finger, TrashSortingTrash trash, TrashSortingTrashBin bin, Action<int> step, Action? whileOverBin, out string message)
    {
        finger.Down(trash.Transform.Position);
        step(2);
        var target = bin.Transform.Position;
        var trail = new System.Text.StringBuilder();
        var start = trash.Transform.Position;
        for (int i = 1; i <= 12; i++)
        {
            finger.SlideTo(Vector3.Lerp(start, new Vector3(target.X, target.Y, 0f), i / 12f), 1f);
            trail.Append(trash.Transform.Position).Append(trash.Draggable!.IsBeingDragged).Append(' ');
        }
        for (int i = 0; i < 60 && Distance(trash, target) > 0.2f; i++) step(1);
        message = $"{trash.Name} stopped at {trash.Transform.Position} on its way to {bin.Name} at {target}: {trail}";
        if (Distance(trash, target) > 0.2f)
        {
            finger.Up();
            return false;
        }
        step(2);
        whileOverBin?.Invoke();
        finger.Up();
        return true;
    }

    /// <summary>
    /// A waiting item of an on-screen bin's type (other than <paramref name="except"/>) that no other item a press
    /// could take covers, so a press takes it: the item the helper holds up covers what lies under its hand.
    /// </summary>
    public static TrashSortingTrash? Pickable(TrashSortingLevel level, TrashSortingTrash? except = null)
        => level.Trashs.FirstOrDefault(t => !ReferenceEquals(t, except) && IsPickable(level, t));

    /// <summary>Whether a press takes <paramref name="trash"/>, a waiting item of an on-screen bin's type that nothing covers.</summary>
    public static bool IsPickable(TrashSortingLevel level, TrashSortingTrash trash)
    {
        if (trash.Collider is not { Enabled: true } || !trash.IsWaitingForRecycle || !trash.IsInOriginPosition || level.GetTrashBinInScreen(trash.TrashType) == null) return false;
        return !level.Trashs.Any(o => !ReferenceEquals(o, trash) && o.Collider is { Enabled: true } && Covers(o, trash));
    }

    private static bool Covers(TrashSortingTrash front, TrashSortingTrash back)
    {
        var bounds = front.Collider!.Bounds;
        var at = back.Transform.Position;
        bool over = at.X >= bounds.Min.X && at.X <= bounds.Max.X && at.Y >= bounds.Min.Y && at.Y <= bounds.Max.Y;
        return over && Order(front) >= Order(back);
    }

    // Carried and held items draw with their carrier, above every loose item.
    private static int Order(TrashSortingTrash trash) => trash.IsBeenCatch || trash.Transform.Parent?.Name == "Hand" ? 1000 : trash.SortingGroup!.SortingOrder;

    private static float Distance(TrashSortingTrash trash, Vector3 target)
        => Vector2.Distance(new Vector2(trash.Transform.Position.X, trash.Transform.Position.Y), new Vector2(target.X, target.Y));

    /// <summary>Every waiting item of an on-screen bin's type goes into its bin, until the level holds none.</summary>
    public static int SortAll(Finger finger, TrashSortingLevel level, Action<int> step, Func<bool> done, Action<int>? afterDrop = null)
    {
        int drops = 0;
        for (int guard = 0; guard < 80 && !done(); guard++)
        {
            var trash = Pickable(level);
            if (trash == null)
            {
                step(10);
                continue;
            }
            if (!TryDrop(finger, trash, level.GetTrashBinInScreen(trash.TrashType)!, step, null, out _))
            {
                // Another item lay over it: that one went for a ride and flies home; try again shortly.
                step(60);
                continue;
            }
            drops++;
            afterDrop?.Invoke(drops);
            step(70);
        }
        return drops;
    }
}
