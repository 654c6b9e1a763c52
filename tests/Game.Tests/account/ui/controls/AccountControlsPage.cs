/*
 * Hosts a canvas on a test engine and turns finger gestures into simulated touches. Each gesture
 * sets the touch state first and then runs a frame, since the controls see input only when the
 * engine steps. Press leaves the finger down until Lift, so a test can look at the held state in
 * between; Tap and Drag are built from those two.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Game.Tests.Account.UI.Controls;

/// <summary>A headless canvas of account controls, tapped and dragged by a finger on the virtual clock.</summary>
internal sealed class AccountControlsPage : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly TestEngine _engine = new();

    public AccountControlsPage()
    {
        Canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        _engine.Step(1, Frame);
    }

    public Canvas Canvas { get; }

    public RecordingLog Log => _engine.Log;

    public void Step(int frames = 1, double seconds = Frame) => _engine.Step(frames, seconds);

    public static Vector2 ScreenCentre(Component target)
    {
        var rect = (RectTransform)target.Transform;
        return RectTransformUtility.ScreenCentre(rect);
    }

    public void Press(Vector2 screen)
    {
        InputSimulator.SetTouch(0, screen);
        Step();
    }

    public void Lift()
    {
        InputSimulator.LiftTouch(0);
        Step();
    }

    public void Tap(Component target) => Tap(ScreenCentre(target));

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Lift();
    }

    /// <summary>A finger pressed at <paramref name="from"/>, moved in even steps to <paramref name="to"/> and lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            InputSimulator.SetTouch(0, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Lift();
    }

    public void Type(string text)
    {
        InputSimulator.Type(text);
        Step();
    }

    public void Dispose()
    {
        // The simulator is static, so input still held would outlast this page; it is released
        // before the engine goes.
        InputSimulator.ReleaseAll();
        _engine.Dispose();
    }
}
