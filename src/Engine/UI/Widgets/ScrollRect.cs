/*
 * Turns drags, wheel steps, scrollbar moves and leftover velocity into changes of the content's
 * anchored position. The pointer handlers move the content at once, while LateUpdate springs it
 * back or lets it glide, measures the drag speed, then updates the scrollbars and raises the
 * change event. All of them share the cached view and content bounds, which UpdateBounds must
 * refresh after any layout change or move before CalculateOffset or the normalised positions are
 * worked out from them. A linked scrollbar calls back into SetNormalizedPosition, and LateUpdate
 * writes to it without notification so the two do not chase each other.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Moves its content inside the viewport by dragging or the wheel: clamped, elastic (springs back) or
/// unrestricted at the edges, with inertia after release. A drag mostly along an axis it cannot scroll is
/// handed to the nearest scroll view above, so nested views scroll on their own axes.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [SerializeField] private RectTransform? _content;
    [SerializeField] private RectTransform? _viewport;
    [SerializeField] private bool _horizontal = true;
    [SerializeField] private bool _vertical = true;
    [SerializeField] private MovementType _movementType = MovementType.Elastic;
    [SerializeField] private float _elasticity = 0.1f;
    [SerializeField] private bool _inertia = true;
    [SerializeField] private float _decelerationRate = 0.135f;
    [SerializeField] private float _scrollSensitivity = 1f;
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Set by a wheel step and cleared at the end of LateUpdate, so it softens the elastic return
    /// in the update that follows the step.
    /// </summary>
    private bool _scrolling;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    /// <summary>
    /// The position, view bounds and content bounds last reported to listeners; LateUpdate compares
    /// against them to detect a change and to measure drag speed.
    /// </summary>
    private Vector2 _previousPosition;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    /// <summary>
    /// False until LateUpdate first gets through, which makes that first pass fill the scrollbars
    /// and raise the event even if nothing moved.
    /// </summary>
    private bool _hasPrevious;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;

    public RectTransform? Content { get => _content; set => _content = value; }

    /// <summary>The visible area; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }

    public bool Horizontal { get => _horizontal; set => _horizontal = value; }
    public bool Vertical { get => _vertical; set => _vertical = value; }
    public MovementType MovementType { get => _movementType; set => _movementType = value; }
    public float Elasticity { get => _elasticity; set => _elasticity = value; }
    public bool Inertia { get => _inertia; set => _inertia = value; }
    /// <summary>Share of the velocity left after one second.</summary>
    public float DecelerationRate { get => _decelerationRate; set => _decelerationRate = value; }
    public float ScrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        // The old bar is unsubscribed before the field changes, otherwise it would go on moving
        // this content. Assigning the same bar again still leaves one subscription, and null just
        // detaches.
        set { _horizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalFromBar); _horizontalScrollbar = value; value?.OnValueChanged.AddListener(SetHorizontalFromBar); }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set { _verticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalFromBar); _verticalScrollbar = value; value?.OnValueChanged.AddListener(SetVerticalFromBar); }
    }

    private RectTransform ViewRect => Viewport ?? RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalizedPosition(0); set => SetNormalizedPosition(value, 0); }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition { get => GetNormalizedPosition(1); set => SetNormalizedPosition(value, 1); }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// A press stops a gliding view, even if no drag follows.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        // When the drag is handed over, _dragging stays false, so OnDrag here ignores any further
        // movement.
        if (PassToParent(eventData)) return;
        UpdateBounds();
        // From the press, not the threshold crossing, so the content stays under the finger.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.PressPosition, eventData.PressEventCamera, out _pointerStartLocal);
        // OnDrag adds the whole pointer travel to this start position instead of summing small
        // steps, so rounding and edge corrections do not build up during the drag.
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || Content == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // The argument is the move still to be made, so the offset is the correction needed at the
        // new place. Adding it puts the content exactly at the edge, which is the final answer for
        // clamped movement.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            // Gives back part of the overshoot, with the sign of the correction reversed, so the
            // content follows the pointer past the edge with growing resistance.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The velocity is kept, and LateUpdate uses it for the glide after release.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // The wheel turned up shows what is above: the content moves down.
        delta.Y *= -1f;
        if (_vertical && !_horizontal)
        {
            // A view with one scroll axis takes the larger wheel component, so a sideways wheel
            // also scrolls a vertical list.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (_horizontal && !_vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        if (eventData.Used) return;
        var position = Content.AnchoredPosition + delta * _scrollSensitivity;
        // Elastic movement may overshoot here, since LateUpdate brings the content back.
        if (_movementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        _scrolling = true;
        UpdateBounds();
    }

    /// <summary>Hands a drag that runs along an axis this view cannot scroll to the scroll view above.</summary>
    private bool PassToParent(PointerEventData eventData)
    {
        // A view that scrolls on both axes, or on neither, keeps the drag.
        if (_horizontal == _vertical) return false;
        var move = eventData.Position - eventData.PressPosition;
        // Equal travel on both axes does not count as the other axis, so an exact diagonal stays
        // with this view.
        bool alongOther = _horizontal ? MathF.Abs(move.Y) > MathF.Abs(move.X) : MathF.Abs(move.X) > MathF.Abs(move.Y);
        if (!alongOther || Transform.Parent == null) return false;
        var parent = ExecuteEvents.GetEventHandler<IBeginDragHandler>(Transform.Parent.GameObject);
        if (parent == null) return false;
        // Later drag events go to the new target. It has not yet seen this drag, so the initialise
        // and begin steps are run on it by hand, in that order.
        eventData.PointerDrag = parent;
        ExecuteEvents.Execute(parent, eventData, ExecuteEvents.InitializePotentialDragHandler);
        ExecuteEvents.Execute(parent, eventData, ExecuteEvents.BeginDragHandler);
        return true;
    }

    protected override void LateUpdate()
    {
        if (Content == null || IsCollapsed(ViewRect)) return;
        UpdateBounds();
        // Unscaled time keeps the spring and the glide running while the game's time scale is
        // zero.
        float deltaTime = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // During a drag OnDrag alone places the content; spring and glide wait for the release.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (_movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    // With the default elasticity of 0.1, a wheel step past the edge returns with
                    // a smoothing time of 0.3 instead of 0.1.
                    float smoothTime = _scrolling ? _elasticity * 3f : _elasticity;
                    // The target is the current position plus the offset, which is the nearest
                    // edge. SmoothDamp carries the velocity on through speed, so a fling over the
                    // edge slows and turns without a jump.
                    position[axis] = Mathf.SmoothDamp(Content.AnchoredPosition[axis], Content.AnchoredPosition[axis] + offset[axis], ref speed, smoothTime, float.PositiveInfinity, deltaTime);
                    // Speeds below one unit per second are cut to zero, so the movement comes to
                    // an end instead of fading for ever.
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    _velocity[axis] = speed;
                }
                else if (_inertia)
                {
                    // The power makes the decay independent of frame rate: at 0.135, a speed of
                    // 1000 falls to about 967 after 1/60 second and to 135 after a full second,
                    // however many frames that takes.
                    _velocity[axis] *= MathF.Pow(_decelerationRate, deltaTime);
                    if (MathF.Abs(_velocity[axis]) < 1f) _velocity[axis] = 0f;
                    position[axis] += _velocity[axis] * deltaTime;
                }
                else _velocity[axis] = 0f;
            }
            if (_movementType == MovementType.Clamped)
            {
                // Checked again for the new position, because the offset above was taken before
                // the glide step.
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
                // Hitting the edge ends the glide on that axis.
                if (offset.X != 0f) _velocity.X = 0f;
                if (offset.Y != 0f) _velocity.Y = 0f;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && _inertia && deltaTime > 0f)
        {
            // Must run before _previousPosition is updated below. The blend, about 0.17 per frame
            // at 60 frames per second, evens out jerky pointer input, and a pause before release
            // lets the speed die down.
            var newVelocity = (Content.AnchoredPosition - _previousPosition) / deltaTime;
            _velocity = Vector2.Lerp(_velocity, newVelocity, deltaTime * 10f);
        }
        UpdateBounds();
        if (!_hasPrevious || _viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || Content.AnchoredPosition != _previousPosition)
        {
            // Bars come first, so listeners of the event already find them at the new position.
            UpdateScrollbars();
            OnValueChanged.Invoke(NormalizedPosition);
            _previousPosition = Content.AnchoredPosition;
            _previousViewBounds = _viewBounds;
            _previousContentBounds = _contentBounds;
            _hasPrevious = true;
        }
        _scrolling = false;
    }

    protected void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null) return;
        // A locked axis keeps its present coordinate, whatever the caller worked out for it.
        if (!_horizontal) position.X = Content.AnchoredPosition.X;
        if (!_vertical) position.Y = Content.AnchoredPosition.Y;
        if (position != Content.AnchoredPosition)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    // A view scaled to nothing on an axis (a page hidden by scale) has no bounds to keep the content in.
    private static bool IsCollapsed(RectTransform view)
    {
        var m = view.LocalToWorldMatrix;
        var across = m.MultiplyVector(new Vector3(1f, 0f, 0f));
        var up = m.MultiplyVector(new Vector3(0f, 1f, 0f));
        // The cross product's length is the area a unit square of the view covers in world space.
        // It is zero if either axis is scaled to zero, and then world points cannot be mapped back
        // into the view.
        return Vector3.Cross(across, up).SqrMagnitude < 1e-12f;
    }

    /// <summary>
    /// The result grows ever more slowly and stays below the view size: in a view of 400, an
    /// overshoot of 100 shows as about 48.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>How far the content must move so it covers the view (zero when it does, or when unrestricted).</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (_movementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (_horizontal)
        {
            // A gap on the left makes minOffset negative, a gap on the right makes maxOffset
            // positive. With a view from 0 to 400 and content from 30 to 1030, minOffset is -30
            // and moves the content back left. The 0.001 margin ignores rounding noise.
            float minOffset = _viewBounds.XMin - min.X, maxOffset = _viewBounds.XMax - max.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (_vertical)
        {
            float minOffset = _viewBounds.YMin - min.Y, maxOffset = _viewBounds.YMax - max.Y;
            // The top is tested first here, so it wins if both edges show a gap.
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>View and content rectangles in the view's local units; content smaller than the view counts as the view's size.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content == null) { _contentBounds = default; return; }
        Span<Vector3> corners = stackalloc Vector3[4];
        // Going through world corners takes in the content's scale and rotation; the result is the
        // upright box around the four points.
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        foreach (var corner in corners)
        {
            var p = (Vector2)toView.MultiplyPoint3x4(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        // The missing size is shared out by the pivot, which decides where small content rests.
        // Content 100 high in a view of 400 with pivot Y 1 grows by 300 downwards, so its top is
        // held at the view's top.
        if (excess.X > 0f) { min.X -= excess.X * pivot.X; max.X += excess.X * (1f - pivot.X); }
        if (excess.Y > 0f) { min.Y -= excess.Y * pivot.Y; max.Y += excess.Y * (1f - pivot.Y); }
        _contentBounds = Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        // With nothing hidden there is no range to divide by, so the answer is one end or the
        // other.
        if (hidden <= 0f) return _viewBounds.Min[axis] > _contentBounds.Min[axis] ? 1f : 0f;
        // A view from 0 to 400 over content from -150 to 850 hides 600, giving 150 / 600 = 0.25.
        // The result is not clamped and leaves 0..1 while elastic content is past an edge.
        return (_viewBounds.Min[axis] - _contentBounds.Min[axis]) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null) return;
        UpdateBounds();
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        // The reverse of GetNormalizedPosition: 0.25 with 600 hidden puts the content's lower edge
        // 150 below the view's.
        float targetMin = _viewBounds.Min[axis] - value * hidden;
        float delta = targetMin - _contentBounds.Min[axis];
        if (MathF.Abs(delta) <= 0.01f) return;
        var position = Content.AnchoredPosition;
        position[axis] += delta;
        // Written directly, so this also moves an axis that is locked for dragging. Listeners hear
        // of it from the next LateUpdate.
        Content.AnchoredPosition = position;
        // Otherwise an earlier glide would carry the content away from the position just set.
        _velocity[axis] = 0f;
        UpdateBounds();
    }

    private void UpdateScrollbars()
    {
        if (_horizontalScrollbar != null)
        {
            // A view of 400 over content of 1000 gives a handle 0.4 of the track long; content
            // without width fills the track.
            _horizontalScrollbar.Size = _contentBounds.Width > 0f ? Mathf.Clamp01(_viewBounds.Width / _contentBounds.Width) : 1f;
            _horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalScrollbar != null)
        {
            _verticalScrollbar.Size = _contentBounds.Height > 0f ? Mathf.Clamp01(_viewBounds.Height / _contentBounds.Height) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void SetHorizontalFromBar(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalFromBar(float value) => SetNormalizedPosition(value, 1);
}
