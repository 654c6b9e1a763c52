using BravikWorld.Engine;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

/// <summary>One simulated finger on the screen, moved in world positions through the main camera, a frame per step.</summary>
public sealed class Finger
{
    private readonly int _id;
    private readonly Action<int> _step;
    private Vector3 _at;

    public Finger(int id, Action<int> step)
    {
        _id = id;
        _step = step;
    }

    public void Down(Vector3 world)
    {
        _at = world;
        InputSimulator.SetTouch(_id, Screen(world));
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
            InputSimulator.SetTouch(_id, Screen(_at));
            _step(1);
        }
    }

    public void Up()
    {
        InputSimulator.LiftTouch(_id);
        _step(2);
    }

    private static Vector2 Screen(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
