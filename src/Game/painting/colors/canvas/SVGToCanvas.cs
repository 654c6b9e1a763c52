/*
 * Passes a picture, size and padding to the shared canvas rendering together with the painting
 * that is to start from the result. The owner calls RenderSVGToCanvas before it initializes that
 * painting.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Renders a vector picture into the texture a painting starts from.</summary>
public sealed class SVGToCanvas : Behaviour
{
    [SerializeField] private SvgPicture? _vectorGraphic;
    [SerializeField] private Vector2 _textureSize = new(512f, 512f);
    [SerializeField] private Vector4 _texturePadding;
    [SerializeField] private PaintingCanvasMaker? _paintingCanvasMaker;
    [SerializeField] private Painting? _painting;
    [SerializeField] private Texture2D? _originalTexture;

    public Texture2D? OriginalTexture => _originalTexture;

    public void RenderSVGToCanvas()
    {
        if (_paintingCanvasMaker == null || _painting == null) throw new InvalidOperationException(GameObject.Name + " needs a canvas maker and a painting.");
        // The rendered texture replaces the serialized one, so OriginalTexture shows the
        // inspector's texture until the first render.
        _originalTexture = CanvasRendering.Render(_paintingCanvasMaker, _vectorGraphic, _textureSize, _texturePadding, _painting);
    }
}
