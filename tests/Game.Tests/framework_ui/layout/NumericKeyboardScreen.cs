using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.FrameworkLayout;

using FrameworkUI = BravikWorld.FrameworkUI;

/// <summary>A sign-in panel low on the screen with a phone-number field and a code field, driven by taps.</summary>
public sealed class NumericKeyboardScreen
{
    private readonly Action<int> _step;

    public NumericKeyboardScreen(TestEngine engine, string phoneHint = "Mobile number", string codeHint = "Code")
        : this(frames => engine.Step(frames), phoneHint, codeHint)
    {
    }

    /// <summary>Steps frames through <paramref name="step"/> (a test engine or a window's frame loop).</summary>
    public NumericKeyboardScreen(Action<int> step, string phoneHint, string codeHint)
    {
        _step = step;
        var canvas = UiBuilder.CreateCanvas("SignIn", new Vector2(1920, 1080), 1f);
        var background = UiBuilder.CreatePanel(canvas.Transform, "Background", new Color(1f, 0.97f, 0.9f, 1f));
        background.RectTransform.Stretch();
        var panel = UiBuilder.CreatePanel(canvas.Transform, "Panel", new Color(0.66f, 0.88f, 0.97f, 1f));
        Panel = panel.RectTransform;
        Panel.SizeDelta = new Vector2(1100f, 420f);
        Panel.AnchoredPosition = new Vector2(0f, -300f);
        Phone = Field(Panel, "Phone", phoneHint, new Vector2(0f, 90f), 11);
        Code = Field(Panel, "Code", codeHint, new Vector2(0f, -90f), 6);
        Code.ContentTypeSet = FrameworkUI.ContentType.Password;
        step(2);
    }

    public RectTransform Panel { get; }

    public KezNumericInputField Phone { get; }

    public KezNumericInputField Code { get; }

    private static KezNumericInputField Field(RectTransform parent, string name, string hint, Vector2 position, int max)
    {
        var go = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(900f, 130f);
        rect.AnchoredPosition = position;
        var image = go.AddComponent<Image>();
        image.Color = Color.White;
        var placeholder = UiBuilder.CreateText(go.Transform, hint, 52f, TextAnchor.MiddleLeft);
        placeholder.Color = new Color(0.55f, 0.55f, 0.55f, 1f);
        placeholder.RectTransform.OffsetMin = new Vector2(30f, 0f);
        var input = UiBuilder.CreateText(go.Transform, "", 60f, TextAnchor.MiddleLeft);
        input.Wrap = false;
        input.RectTransform.OffsetMin = new Vector2(30f, 0f);
        var field = go.AddComponent<KezNumericInputField>();
        field.TargetGraphic = image;
        field.Placeholder = placeholder;
        field.TextInput = input;
        field.MaxCharacters = max;
        field.MinCharacters = max;
        field.IsCarterEnabled = true;
        field.MovePanel = parent;
        return field;
    }

    public static Vector2 CentreOf(RectTransform rect) => RectTransformUtility.UiScreenRect(rect).Center;

    /// <summary>A finger down and up at a screen point, a frame each.</summary>
    public void Tap(Vector2 screenPoint)
    {
        InputSimulator.SetTouch(0, screenPoint);
        _step(1);
        InputSimulator.LiftTouch(0);
        _step(1);
    }

    public void Tap(KezNumericInputField field) => Tap(CentreOf(field.RectTransform));

    /// <summary>The click a tap on the field ends in, handed straight to it (for a window, whose input is the real mouse).</summary>
    public void Click(KezNumericInputField field)
    {
        var centre = CentreOf(field.RectTransform);
        field.OnPointerClick(new PointerEventData(EventSystem.Current) { Position = centre, PressPosition = centre });
        _step(1);
    }

    /// <summary>Presses keyboard keys by their labels ("0" to "9", "del").</summary>
    public void Type(string keys)
    {
        var layout = KezNumericKeyboard.Controller!.OrientationUiComponent!;
        foreach (char key in keys)
        {
            var button = key == '<' ? layout.Keys[10] : layout.Keys[key - '0'];
            button!.OnClick.Invoke();
        }
    }
}
