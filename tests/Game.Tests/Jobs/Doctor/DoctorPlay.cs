using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>
/// A doctor or tooth job opened from its menu tile, headless or in a window, played by a finger (the mouse) that
/// presses, moves and lifts at world points as a child does.
/// </summary>
public sealed class DoctorPlay : JobPlay
{
    public DoctorPlay(MinigameType type, bool window = false) : base(type, window)
    {
    }

    public T WaitForBlock<T>() where T : JobBlockInteger
    {
        Assert.True(StepUntil(() => Block is T && HeldInputKeys.Count == 0, 30), "the job never reached a ready " + typeof(T).Name + "; it is at " + Block?.GameObject.Name + " keys " + string.Join(",", HeldInputKeys) + "\n" + Trace);
        StepSeconds(0.3);
        return (T)Block!;
    }

    public void WaitForInput() => WaitForInput(0.3);

    public void Tap(Vector3 world)
    {
        // A touch cool-down lies between two taps.
        StepSeconds(1.1);
        Move(ScreenOf(world));
        Step();
        Button(true);
        Step(2);
        Button(false);
        Step(2);
    }

    /// <summary>Presses at <paramref name="from"/>, glides to each point in turn and lifts after <paramref name="holdFrames"/>.</summary>
    public void Drag(Vector3 from, IReadOnlyList<Vector3> path, int framesPerLeg = 12, int holdFrames = 10)
    {
        Move(ScreenOf(from));
        Step();
        Button(true);
        Step(2);
        var last = from;
        foreach (var to in path)
        {
            for (int i = 1; i <= framesPerLeg; i++)
            {
                Move(Vector2.Lerp(ScreenOf(last), ScreenOf(to), i / (float)framesPerLeg));
                Step();
            }
            last = to;
        }
        Step(holdFrames);
        Button(false);
        Step(2);
    }

    /// <summary>Puts the finger down at <paramref name="world"/>.</summary>
    public void Press(Vector3 world)
    {
        Move(ScreenOf(world));
        Step();
        Button(true);
        Step(2);
    }

    /// <summary>Glides the finger, still down, to <paramref name="world"/> and waits there.</summary>
    public void Glide(Vector3 world, int frames = 12, int holdFrames = 30)
    {
        var from = Pointer;
        for (int i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, ScreenOf(world), i / (float)frames));
            Step();
        }
        Step(holdFrames);
    }

    /// <summary>Holds the finger still, a frame at a time, until <paramref name="done"/> holds; false when the time ran out first.</summary>
    public bool HoldUntil(Func<bool> done, double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Jumps the finger, still down, to a screen point in one frame, as a quick flick away does.</summary>
    public void FlickTo(Vector2 screen)
    {
        Move(screen);
        Step();
    }

    public void Lift()
    {
        Button(false);
        Step(2);
    }

    public void Drag(Vector3 from, Vector3 to, int holdFrames = 10) => Drag(from, new[] { to }, 12, holdFrames);

    /// <summary>Holds an item and rubs it back and forth around <paramref name="centre"/> for about <paramref name="seconds"/>.</summary>
    public void Scrub(Vector3 from, Vector3 centre, float width, double seconds)
    {
        var path = new List<Vector3> { centre };
        int legs = (int)Math.Ceiling(seconds * 60 / 8);
        for (int i = 0; i < legs; i++) path.Add(centre + new Vector3(i % 2 == 0 ? width : -width, (i % 3 - 1) * 0.1f, 0f));
        Drag(from, path, 8, 4);
    }
}
