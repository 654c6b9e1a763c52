/*
 * Gives the base graphic its texture and one quad that carries the UV rectangle, so that rectangle
 * picks which part of the texture fills the element.
 */
namespace BravikWorld.Engine;

/// <summary>A texture drawn through a normalised UV rectangle (for video frames, render targets, photos).</summary>
public sealed class RawImage : Graphic
{
    [SerializeField] private Rect _uvRect = new(0, 0, 1, 1);
    private Texture2D? _texture;

    public Texture2D? Texture { get => _texture; set => _texture = value; }

    public Rect UvRect { get => _uvRect; set => _uvRect = value; }

    public override Texture2D? MainTexture => _texture;

    public override void SetNativeSize()
    {
        if (_texture == null) return;
        // A 256 by 128 texture with a UV width of 0.5 gives 128 by 128.
        RectTransform.SizeDelta = new Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(UiMesh mesh) => mesh.AddQuad(RectTransform.Rect, _uvRect, Color);
}
