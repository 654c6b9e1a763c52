using BravikWorld.Engine;
using BravikWorld.Minigames.TakePhoto;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TakePhoto;

/// <summary>Plays the photo walk as a child does: walks a little, then taps each animal it sees once.</summary>
public static class TakePhotoPlay
{
    public static TakePhotoController? Current()
        => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<TakePhotoController>(true);

    public static bool OnScreen(Vector3 p) => p.X > -8.0f && p.X < 7.0f && p.Y > -5.4f && p.Y < 5.4f;

    /// <summary>An animal shown on screen now, not yet photographed.</summary>
    public static AnimalStateMachine? Visible(TakePhotoController level)
        => level.Animals.FirstOrDefault(a => a.Tapable is { } t && t.GameObject.ActiveInHierarchy && t.Enabled
            && !level.CollectedTypes.Contains(a.AnimalType) && OnScreen(t.Transform.Position + new Vector3(0f, 1f, 0f)));

    public static void Tap(Finger finger, Vector3 world, Action<int> step)
    {
        finger.Down(world);
        step(2);
        finger.Up();
        step(1);
    }

    /// <summary>Holds a finger left of Mobo for a while, then taps animals until the album is full.</summary>
    public static int PlayToGoal(TakePhotoController level, Finger finger, Action<int> step, Func<Func<bool>, bool> stepUntil, Action? midLevel = null)
    {
        var tracker = LevelGoalTracker.Instance!;
        int photos = 0;
        Assert.True(stepUntil(() => TakePhotoController.CanInput));
        var mobo = level.Bravik!.Transform.Position;
        finger.Down(mobo + new Vector3(-4f, 1f, 0f));
        step(30);
        finger.Up();
        step(1);
        Assert.True(stepUntil(() =>
        {
            if (!EngineObject.IsAlive(level)) return true;
            if (TakePhotoController.CanInput && Visible(level) is { } animal)
            {
                Tap(finger, animal.Tapable!.Transform.Position + new Vector3(0f, 1f, 0f), step);
                // A photo can be counted a frame after the tap's last step, so the album's record is what counts.
                if (photos == 0 && level.CollectedTypes.Count > 0 && midLevel != null)
                {
                    photos = 1;
                    step(20);
                    midLevel();
                }
            }
            return tracker.Score >= tracker.Goal && tracker.Goal > 0;
        }), $"the album was not filled: score {tracker.Score} of {tracker.Goal}, taken [{string.Join(", ", level.CollectedTypes)}]");
        return level.CollectedTypes.Count;
    }
}
