/*
 * Relays pointer presses and releases on the slider to the easy gate through two events, which
 * Awake connects to the gate's handlers. With no gate assigned, Awake connects nothing and the
 * events reach only subscribers added by other code.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>On the easy gate's slider: reports its press and release to the gate.</summary>
public sealed class KezParentsLockSliderListener : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] private KezParentsLockChinaEasy? _parentsLock;

    public event Action? OnPointerDownEvent;

    public event Action? OnPointerUpEvent;

    protected override void Awake()
    {
        if (_parentsLock == null) return;
        OnPointerDownEvent += _parentsLock.OnPointDown;
        OnPointerUpEvent += _parentsLock.OnPointerUp;
    }

    public void OnPointerDown(PointerEventData eventData) => OnPointerDownEvent?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => OnPointerUpEvent?.Invoke();
}
