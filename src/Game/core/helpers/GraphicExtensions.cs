using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Core;

public static class GraphicExtensions
{
    /// <summary>Fades the graphic's shown alpha to <paramref name="alpha"/>, always starting from invisible, with its colour alpha at 1.</summary>
    public static void CrossFadeAlphaFixed(this Graphic img, float alpha, float duration, bool ignoreTimeScale)
    {
        img.Color = img.Color.WithAlpha(1f);
        img.CrossFadeAlpha(0f, 0f, true);
        img.CrossFadeAlpha(alpha, duration, ignoreTimeScale);
    }

    /// <summary>Clamps the changed area into a width by height image; an area left without width or height holds no changes.</summary>
    public static void ClampArea(this PaintingModificationData area, int width, int height)
    {
        area.SmallX = Math.Clamp(area.SmallX, 0, width - 1);
        area.BigX = Math.Clamp(area.BigX, 0, width - 1);
        area.SmallY = Math.Clamp(area.SmallY, 0, height - 1);
        area.BigY = Math.Clamp(area.BigY, 0, height - 1);
        if (area.SmallX == area.BigX || area.SmallY == area.BigY) area.HasChanges = false;
    }
}
