/*
 * Fit divides the world rectangle the main camera shows at this object's depth by the canvas's own
 * size and sets the local scale from it; without a main camera or a RectTransform it changes
 * nothing.
 */
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>Scales a world-space canvas so it fills the main camera's view at its depth.</summary>
public sealed class FitWorldSpaceCanvasIntoCameraFrustum : Behaviour
{
    public enum AspectRatioType
    {
        None = 0,
        OriginalHeight = 1,
        OriginalWidth = 2,
    }

    [SerializeField] private AspectRatioType _preserve = AspectRatioType.OriginalHeight;

    public AspectRatioType Preserve { get => _preserve; set => _preserve = value; }

    public void Fit()
    {
        var camera = Camera.Main;
        if (camera == null || GameObject.GetComponent<RectTransform>() is not { } rect) return;
        float depth = Transform.Position.Z - camera.Transform.Position.Z;
        var bottomLeft = camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        var topRight = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, depth));
        float worldWidth = topRight.X - bottomLeft.X;
        float worldHeight = topRight.Y - bottomLeft.Y;
        var size = rect.Rect.Size;
        // Guards the divisions below; an empty rect keeps its old scale.
        if (size.X <= 0f || size.Y <= 0f) return;
        // For a 1920 by 1080 canvas and a 16 by 12 view, OriginalHeight scales both axes by
        // 16/1920, so the height becomes 9; OriginalWidth uses 12/1080, so the width becomes about
        // 21.3.
        Transform.LocalScale = _preserve switch
        {
            AspectRatioType.OriginalHeight => new Vector3(worldWidth / size.X, worldWidth / size.X, 1f),
            AspectRatioType.OriginalWidth => new Vector3(worldHeight / size.Y, worldHeight / size.Y, 1f),
            _ => new Vector3(worldWidth / size.X, worldHeight / size.Y, 1f),
        };
    }
}
