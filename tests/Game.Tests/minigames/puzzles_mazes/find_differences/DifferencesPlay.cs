using BravikWorld.Engine;
using BravikWorld.Minigames.FindDifferences;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.FindDifferences;

/// <summary>Scripted play of the differences game: taps on the tap areas by a finger, a cool-down apart.</summary>
public static class DifferencesPlay
{
    /// <summary>A point at the top middle of the left picture, where no scene has a difference.</summary>
    public static readonly Vector3 EmptySpot = new(-4.75f, 2.4f, 0f);

    public static GameObject? CurrentLevel() => MinigameController.Instance?.CurrentLevel;

    public static DifferenceFoundAnimation[] Differences(GameObject level) => level.GetComponentsInChildren<DifferenceFoundAnimation>();

    public static GameObject WaitForLevel(Func<Func<bool>, double, bool> stepUntil, GameObject? previous)
    {
        GameObject? level = null;
        Assert.True(stepUntil(() =>
        {
            level = CurrentLevel();
            return level != null && !ReferenceEquals(level, previous) && LevelGoalTracker.Instance?.Goal > 0;
        }, 20), "no new pair of pictures");
        // The level has started and the shared tap cool-down has run down.
        stepUntil(static () => false, 1.2);
        return level!;
    }

    public static void Tap(Finger finger, Vector3 world, Action<int> step)
    {
        finger.Down(world);
        finger.Up();
        // The shared cool-down after a tap lasts a second.
        step(70);
    }

    /// <summary>Taps every difference still to find, on the left and the right picture in turn.</summary>
    public static void FindAll(Finger finger, GameObject level, Action<int> step, Action<int>? afterEach = null)
    {
        var differences = Differences(level);
        for (int i = 0; i < differences.Length; i++)
        {
            var area = differences[i].CollidersToDisable[i % 2]!;
            Tap(finger, area.Transform.Position, step);
            Assert.True(differences[i].IsFound, differences[i].Name + " was not found by a tap");
            afterEach?.Invoke(i);
        }
    }
}
