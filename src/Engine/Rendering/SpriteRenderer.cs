namespace BravikWorld.Engine;

/// <summary>Draws a sprite at its transform, tinted by <see cref="Color"/> and the material's "_Color"/"_Alpha".</summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _flipX;
    [SerializeField] private bool _flipY;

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
        => QuadCorners.FillPivoted(Transform, _sprite?.Size, _sprite?.Pivot ?? default, corners);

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
