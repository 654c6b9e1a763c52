namespace BravikWorld.Engine;

/// <summary>
/// A transform placed inside its parent's rectangle by anchors (normalised corners in the parent), a pivot,
/// an anchored position (pivot from the anchor reference point) and a size delta (size beyond the anchor span).
/// Local and world units are canvas units; for a screen-space overlay canvas world units are screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchoredPosition;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _appliedLocal;
    private Vector2 _lastSize;
    private Canvas? _lastCanvas;

    // Within a pass over the canvases (a draw, a pointer refresh) each size is worked out once: otherwise every
    // call walks up to the root. Any change to a rectangle or its parent starts a new stamp, so a size made
    // before it is made anew; outside a pass sizes are always worked out, as fields read from files are not seen.
    private static int _openPasses;
    private static long _passStamp;
    private long _sizeStamp;
    private Vector2 _size;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin == value) return; SyncFromLocalPosition(); _anchorMin = value; Apply(layoutChanged: true); } }

    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax == value) return; SyncFromLocalPosition(); _anchorMax = value; Apply(layoutChanged: true); } }

    public Vector2 AnchoredPosition
    {
        get { SyncFromLocalPosition(); return _anchoredPosition; }
        set { SyncFromLocalPosition(); if (_anchoredPosition == value) return; _anchoredPosition = value; Apply(layoutChanged: false); }
    }

    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; SyncFromLocalPosition(); _sizeDelta = value; Apply(layoutChanged: true); } }

    public Vector2 Pivot { get => _pivot; set { if (_pivot == value) return; SyncFromLocalPosition(); _pivot = value; Apply(layoutChanged: true); } }

    /// <summary>Lower-left corner of the rectangle relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            var offset = value - (AnchoredPosition - Vector2.Scale(_sizeDelta, _pivot));
            _sizeDelta -= offset;
            _anchoredPosition += Vector2.Scale(offset, Vector2.One - _pivot);
            Apply(layoutChanged: true);
        }
    }

    /// <summary>Upper-right corner of the rectangle relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Vector2.Scale(_sizeDelta, Vector2.One - _pivot);
        set
        {
            var offset = value - (AnchoredPosition + Vector2.Scale(_sizeDelta, Vector2.One - _pivot));
            _sizeDelta += offset;
            _anchoredPosition += Vector2.Scale(offset, _pivot);
            Apply(layoutChanged: true);
        }
    }

    /// <summary>The rectangle in local units, with the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 Size
    {
        get
        {
            if (_openPasses > 0 && _sizeStamp == _passStamp) return _size;
            var parentSize = Parent is RectTransform p ? p.Size : Vector2.Zero;
            var size = Vector2.Scale(parentSize, _anchorMax - _anchorMin) + _sizeDelta;
            if (_openPasses > 0)
            {
                _size = size;
                _sizeStamp = _passStamp;
            }
            return size;
        }
    }

    /// <summary>Opens a pass in which sizes are kept once worked out (passes nest); close it with <see cref="ClosePass"/>.</summary>
    internal static void OpenPass()
    {
        if (_openPasses++ == 0) _passStamp++;
    }

    internal static void ClosePass() => _openPasses--;

    private static void ForgetSizes() => _passStamp++;

    /// <summary>Raised after the rectangle's size changed.</summary>
    public event Action<RectTransform>? Resized;

    /// <summary>Sets the size along one axis, keeping the anchors (0: width, 1: height).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = Parent is RectTransform p ? p.Size : Vector2.Zero;
        var delta = _sizeDelta;
        delta[axis] = size - parentSize[axis] * (_anchorMax[axis] - _anchorMin[axis]);
        SizeDelta = delta;
    }

    /// <summary>Places the rectangle at <paramref name="inset"/> from one parent edge with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        float anchor = end ? 1f : 0f;
        var min = _anchorMin; var max = _anchorMax;
        min[axis] = anchor; max[axis] = anchor;
        _anchorMin = min; _anchorMax = max;
        var sizeDelta = _sizeDelta; sizeDelta[axis] = size; _sizeDelta = sizeDelta;
        SyncFromLocalPosition();
        var position = _anchoredPosition;
        position[axis] = end ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        _anchoredPosition = position;
        Apply(layoutChanged: true);
    }

    /// <summary>Stretches over the whole parent (anchors 0..1, no offsets).</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Apply(layoutChanged: true);
    }

    /// <summary>Corners in local units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Corners in world units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = matrix.MultiplyPoint3x4(corners[i]);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The canvas this rectangle is drawn by, or null.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>(includeInactive: true);

    internal void SetDrivenSize(Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
        Apply(layoutChanged: false);
    }

    /// <summary>A user who moved the plain local position moved the anchored position with it.</summary>
    private void SyncFromLocalPosition()
    {
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (local == _appliedLocal) return;
        _anchoredPosition += local - _appliedLocal;
        _appliedLocal = local;
    }

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent) return Vector2.Zero;
        var parentRect = parent.Rect;
        var anchor = _anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot);
        return parentRect.Min + Vector2.Scale(parentRect.Size, anchor);
    }

    /// <summary>Recomputes the local position and, when the size changed, tells the object and the children.</summary>
    internal void Apply(bool layoutChanged)
    {
        ForgetSizes();
        var local = AnchorReference() + _anchoredPosition;
        _appliedLocal = local;
        var current = LocalPosition;
        if (current.X != local.X || current.Y != local.Y) LocalPosition = new Vector3(local.X, local.Y, current.Z);

        var size = Size;
        bool resized = size != _lastSize;
        _lastSize = size;
        if (resized || layoutChanged)
        {
            var children = Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is RectTransform rect) rect.Apply(layoutChanged: false);
        }
        if (resized)
        {
            foreach (var behaviour in GameObject.GetComponents<UIBehaviour>())
            {
                try { behaviour.RaiseDimensionsChanged(); }
                catch (Exception e) { EngineLog.Exception(e, behaviour); }
            }
            Resized?.Invoke(this);
        }
        if (resized || layoutChanged) LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    protected override void OnParentChanged()
    {
        UiChanges.Mark();
        if (_lastCanvas != null) _lastCanvas.MarkLayoutDirty();
        _lastCanvas = Canvas;
        SyncFromLocalPosition();
        Apply(layoutChanged: true);
    }

    protected override void OnSiblingOrderChanged()
    {
        UiChanges.Mark();
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    internal override void TakeOver(Transform old)
    {
        base.TakeOver(old);
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        _anchoredPosition = local - AnchorReference();
        _appliedLocal = local;
        ForgetSizes();
        _lastSize = Size;
        _lastCanvas = Canvas;
        foreach (var child in Children)
            if (child is RectTransform rect) rect.Apply(layoutChanged: false);
    }
}
