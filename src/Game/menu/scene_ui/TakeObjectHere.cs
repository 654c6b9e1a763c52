/*
 * Take finds where this UI point lies in the main camera's world, then moves the object there
 * while shrinking it and finally raises the received event. Only one take is tracked at a time,
 * and disabling the component ends it.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Flies a scene object to this UI point, shrinking it away, then raises its received event.</summary>
public class TakeObjectHere : Behaviour
{
    public const float MOVING_DURATION = 0.5f;
    public const float SCALING_DURATION = 0.5f;

    [SerializeField] private Camera? _uiCamera;
    [SerializeField] private OnReceivedEvent _onReceived = new();
    private Tween? _takingTween;

    public Camera? UiCamera { get => _uiCamera; set => _uiCamera = value; }
    public OnReceivedEvent OnReceived => _onReceived;

    public void Take(EngineObject? userData)
    {
        if (userData is not GameObject target)
        {
            EngineLog.Error(nameof(TakeObjectHere) + ": the argument of Take is not a scene object.");
            return;
        }
        var main = Camera.Main;
        if (_uiCamera == null || main == null) return;
        var screen = _uiCamera.WorldToScreenPoint(Transform.Position);
        var ray = main.ScreenPointToRay(screen);
        // The plane faces along z and passes through the object, so the flight keeps the object's
        // own depth. If the ray misses it, Take ends without a tween or an event.
        var plane = new Plane(new Vector3(0f, 0f, 1f), target.Transform.Position);
        if (!plane.Raycast(ray, out float enter)) return;
        var point = ray.GetPoint(enter);

        _takingTween?.Kill(true);
        // Move and shrink start together and last 0.5 seconds each, so the event comes after 0.5
        // seconds, not 1.
        _takingTween = Tween.Sequence()
            .Append(target.Transform.TweenMove(point, MOVING_DURATION))
            .Join(target.Transform.TweenScale(Vector3.Zero, SCALING_DURATION))
            .AppendCallback(() => _onReceived.Invoke(target));
    }

    protected override void OnDisable()
    {
        _takingTween?.Kill(true);
        _takingTween = null;
    }
}
