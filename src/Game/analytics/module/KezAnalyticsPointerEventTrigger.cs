using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>The pointer-down and pointer-up entries of a button, as its pressed look needs them.</summary>
public sealed class KezAnalyticsPointerEventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Action? _down;
    private Action? _up;

    /// <summary>Replaces every entry by these two.</summary>
    public void SetEntries(Action down, Action up)
    {
        _down = down;
        _up = up;
    }

    public void OnPointerDown(PointerEventData eventData) => _down?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => _up?.Invoke();
}
