using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

/// <summary>Puts fingers down, moves and lifts them, one 60 fps frame (or more) at a time.</summary>
internal sealed class FingerScript
{
    public const double Frame = 1.0 / 60.0;
    private readonly TestEngine _engine;

    public FingerScript(TestEngine engine) => _engine = engine;

    /// <summary>Puts the finger down at, or moves it to, a screen point, then runs the frames.</summary>
    public void Put(int finger, Vector2 screen, int frames = 1)
    {
        InputSimulator.SetTouch(finger, screen);
        _engine.Step(frames, Frame);
    }

    public void Lift(int finger)
    {
        InputSimulator.LiftTouch(finger);
        _engine.Step(1, Frame);
    }
}
