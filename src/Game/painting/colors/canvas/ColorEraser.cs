using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Paints a region back to one colour wherever it is not transparent, writing the painting's pixels directly, so the
/// region's statistic does not see it.
/// </summary>
public sealed class ColorEraser
{
    private readonly Painting _painting;
    private readonly Color32 _restoredColor;
    private readonly int _width;
    private readonly int _height;

    public ColorEraser(Painting painting, Color colorToKeep, Color restoredColor)
    {
        _painting = painting;
        var size = painting.TextureDimensions;
        _width = (int)size.X;
        _height = (int)size.Y;
        _restoredColor = DrawOverStatistics.ToColor32(restoredColor);
    }

    public event Action? OnColourErased;

    /// <summary>Erases the whole texture a frame from now, and says so one frame later.</summary>
    public void Erase() => _painting.StartCoroutine(EraseRoutine());

    private IEnumerator EraseRoutine()
    {
        yield return null;
        Erase(SetPaintData());
        yield return null;
        OnColourErased?.Invoke();
    }

    public PaintingModificationData SetPaintData() => new() { SmallX = 0, SmallY = 0, BigX = _width, BigY = _height };

    /// <summary>Restores every pixel of the clamped area, both corners included, that is not fully transparent.</summary>
    public void Erase(PaintingModificationData area)
    {
        area.HasChanges = true;
        area.ClampArea(_width, _height);
        var pixels = _painting.GetCachedTexture();
        for (int y = area.SmallY; y <= area.BigY; y++)
        {
            for (int x = area.SmallX; x <= area.BigX; x++)
            {
                int i = (x + y * _width) * 4;
                if (pixels[i + 3] == 0) continue;
                pixels[i] = _restoredColor.R;
                pixels[i + 1] = _restoredColor.G;
                pixels[i + 2] = _restoredColor.B;
                pixels[i + 3] = _restoredColor.A;
            }
        }
        _painting.PushMoficationArea(area, Utils.GetPaintingHandle());
    }
}
