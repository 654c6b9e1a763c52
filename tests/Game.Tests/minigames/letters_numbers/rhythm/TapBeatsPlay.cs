using BravikWorld.Engine;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TapBeats;

/// <summary>Scripted rhythm game play: waits for a lit step and taps one of its pads or keys with the finger.</summary>
public static class TapBeatsPlay
{
    public static TapBeatsLevel? CurrentLevel() => MinigameController.Instance?.CurrentLevel?.GetComponent<TapBeatsLevel>();

    /// <summary>Waits for the next level (not <paramref name="previous"/>) to be playing its song.</summary>
    public static TapBeatsLevel WaitForLevel(Func<Func<bool>, double, bool> stepUntil, TapBeatsLevel? previous)
    {
        TapBeatsLevel? level = null;
        Assert.True(stepUntil(() =>
        {
            level = CurrentLevel();
            return level != null && !ReferenceEquals(level, previous) && level.IsInitialized && level.MusicScoreNotes.Count > 0;
        }, 30), "no new rhythm level");
        return level!;
    }

    /// <summary>The middle of a key, where a finger presses it (its origin is its top edge).</summary>
    public static Vector3 KeyPoint(TapBeatsKey key) => key.Collider!.Bounds.Center;

    /// <summary>True while a step is lit and taps count.</summary>
    public static bool IsWaitingForTap(TapBeatsLevel level) => level.IsInPlay && level.InRhythmNotes.Count > 0;

    /// <summary>Taps the lit step: its first pad, or its key on the keyboard when <paramref name="onKey"/> is set.</summary>
    public static void TapStep(Finger finger, TapBeatsLevel level, bool onKey, Action<int> step)
    {
        var note = level.InRhythmNotes[0];
        var target = onKey ? KeyPoint(level.KeyBoard!.Keys[note.Message!.KeyIndex % level.KeyBoard.Keys.Count]) : note.Transform.Position;
        finger.Down(target);
        step(1);
        finger.Up();
        // The next tap waits out the tap cool-down.
        step(14);
    }

    /// <summary>Plays the whole song by taps until its last step is played; answers the number of taps.</summary>
    public static int PlaySong(Finger finger, TapBeatsLevel level, Func<Func<bool>, double, bool> stepUntil, Action<int> step, Action<int>? afterTap = null)
    {
        int taps = 0;
        while (true)
        {
            bool ready = stepUntil(() => IsWaitingForTap(level) || (!level.IsInPlay && !level.IsInIntro), 20);
            Assert.True(ready, "the song neither lit a step nor ended");
            if (!IsWaitingForTap(level)) return taps;
            TapStep(finger, level, taps % 2 == 1, step);
            taps++;
            afterTap?.Invoke(taps);
            Assert.True(taps < 400, "the song does not end");
        }
    }
}
