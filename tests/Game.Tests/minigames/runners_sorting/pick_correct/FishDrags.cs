using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>Drags fish with a simulated finger: press on the fish, slide to the net, wait, lift.</summary>
public static class FishDrags
{
    public static bool Drop(Finger finger, DraggableToMatchLoader fish, Transform net, Action<int> step)
    {
        var start = fish.Transform.Position;
        finger.Down(start);
        step(2);
        var target = net.Position;
        for (int i = 1; i <= 12; i++) finger.SlideTo(Vector3.Lerp(start, new Vector3(target.X, target.Y, 0f), i / 12f), 1f);
        step(4);
        finger.Up();
        step(40);
        return fish.Transform.Parent == net || fish.GetComponent<BcUpdateGoal>() is { IsRegistered: false };
    }

    /// <summary>The fish of the level still waiting for a net.</summary>
    public static IEnumerable<DraggableToMatchLoader> Waiting(DraggableToMatchGroup area)
        => area.Fish.Where(static f => f.GetComponent<BcUpdateGoal>() is { IsRegistered: true } && f.GetComponent<Collider2D>() is { Enabled: true });

    /// <summary>Every fish goes into its own net until the level is done.</summary>
    public static void CatchAll(Finger finger, DraggableToMatchGroup area, Action<int> step, Func<bool> done, Action<int>? afterDrop = null)
    {
        int drops = 0;
        for (int guard = 0; guard < 40 && !done(); guard++)
        {
            var fish = Waiting(area).FirstOrDefault();
            if (fish == null)
            {
                step(10);
                continue;
            }
            Drop(finger, fish, fish.SlotToMatch!.Transform, step);
            afterDrop?.Invoke(++drops);
        }
    }
}
