/*
 * Digs holes in its own copy of a texture, so the source pixels stay untouched. The first dig
 * makes the copy if none was loaded; DigDitchAtPoint then casts the ray, maps the hit to a pixel
 * block, clears the alpha under the brush and uploads the block. Both copy methods go through
 * NewTexture and then Show, which together keep the current copy and the one before it. The
 * painter owns these two copies and destroys them with itself.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// Shows a texture on a mesh and erases it where a brush is pressed: digging clears the alpha of the pixels under
/// the brush and tells what share of the brush block still had ice cream.
/// </summary>
public sealed class EraserPainter : Behaviour
{
    private const float RayLength = 9999f;

    public MeshRenderer? _meshRenderer;
    public MeshCollider? _meshCollider;
    public Texture2D? _filterMap;
    public string _textureName = Material.MainTextureProperty;
    public float _sizeFactor = 1f;
    public int _roundBrushSize = 64;

    private Texture2D? _oldTexture;
    private Texture2D? _currentTexture;
    private Color32[]? _brush;

    public Texture2D? CurrentTexture => _currentTexture;

    /// <summary>Erases under a brush of <paramref name="radius"/> where the ray meets the surface; the erased share of the block.</summary>
    public float DigDitchAtPoint(Ray ray, float radius)
    {
        if (_currentTexture == null) CopyTextureFromRenderer();
        _filterMap ??= RoundBrush(_roundBrushSize);
        var texture = _currentTexture;
        if (texture == null || _meshCollider == null || _filterMap == null) return 0f;
        if (!_meshCollider.Raycast(ray, out var hit, RayLength)) return 0f;
        // Radius works as a percentage of the filter map's width: radius 50 with factor 1 and a
        // 64-pixel map gives 32 pixels, 16 on either side of the hit.
        int brushSize = (int)MathF.Round(_sizeFactor * radius * _filterMap.Width / 100f, MidpointRounding.ToEven);
        int half = brushSize / 2;
        int width = texture.Width, height = texture.Height;
        var scale = _meshRenderer != null ? _meshRenderer.SharedMaterial.GetTextureScale(_textureName) : Vector2.One;
        int cx = (int)MathF.Floor(hit.TextureCoord.X * width);
        int cy = (int)MathF.Floor(hit.TextureCoord.Y * height);
        // The block is clipped at the texture edge. With scale 1, a hit at column 10 and a half of
        // 16 give x0 = 0 and x1 = 26, so the block is 26 wide.
        int x0 = (int)MathF.Floor(scale.X * Math.Clamp(cx - half, 0, width - 1));
        int y0 = (int)MathF.Floor(scale.Y * Math.Clamp(cy - half, 0, height - 1));
        int x1 = (int)MathF.Floor(scale.X * Math.Clamp(cx + half, 0, width));
        int y1 = (int)MathF.Floor(scale.Y * Math.Clamp(cy + half, 0, height));
        int bw = x1 - x0, bh = y1 - y0;
        if (bw <= 0 || bh <= 0) return 0f;
        var block = texture.GetPixels32(x0, y0, bw, bh);
        // Read once and kept, so the filter map must be set before the first dig.
        var brush = _brush ??= _filterMap.GetPixels32();
        int fw = _filterMap.Width, fh = _filterMap.Height;
        int count = 0;
        for (int i = 0; i < bh; i++)
        {
            // The filter map is stretched over the block, even a clipped one: in a block 26 wide,
            // column 13 reads column 32 of a 64-pixel map.
            int row = (int)MathF.Floor(i / (float)bh * fh);
            for (int j = 0; j < bw; j++)
            {
                int column = (int)MathF.Floor(j / (float)bw * fw);
                int index = Math.Clamp(row * fw + column, 0, brush.Length - 1);
                if (brush[index].A == 0) continue;
                ref var pixel = ref block[i * bw + j];
                if (pixel.A > 0) count++;
                pixel.A = 0;
            }
        }
        texture.SetPixels32(x0, y0, bw, bh, block);
        texture.Apply();
        // The divisor counts the whole block, corners included, so a round brush on a full surface
        // gives about 0.79, and a second dig at the same spot gives 0.
        return count / (float)(bw * bh);
    }

    /// <summary>A round brush for a painter given none: opaque inside the circle, clear outside.</summary>
    private static Texture2D RoundBrush(int size)
    {
        var brush = new Texture2D(size, size, TextureFormat.RGBA32, false);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                brush.SetPixel32(x, y, dx * dx + dy * dy <= r * r ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 0));
            }
        brush.Apply();
        return brush;
    }

    public void CopyFromRenderTexture(RenderTexture? renderTexture)
    {
        if (renderTexture == null) return;
        var texture = NewTexture(renderTexture.Width, renderTexture.Height);
        // ReadPixels takes from the active render texture, so that is switched for the read and
        // then put back for other rendering code.
        var previous = RenderTexture.Active;
        RenderTexture.Active = renderTexture;
        texture.ReadPixels(new Rect(0, 0, renderTexture.Width, renderTexture.Height), 0, 0);
        RenderTexture.Active = previous;
        Show(texture);
    }

    public void CopyTexture(Texture2D? source)
    {
        if (source == null) return;
        var texture = NewTexture(source.Width, source.Height);
        texture.SetPixels32(source.GetPixels32());
        Show(texture);
    }

    public void CopyTextureFromRenderer()
    {
        if (_meshRenderer?.SharedMaterial.GetTexture(_textureName) is Texture2D plain) CopyTexture(plain);
    }

    public void ClearTexture()
    {
        if (_meshRenderer != null) _meshRenderer.Material.SetTexture(Material.MainTextureProperty, null);
    }

    private Texture2D NewTexture(int width, int height)
    {
        // The previous copy lives one step longer because CopyTexture calls this before reading
        // its source, which may be _currentTexture itself. Show must follow, as it puts the new
        // texture in _currentTexture.
        if (_oldTexture != null) Destroy(_oldTexture);
        _oldTexture = _currentTexture;
        return new Texture2D(width, height, TextureFormat.RGBA32, false) { WrapMode = TextureWrapMode.Repeat, FilterMode = FilterMode.Point };
    }

    private void Show(Texture2D texture)
    {
        texture.Apply();
        _currentTexture = texture;
        if (_meshRenderer != null) _meshRenderer.Material.SetTexture(_textureName, texture);
    }

    protected override void OnDestroy()
    {
        if (_oldTexture != null) Destroy(_oldTexture);
        if (_currentTexture != null) Destroy(_currentTexture);
    }
}
