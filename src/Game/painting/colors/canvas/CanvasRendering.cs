using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Renders a vector picture through a copy of a canvas maker onto a painting's material.</summary>
internal static class CanvasRendering
{
    public static Texture2D Render(PaintingCanvasMaker makerTemplate, SvgPicture? picture, Vector2 size, Vector4 padding, Painting painting)
    {
        var copy = EngineObject.Instantiate(makerTemplate.GameObject);
        try
        {
            var texture = copy.GetComponent<PaintingCanvasMaker>()!.Make(picture, size, padding);
            painting.GetComponent<Renderer>()?.Material.SetTexture(painting.ShaderTextureName, texture);
            return texture;
        }
        finally
        {
            EngineObject.DestroyImmediate(copy);
        }
    }

    /// <summary>Starts on a worker the raster a later <see cref="Render"/> of the same picture, size and padding takes.</summary>
    public static void StartRaster(PaintingCanvasMaker makerTemplate, SvgPicture? picture, Vector2 size, Vector4 padding)
    {
        if (picture == null) return;
        var copy = EngineObject.Instantiate(makerTemplate.GameObject);
        try { copy.GetComponent<PaintingCanvasMaker>()!.StartRaster(picture, size, padding); }
        finally { EngineObject.DestroyImmediate(copy); }
    }
}
