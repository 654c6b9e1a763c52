using BravikWorld.Engine;
using BravikWorld.RunnersSorting;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>Drags stray items with a simulated finger, the way a child does: press on the item, slide to the room, wait, lift.</summary>
public static class TidyDrags
{
    public static void Drop(Finger finger, TrashSortingTrash trash, TidyUpRooms room, Action<int> step)
        => Assert.True(TryDrop(finger, trash, room, step, out string trail), trail);

    /// <summary>False when the press did not take the item (it was carried off or covered): the finger is lifted again.</summary>
    public static bool TryDrop(Finger finger, TrashSortingTrash trash, TidyUpRooms room, Action<int> step, out string message)
    {
        finger.Down(trash.Transform.Position);
        step(2);
        var target = room.Transform.Position;
        var start = trash.Transform.Position;
        for (int i = 1; i <= 12; i++) finger.SlideTo(Vector3.Lerp(start, new Vector3(target.X, target.Y, 0f), i / 12f), 1f);
        for (int i = 0; i < 60 && Distance(trash, target) > 0.2f; i++) step(1);
        message = $"{trash.Name} stopped at {trash.Transform.Position} on its way to {room.Name} at {target}";
        if (Distance(trash, target) > 0.2f)
        {
            finger.Up();
            return false;
        }
        step(2);
        finger.Up();
        return true;
    }

    /// <summary>A waiting stray item whose room is on the screen.</summary>
    public static TrashSortingTrash? Pickable(TidyUpRoomLevel level)
        => level.Trashs.FirstOrDefault(t => t.IsWaitingForRecycle && t.IsInOriginPosition && t.Collider is { Enabled: true } && level.GetRoomInScreen(t.TrashType) != null);

    private static float Distance(TrashSortingTrash trash, Vector3 target)
        => Vector2.Distance(new Vector2(trash.Transform.Position.X, trash.Transform.Position.Y), new Vector2(target.X, target.Y));

    /// <summary>Every stray item goes into its room, until the level is done.</summary>
    public static int TidyAll(Finger finger, TidyUpRoomLevel level, Action<int> step, Func<bool> done, Action<int>? afterDrop = null)
    {
        int drops = 0;
        for (int guard = 0; guard < 60 && !done(); guard++)
        {
            var trash = Pickable(level);
            if (trash == null)
            {
                step(10);
                continue;
            }
            if (!TryDrop(finger, trash, level.GetRoomInScreen(trash.TrashType)!, step, out _))
            {
                step(60);
                continue;
            }
            drops++;
            afterDrop?.Invoke(drops);
            step(60);
        }
        return drops;
    }
}
