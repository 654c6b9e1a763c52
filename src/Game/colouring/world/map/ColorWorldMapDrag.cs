using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The island map's drag input: a finger's horizontal movement scrolls the map while the callback allows it.</summary>
public class ColorWorldMapDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField] private Fake3DControl? _control;
    private Func<bool>? _checkDragEnable;

    public bool IsInDrag { get; private set; }

    public void SetCheckDragEnable(Func<bool>? check) => _checkDragEnable = check;

    public void OnBeginDrag(PointerEventData eventData) => IsInDrag = _checkDragEnable?.Invoke() ?? true;

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInDrag || _control == null) return;
        if (!(_checkDragEnable?.Invoke() ?? true)) return;
        // Screen pixels to reference pixels: the canvas scales by height.
        float scale = Screen.Height > 0 ? 1080f / Screen.Height : 1f;
        if (_control.IsFocusing) return;
        _control.SetTargetNodeDeltaVector2(eventData.Delta.X * scale, 0f);
    }

    public void OnEndDrag(PointerEventData eventData) => IsInDrag = false;
}
