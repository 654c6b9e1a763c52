using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.PopupService;

/// <summary>Answers the generic popup on screen the way a user does: its buttons, its close button, the back key.</summary>
public static class GenericPopupDriver
{
    public const int Right = 2;
    public const int Left = 1;
    public const int Back = 0;

    public static KezGenericPopupConfiguration? Current => KezGenericPopupManager.CurrentConfiguration as KezGenericPopupConfiguration;

    /// <summary>Taps button 2 (right) or 1 (left), or releases the back key for 0; false when there is nothing to tap.</summary>
    public static bool Press(TestEngine engine, int buttonId)
    {
        var view = KezGenericPopupManager.CurrentView;
        if (view == null) return false;
        if (buttonId == Back)
        {
            InputSimulator.PressKey(KeyCode.Escape);
            engine.Step();
            InputSimulator.ReleaseKey(KeyCode.Escape);
            engine.Step();
            return true;
        }
        return PressButton(buttonId);
    }

    /// <summary>Taps button 2 (right) or 1 (left) of the popup on screen; false when there is none to tap.</summary>
    public static bool PressButton(int buttonId)
    {
        var view = KezGenericPopupManager.CurrentView;
        var button = buttonId == Right ? view?.RightButton : view?.LeftButton;
        if (button == null || !button.GameObject.ActiveInHierarchy) return false;
        button.OnClick.Invoke();
        return true;
    }

    /// <summary>A tap on the middle of a link's first box, as the event system delivers it.</summary>
    public static void TapLink(UIClickableText label, UIClickableText.HrefInfo link) => TapAt(label, link.boxes[0].Center);

    /// <summary>A tap at a point in the label's local units.</summary>
    public static void TapAt(UIClickableText label, Vector2 localPoint)
    {
        var world = label.Transform.TransformPoint(new Vector3(localPoint.X, localPoint.Y, 0f));
        var screen = RectTransformUtility.UiToScreenPoint(label.Transform, world);
        label.OnPointerClick(new PointerEventData(EventSystem.Current) { Position = screen, PressPosition = screen });
    }
}
