using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Menu;

/// <summary>Accepts touches and movements only where no user-interface element is under the finger.</summary>
public class WidgetTouchValidator : StandartTouchValidator
{
    public WidgetTouchValidator(float minNormalizedMove) : base(minNormalizedMove)
    {
    }

    public override bool TouchDownIsValid(KezTouch touch) => !IsPointerOverSceneObject(touch.touchPosition);

    public override bool TouchingIsValid(KezTouch touch, Vector2 delta) => !IsPointerOverSceneObject(touch.touchPosition);

    /// <summary>Whether the toolkit's event system finds any element at this screen point; false without one.</summary>
    public static bool IsPointerOverSceneObject(Vector2 screenPosition)
    {
        var events = EventSystem.Current;
        return events != null && events.RaycastAll(screenPosition).Count > 0;
    }
}
