using BravikWorld.Engine;
using BravikWorld.RunnersSorting;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>Taps balloons with a simulated finger, the way a child does: a short press on the balloon where it is now.</summary>
public static class BalloonTaps
{
    public static Vector3 CentreOf(TapBalloonItem balloon) => balloon.TapCenter!.Bounds.Center;

    public static void Tap(Finger finger, Vector3 world, Action<int> step)
    {
        finger.Down(new Vector3(world.X, world.Y, 0f));
        step(2);
        finger.Up();
        step(2);
    }

    /// <summary>A live, unpopped balloon of the level that is (or is not) a target and sits in view.</summary>
    public static TapBalloonItem? Find(TapBalloonController level, bool target)
        => level.CreatedBalloons.FirstOrDefault(b => b != null && EngineObject.IsAlive(b) && !b.IsPopped && b.IsTargetBalloon() == target
            && MathF.Abs(CentreOf(b).X) < 9f && CentreOf(b).Y > -5f && CentreOf(b).Y < 3.4f);

    /// <summary>Pops every target of the level until the level says it is done.</summary>
    public static int PopAll(Finger finger, TapBalloonController level, Action<int> step, Func<bool> done, Action<int>? afterPop = null)
    {
        int pops = 0;
        for (int guard = 0; guard < 200 && !done(); guard++)
        {
            var balloon = Find(level, true);
            if (balloon == null)
            {
                step(10);
                continue;
            }
            Tap(finger, CentreOf(balloon), step);
            if (balloon.IsPopped) afterPop?.Invoke(++pops);
            step(20);
        }
        return pops;
    }
}
