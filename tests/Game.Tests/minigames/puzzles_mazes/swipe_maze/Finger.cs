using BravikWorld.Engine;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

/// <summary>One simulated finger, moved in world positions through the main camera, a frame per step.</summary>
public sealed class Finger
{
    private readonly Action<Vector2> _place;
    private readonly Action _lift;
    private readonly Action<int> _step;
    private Vector3 _at;

    private Finger(Action<Vector2> place, Action lift, Action<int> step)
    {
        _place = place;
        _lift = lift;
        _step = step;
    }

    /// <summary>A touch on the headless device.</summary>
    public static Finger Touch(int id, Action<int> step)
        => new(screen => InputSimulator.SetTouch(id, screen), () => InputSimulator.LiftTouch(id), step);

    /// <summary>The window's simulated mouse (finger -1), given in window pixels of a 1280x720 window.</summary>
    public static Finger WindowMouse(RaylibBackend backend, Action<int> step)
    {
        const float scale = 1280f / 1920f;
        return new Finger(screen => backend.SimulatedPointer = (new Vector2(screen.X * scale, (Screen.Height - screen.Y) * scale), true),
            () => backend.SimulatedPointer = (backend.SimulatedPointer?.WindowPosition ?? Vector2.Zero, false), step);
    }

    public void Down(Vector3 world)
    {
        _at = world;
        _place(ToScreen(world));
        _step(1);
    }

    /// <summary>Slides in even steps of at most <paramref name="stepLength"/> world units.</summary>
    public void SlideTo(Vector3 world, float stepLength = 0.3f)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(_at, world) / stepLength));
        var from = _at;
        for (int i = 1; i <= steps; i++)
        {
            _at = Vector3.Lerp(from, world, i / (float)steps);
            _place(ToScreen(_at));
            _step(1);
        }
    }

    public void Up()
    {
        _lift();
        _step(2);
    }

    private static Vector2 ToScreen(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
