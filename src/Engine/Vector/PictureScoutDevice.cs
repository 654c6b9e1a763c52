namespace BravikWorld.Engine;

/// <summary>
/// A device that draws nothing, run through a frame's draw to learn which pictures the frame shows and at what
/// size (the pictures start their rasters as they are asked for). Text is measured by the real device, so layout
/// comes out as it will be drawn.
/// </summary>
internal sealed class PictureScoutDevice(IRenderDevice real) : IRenderDevice
{
    private readonly float _screenScale = SvgPicture.DrawScale;

    public void BeginFrame() => SvgPicture.DrawScale = _screenScale;

    public void Clear(Color color) { }

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color) { }

    public void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint) { }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices) { }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) { }

    public Vector2 MeasureText(string text, float fontSize) => real.MeasureText(text, fontSize);

    public Rect VisibleArea(Vector2 targetSize) => real.VisibleArea(targetSize);

    public void SetClip(Rect? rect) { }

    public void SetEffect(DrawEffect effect) { }

    // Render textures are drawn at their own pixels, the screen at the window's.
    public void SetRenderTarget(RenderTexture? target) => SvgPicture.DrawScale = target == null ? _screenScale : 1f;

    public Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height)
    {
        width = 0;
        height = 0;
        return null;
    }

    public void ReleaseTarget(RenderTexture target) { }

    public void EndFrame() => SvgPicture.DrawScale = _screenScale;

    public Texture2D? CaptureFrame() => null;
}
