using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Tracing;

/// <summary>A child's hand on a tracing game in the window: finding the level, pressing, dragging a stroke, reading a pixel.</summary>
internal static class TracingWindowPlay
{
    public static TracesSequence? Sequence() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<TracesSequence>();

    /// <summary>The level named <paramref name="name"/> once its first stroke takes a finger, and a moment more.</summary>
    public static TraceLevel WaitForLevel(MenuWindowSession window, string name)
    {
        TraceLevel? level = null;
        Assert.True(window.StepUntil(() => (level = Sequence()?.CurrentLevel) is { } l && l.Name.StartsWith(name, StringComparison.Ordinal)
            && l.CurrentTrace.GameObject.ActiveInHierarchy && l.CurrentTrace.LoadedPointer != null, 30), "no " + name);
        window.Step(70);
        return level!;
    }

    /// <summary>Every stroke of the level, in order.</summary>
    public static void TraceAll(MenuWindowSession window, TraceLevel level)
    {
        foreach (var trace in level.Traces) TraceStroke(window, level, trace);
    }

    /// <summary>The stroke, once it is the current one, dragged from its start to its end in small steps (a dot tapped).</summary>
    public static void TraceStroke(MenuWindowSession window, TraceLevel level, Trace trace)
    {
        Assert.True(window.StepUntil(() => ReferenceEquals(level.CurrentTrace, trace) && trace.GameObject.ActiveInHierarchy, 3), level.Name + " " + trace.Name);
        if (trace.IsDot)
        {
            var dot = trace.LoadedPointer!.Position;
            Press(window, dot, true);
            window.Step();
            Press(window, dot, false);
            window.Step();
            Assert.True(window.StepUntil(() => trace.IsDone, 1), $"{level.Name} {trace.Name} not tapped");
            return;
        }
        var path = trace.Spline!;
        Press(window, path.EvaluatePosition(0f), true);
        window.Step();
        for (float p = 0.03f; p < 1.03f; p += 0.03f)
        {
            Press(window, path.EvaluatePosition(Math.Min(1f, p)), true);
            window.Step();
        }
        window.Step();
        Press(window, path.EvaluatePosition(1f), false);
        window.Step();
        Assert.True(window.StepUntil(() => trace.IsDone, 1), $"{level.Name} {trace.Name} at {trace.Progress:0.00}");
    }

    public static void Press(MenuWindowSession window, Vector3 world, bool down)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        window.Backend.SimulatedPointer = (MenuWindowSession.WindowPoint(new Vector2(screen.X, screen.Y)), down);
    }

    /// <summary>The window's pixel under a world point (the capture is 1920 x 1080, its first row at the bottom).</summary>
    public static Color32 Pixel(Texture2D frame, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return (Color32)frame.GetPixel((int)(screen.X * frame.Width / Screen.Width), (int)(screen.Y * frame.Height / Screen.Height));
    }
}
