using BravikWorld.Engine;
using BravikWorld.RunnersSorting;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>Drags trash with a simulated finger, the way a child does: press on the item, slide to the bin, wait, lift.</summary>
public static class TrashDrags
{
    public static void Drop(Finger finger, TrashSortingTrash trash, TrashSortingTrashBin bin, Action<int> step, Action? whileOverBin = null)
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
        Assert.True(Distance(trash, target) <= 0.2f, $"{trash.Name} stopped at {trash.Transform.Position} on its way to {bin.Name} at {target}: {trail}");
        step(2);
        whileOverBin?.Invoke();
        finger.Up();
    }

    private static float Distance(TrashSortingTrash trash, Vector3 target)
        => Vector2.Distance(new Vector2(trash.Transform.Position.X, trash.Transform.Position.Y), new Vector2(target.X, target.Y));

    /// <summary>Every waiting item of an on-screen bin's type goes into its bin, until the level holds none.</summary>
    public static int SortAll(Finger finger, TrashSortingLevel level, Action<int> step, Func<bool> done, Action<int>? afterDrop = null)
    {
        int drops = 0;
        for (int guard = 0; guard < 80 && !done(); guard++)
        {
            var trash = level.Trashs.FirstOrDefault(t => t.IsWaitingForRecycle && t.IsInOriginPosition && level.GetTrashBinInScreen(t.TrashType) != null
                                                         && t.Collider is { Enabled: true });
            if (trash == null)
            {
                step(10);
                continue;
            }
            Drop(finger, trash, level.GetTrashBinInScreen(trash.TrashType)!, step);
            drops++;
            afterDrop?.Invoke(drops);
            step(70);
        }
        return drops;
    }
}
