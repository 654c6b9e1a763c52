using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>
/// A scroll view inside another: a drag along the axis it cannot scroll goes to <see cref="ParentScrollRect"/>,
/// so a sideways strip in a page that scrolls up and down leaves the page's drags to the page.
/// </summary>
public sealed class ScrollRectEx : ScrollRect
{
    [SerializeField] private ScrollRect? _parentScrollRect;

    public ScrollRect? ParentScrollRect { get => _parentScrollRect; set => _parentScrollRect = value; }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        var parent = _parentScrollRect;
        if (parent != null && parent != this && Horizontal != Vertical && IsActiveAndEnabled)
        {
            var move = eventData.Position - eventData.PressPosition;
            bool alongOther = Horizontal ? MathF.Abs(move.Y) > MathF.Abs(move.X) : MathF.Abs(move.X) > MathF.Abs(move.Y);
            if (alongOther)
            {
                eventData.PointerDrag = parent.GameObject;
                parent.OnInitializePotentialDrag(eventData);
                parent.OnBeginDrag(eventData);
                return;
            }
        }
        base.OnBeginDrag(eventData);
    }
}
