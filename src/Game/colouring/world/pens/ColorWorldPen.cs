/*
 * Holds what the kinds of pen share: inks, brush, tinted icon and the slide that shows which pen
 * is active. A tap does not select the pen; it goes to the one registered handler, and the holder
 * later calls SetActiveState with the outcome. The page calls ApplyPenToPainting to hand the brush
 * to the painter, and derived pens extend that method with their paint mode.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>A pen of a colouring page: how the painter paints (colour, texture or scratching free) and with which brush.</summary>
public abstract class ColorWorldPen : Behaviour, IPointerDownHandler
{
    public const float DefaultActiveOffsetX = -10f;

    [SerializeField] private Transform? _moveNode;
    [SerializeField] private Graphic? _colorIcon;
    /// <summary>
    /// A ChannelsPaintingType value kept as an int; the free page compares it with Scrape.
    /// </summary>
    [SerializeField] protected int _paintType;
    [SerializeField] private ColorWorldInkConfig? _inkConfig;
    /// <summary>
    /// Local X the node slides to when active. It is an absolute position in the node's parent; the
    /// inactive position is 0.
    /// </summary>
    [SerializeField] private float _activeOffsetX = DefaultActiveOffsetX;
    [SerializeField] private float _activeMoveDuration = 0.5f;
    [SerializeField] private Texture2D? _brushStrokes;
    [SerializeField] private int _brushSize = 24;
    private Action<ColorWorldPen>? _onClick;
    private Coroutine? _modeNodeTweener;

    /// <summary>Runs when the pen becomes active.</summary>
    public event Action? OnSelected;

    public int PaintType => _paintType;

    public Transform? MoveNode { get => _moveNode; set => _moveNode = value; }

    public Graphic? ColorIcon { get => _colorIcon; set => _colorIcon = value; }

    public ColorWorldInkConfig? InkConfig { get => _inkConfig; set => _inkConfig = value; }

    public float ActiveOffsetX { get => _activeOffsetX; set => _activeOffsetX = value; }

    public bool IsActive { get; private set; }

    public void SetBrush(Texture2D? brushStrokes, int brushSize)
    {
        _brushStrokes = brushStrokes;
        _brushSize = brushSize;
    }

    public ColorWorldInkConfig? GetInkConfig() => _inkConfig;

    public virtual void OnPointerDown(PointerEventData eventData) => _onClick?.Invoke(this);

    public virtual void Initialize() { }

    public virtual void Uninitialize() => StopSlide();

    /// <summary>
    /// Replaces the earlier handler instead of adding to it; null disconnects the pen.
    /// </summary>
    public void RegisterClickEvent(Action<ColorWorldPen>? handler) => _onClick = handler;

    public void SetShownColor(Color color)
    {
        if (_colorIcon != null) _colorIcon.Color = color;
    }

    /// <summary>The common part: the icon shows the ink and the painter takes this pen's brush; the kinds add their paint mode.</summary>
    public virtual void ApplyPenToPainting(ChannelsPainting painting, ColorWorldInkData? ink)
    {
        // A null ink leaves the icon as it is, and a pen without a brush leaves the painter's
        // current one in place.
        if (ink != null) SetShownColor(ink.Color);
        if (_brushStrokes != null) painting.SetBrushStrokes(_brushStrokes, _brushSize);
    }

    public void SetActiveState(bool active)
    {
        IsActive = active;
        // The running slide is stopped first, or two coroutines would write the same position.
        StopSlide();
        // Coroutines need an active object. On an inactive pen the node stays put, while IsActive
        // and OnSelected still follow the call.
        if (_moveNode != null && GameObject.ActiveInHierarchy) _modeNodeTweener = StartCoroutine(Slide(_moveNode, active ? _activeOffsetX : 0f));
        if (active) OnSelected?.Invoke();
    }

    private void StopSlide()
    {
        if (_modeNodeTweener != null) StopCoroutine(_modeNodeTweener);
        _modeNodeTweener = null;
    }

    private System.Collections.IEnumerator Slide(Transform node, float targetX)
    {
        // Starts from the node's present place, so a slide that interrupts another goes on without
        // a jump. From 0 to -10 in 0.5 s, X is -5 at 0.25 s.
        float startX = node.LocalPosition.X;
        for (float t = 0f; t < _activeMoveDuration; t += Time.DeltaTime)
        {
            // Read afresh at each step, so changes made elsewhere to Y or Z are kept.
            var p = node.LocalPosition;
            node.LocalPosition = new Vector3(startX + (targetX - startX) * (t / _activeMoveDuration), p.Y, p.Z);
            yield return null;
        }
        var end = node.LocalPosition;
        // Lands exactly on the target, which the loop stops short of. With a duration of 0 the
        // loop is skipped and the node jumps here.
        node.LocalPosition = new Vector3(targetX, end.Y, end.Z);
        _modeNodeTweener = null;
    }
}
