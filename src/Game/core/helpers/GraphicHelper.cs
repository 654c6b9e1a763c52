using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Scales a graphic so that its width falls inside a band.</summary>
public static class GraphicHelper
{
    /// <summary>The uniform scale that brings <paramref name="width"/> into [min, max]; 1 inside the band.</summary>
    public static float ScaleFor(float width, float _minWidth, float _maxWidth)
    {
        if (width < _minWidth) return _minWidth / width;
        if (width > _maxWidth) return _maxWidth / width;
        return 1f;
    }

    /// <summary>Scales a scene renderer by its drawn width; logs the width it found.</summary>
    public static void Adjust(Renderer renderer, float _minWidth, float _maxWidth)
    {
        float width = renderer.Bounds.Size.X;
        if (width <= 0f) return;
        EngineLog.Info(width.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float s = ScaleFor(width, _minWidth, _maxWidth);
        renderer.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
