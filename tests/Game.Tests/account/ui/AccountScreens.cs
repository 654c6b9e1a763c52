using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>The account module started against the loopback backend, with an event system so that its pages take taps and keys.</summary>
internal sealed class AccountScreens : IDisposable
{
    private readonly bool _ownsScope;

    public AccountScreens(bool start = true)
        : this(new AccountScope(start))
    {
    }

    /// <summary>Taps and keys over a scope that its maker disposes (the WeChat scope's, for one).</summary>
    public AccountScreens(AccountScope scope, bool ownsScope = true)
    {
        Scope = scope;
        _ownsScope = ownsScope;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Step();
    }

    public AccountScope Scope { get; }

    public KezAccount Account => Scope.Account!;

    public KezAccountUIManager Root => Account.UIManager;

    public IEnumerable<string> Lines => Scope.Lines;

    public void Step(int frames = 1) => Scope.Engine.Step(frames, 1.0 / 60.0);

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f) + 1);

    public bool StepUntil(Func<bool> condition, double seconds = 20) => Scope.StepUntil(condition, seconds);

    /// <summary>A press and release on the middle of a widget, through the camera its canvas is drawn with.</summary>
    public void Tap(Component target)
    {
        Press(target);
        Lift();
    }

    /// <summary>A finger put down on the middle of a widget and held there.</summary>
    public void Press(Component target)
    {
        var centre = RectTransformUtility.ScreenCentre((RectTransform)target.Transform);
        InputSimulator.SetTouch(0, centre);
        Step();
    }

    public void Lift()
    {
        InputSimulator.LiftTouch(0);
        Step();
    }

    /// <summary>The colour and scale an account button's first graphic shows now.</summary>
    public static (Color, Vector3) Look(KezAccountButton button)
    {
        var graphic = button.Effects[0].targetGraphic!;
        return (graphic.Color, graphic.Transform.LocalScale);
    }

    public static (Color, Vector3) PressedLook(KezAccountButton button)
    {
        var effect = button.Effects[0];
        return (effect.pressedColor, new Vector3(effect.pressedScale.X, effect.pressedScale.Y, 1f));
    }

    public static (Color, Vector3) DefaultLook(KezAccountButton button)
    {
        var effect = button.Effects[0];
        return (effect.defaultColor, new Vector3(effect.defaultScale.X, effect.defaultScale.Y, 1f));
    }

    /// <summary>The Android back key, which the desktop reports as Escape.</summary>
    public void PressBack()
    {
        InputSimulator.PressKey(KeyCode.Escape);
        Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Step();
    }

    public void Dispose()
    {
        InputSimulator.ReleaseAll();
        if (_ownsScope) Scope.Dispose();
    }
}
