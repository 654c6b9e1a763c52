namespace BravikWorld.Engine;

/// <summary>Draws a sprite at its transform, tinted by <see cref="Color"/> and the material's "_Color"/"_Alpha".</summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _flipX;
    [SerializeField] private bool _flipY;

    // World corners, their bounds and the position, as of a transform version and sprite; refreshed once for
    // all three readers a frame (culling, sorting, drawing).
    private Corners _corners;
    private Bounds _bounds;
    private Vector3 _position;
    private float _left, _bottom, _right, _top;
    private int _cornersVersion = -1;
    private Transform? _cornersTransform;
    private Sprite? _cornersSprite;

    [System.Runtime.CompilerServices.InlineArray(4)]
    private struct Corners
    {
        private Vector3 _element;
    }

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }
    public Color Color { get => _color; set => _color = value; }
    public bool FlipX { get => _flipX; set => _flipX = value; }
    public bool FlipY { get => _flipY; set => _flipY = value; }

    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    internal override Vector3 SortPosition
    {
        get
        {
            Refresh();
            return _position;
        }
    }

    internal override object? DrawReads => _cornersTransform;

    /// <summary>Corners bottom-left, bottom-right, top-right, top-left in world space.</summary>
    public Vector3[] WorldCorners()
    {
        var corners = new Vector3[4];
        FillWorldCorners(corners);
        return corners;
    }

    private void FillWorldCorners(Span<Vector3> corners)
    {
        Refresh();
        ((ReadOnlySpan<Vector3>)_corners).CopyTo(corners);
    }

    private void Refresh()
    {
        // The transform the corners were made from, while it is still this object's: one that is swapped for a
        // specialised one is marked destroyed. Reading it straight spares a visit to the object in the draw pass.
        var transform = _cornersTransform;
        if (transform is null || transform.IsDestroyed) transform = Transform;
        int version = transform.Version;
        if (version == _cornersVersion && ReferenceEquals(transform, _cornersTransform) && ReferenceEquals(_sprite, _cornersSprite)) return;
        if (!ReferenceEquals(_sprite, _cornersSprite) && _sprite != null)
        {
            // A sprite's size and pivot never change: its rectangle around the pivot is worked out once.
            var size = _sprite.Size;
            _left = -_sprite.Pivot.X * size.X;
            _bottom = -_sprite.Pivot.Y * size.Y;
            _right = _left + size.X;
            _top = _bottom + size.Y;
        }
        if (_sprite == null) ((Span<Vector3>)_corners).Fill(transform.Position);
        else QuadCorners.Fill(transform.WorldMatrix, _left, _bottom, _right, _top, _corners);
        _bounds = QuadCorners.BoundsOf(_corners);
        _position = transform.Position;
        _cornersVersion = version;
        _cornersTransform = transform;
        _cornersSprite = _sprite;
    }

    public override void Draw(RenderContext context)
    {
        if (_sprite == null) return;
        var tint = Tint(_color);
        if (tint.A <= 0f) return;
        Refresh();
        Span<Vector2> corners = stackalloc Vector2[4];
        QuadCorners.ToDevice(context, _corners, corners);
        var texture = _sprite.Texture;
        var r = _sprite.Rect;
        float u0 = r.X / texture.Width, u1 = r.XMax / texture.Width, v0 = r.Y / texture.Height, v1 = r.YMax / texture.Height;
        if (_flipX) (u0, u1) = (u1, u0);
        if (_flipY) (v0, v1) = (v1, v0);
        context.Device.DrawTexturedQuad(texture, Rect.MinMaxRect(u0, v0, u1, v1), corners, tint);
    }
}
