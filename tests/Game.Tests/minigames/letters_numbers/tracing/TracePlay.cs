using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Tests.Minigames.Tracing;

/// <summary>Scripted fingers for tracing: press at the pointer, drag along the path a little each frame, lift.</summary>
public static class TracePlay
{
    /// <summary>The orthographic main camera of the mini-game scene, ten units in front of the strokes.</summary>
    public static Camera MainCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera.AddComponent<Camera>();
    }

    public static void Press(Vector3 world)
    {
        InputSimulator.MoveMouse(ShippedGameScene.ScreenOf(world));
        InputSimulator.SetMouseButton(0, true);
    }

    public static void Move(Vector3 world) => InputSimulator.MoveMouse(ShippedGameScene.ScreenOf(world));

    public static void Lift() => InputSimulator.SetMouseButton(0, false);

    /// <summary>Traces a whole stroke (or taps a dot) with <paramref name="step"/> of the path a frame.</summary>
    public static void TraceStroke(Action frame, Trace trace, float step = 0.03f)
    {
        if (trace.IsDot)
        {
            var dot = trace.LoadedPointer!.Position;
            Press(dot);
            frame();
            Lift();
            frame();
            return;
        }
        var path = trace.Spline!;
        Press(path.EvaluatePosition(0f));
        frame();
        for (float p = step; p < 1f + step; p += step)
        {
            Move(path.EvaluatePosition(Math.Min(1f, p)));
            frame();
        }
        frame();
        Lift();
        frame();
    }
}
