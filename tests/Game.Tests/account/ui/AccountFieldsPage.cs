/*
 * Gives the account field tests an engine, a canvas and simulated input. A test adds a controller,
 * adds fields to it, sets them up and then calls Open before it taps or types. Every input helper
 * steps the engine itself, so its effect can be checked as soon as it returns.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>A headless page with one account field controller; fields are tapped and typed into as a parent does.</summary>
internal sealed class AccountFieldsPage : IDisposable
{
    /// <summary>
    /// Declared before the canvas, because field initialisers run in order and the canvas needs a
    /// running engine.
    /// </summary>
    private readonly TestEngine _engine = new();
    public Canvas Canvas => _canvas;

    private readonly Canvas _canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
    private int _fields;

    public AccountFieldsPage()
    {
        _engine.Step();
    }

    public RecordingLog Log => _engine.Log;

    public T AddController<T>() where T : KezAccountUIInputFieldController, new()
        => UiBuilder.CreateObject("Controller", _canvas.Transform).AddComponent<T>();

    public T AddField<T>(KezAccountUIInputFieldController controller) where T : KezAccountUIInputField, new()
    {
        // Fields are stacked 120 units apart, at heights 300, 180, 60 and so on, so a tap on one
        // does not hit the next.
        var input = UiBuilder.CreateInputField(controller.Transform, "hint");
        ((RectTransform)input.Transform).AnchoredPosition = new Vector2(0f, 300f - 120f * _fields++);
        return input.GameObject.AddComponent<T>();
    }

    public void Open(KezAccountUIInputFieldController controller)
    {
        controller.Initialize(_canvas);
        controller.RegisterCallbacks();
        _engine.Step();
    }

    public void Tap(Component target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        // Finger down and finger up get a frame each; within a single frame the press could go
        // unseen.
        InputSimulator.SetTouch(0, centre);
        _engine.Step();
        InputSimulator.LiftTouch(0);
        _engine.Step();
    }

    public void Type(string text)
    {
        InputSimulator.Type(text);
        _engine.Step();
    }

    public void Press(KeyCode key)
    {
        InputSimulator.PressKey(key);
        _engine.Step();
        InputSimulator.ReleaseKey(key);
        _engine.Step();
    }

    public void Step(int frames = 1) => _engine.Step(frames);

    public void Dispose()
    {
        // Simulated input is static, so a key or touch still held would carry over into the next
        // test.
        InputSimulator.ReleaseAll();
        _engine.Dispose();
    }
}
