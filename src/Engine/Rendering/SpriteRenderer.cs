namespace BravikWorld.Engine;

/// <summary>Draws a sprite at its transform, tinted by <see cref="Color"/> and the material's "_Color"/"_Alpha".</summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _flipX;
    [SerializeField] private bool _flipY;

    // World corners as of a transform version and sprite; moves are rare next to frames drawn.
    private Vector3 _corner0, _corner1, _corner2, _corner3;
    private int _cornersVersion = -1;
    private Transform? _cornersTransform;
    private Sprite? _cornersSprite;

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }
    public Color Color { get => _color; set => _color = value; }
    public bool FlipX { get => _flipX; set => _flipX = value; }
    public bool FlipY { get => _flipY; set => _flipY = value; }

    public override Bounds Bounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            FillWorldCorners(corners);
            var bounds = new Bounds(corners[0], Vector3.Zero);
            for (int i = 1; i < 4; i++) bounds.Encapsulate(corners[i]);
            return bounds;
        }
    }

    /// <summary>Corners bottom-left, bottom-right, top-right, top-left in world space.</summary>
    public Vector3[] WorldCorners()
    {
        var corners = new Vector3[4];
        FillWorldCorners(corners);
        return corners;
    }

    private void FillWorldCorners(Span<Vector3> corners)
    {
        var transform = Transform;
        int version = transform.Version;
        if (version != _cornersVersion || !ReferenceEquals(transform, _cornersTransform) || !ReferenceEquals(_sprite, _cornersSprite))
        {
            Span<Vector3> fresh = stackalloc Vector3[4];
            QuadCorners.FillPivoted(transform, _sprite?.Size, _sprite?.Pivot ?? default, fresh);
            (_corner0, _corner1, _corner2, _corner3) = (fresh[0], fresh[1], fresh[2], fresh[3]);
            _cornersVersion = version;
            _cornersTransform = transform;
            _cornersSprite = _sprite;
        }
        corners[0] = _corner0;
        corners[1] = _corner1;
        corners[2] = _corner2;
        corners[3] = _corner3;
    }

    public override void Draw(RenderContext context)
    {
        if (_sprite == null) return;
        var tint = Tint(_color);
        if (tint.A <= 0f) return;
        Span<Vector3> world = stackalloc Vector3[4];
        FillWorldCorners(world);
        Span<Vector2> corners = stackalloc Vector2[4];
        QuadCorners.ToDevice(context, world, corners);
        var texture = _sprite.Texture;
        var r = _sprite.Rect;
        float u0 = r.X / texture.Width, u1 = r.XMax / texture.Width, v0 = r.Y / texture.Height, v1 = r.YMax / texture.Height;
        if (_flipX) (u0, u1) = (u1, u0);
        if (_flipY) (v0, v1) = (v1, v0);
        context.Device.DrawTexturedQuad(texture, Rect.MinMaxRect(u0, v0, u1, v1), corners, tint);
    }
}
