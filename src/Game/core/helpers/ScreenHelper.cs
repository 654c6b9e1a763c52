/*
 * Moves the object along the camera's right axis until it sits at a fraction t of the visible
 * width. Configure only stores settings; nothing moves until Align is called. One mode takes t
 * straight from the settings, the other derives it from the object's current position.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Keeps an object at a fraction of the screen width, so wider screens keep the layout.</summary>
public sealed class ScreenHelper : Behaviour
{
    public enum Mode
    {
        RelativeToScreenSizeBased = 0,
        DistanceToEdgeBased = 1,
    }

    public Camera? CameraToAlignTo;
    [SerializeField] private Mode _mode = Mode.DistanceToEdgeBased;
    [SerializeField] private float _oldScreenWidth = 1024f;
    [SerializeField] private float _oldScreenHeight = 768f;
    [SerializeField] private float _distanceFromLeftEdge = 0.5f;

    public void Configure(Mode mode, float distanceFromLeftEdge = 0.5f, float oldScreenWidth = 1024f, float oldScreenHeight = 768f)
    {
        _mode = mode;
        _distanceFromLeftEdge = distanceFromLeftEdge;
        _oldScreenWidth = oldScreenWidth;
        _oldScreenHeight = oldScreenHeight;
    }

    public void Align()
    {
        Camera? camera = CameraToAlignTo ? CameraToAlignTo : Camera.Main;
        if (!camera) return;
        Vector3 r = camera!.Transform.Right;
        Vector3 p = Transform.Position;
        // The screen edges must be measured at the object's own depth, because a perspective view
        // widens with distance.
        float depth = Vector3.Dot(camera.Transform.Forward, p - camera.Transform.Position);
        float w = Screen.Width, h = Screen.Height;

        float t = _distanceFromLeftEdge;
        if (_mode == Mode.RelativeToScreenSizeBased)
        {
            // Half the width of the reference-shaped area centred on the screen; t is where the object sits across it.
            float half = w / 2f / (w / h / (_oldScreenWidth / _oldScreenHeight));
            // At 1920x1080 with a 1024x768 reference, half is 720, so a and b lie at pixels 240
            // and 1680.
            Vector3 a = camera.ScreenToWorldPoint(new Vector3(w / 2f - half, 0f, depth));
            Vector3 b = camera.ScreenToWorldPoint(new Vector3(w / 2f + half, 0f, depth));
            // An object at pixel 600 gives t = 0.25 and ends at pixel 480; another call would
            // start from there and move it again.
            t = 1f - Vector3.Dot(r, b - p) / Vector3.Dot(r, b - a);
        }

        Vector3 left = camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        Vector3 right = camera.ScreenToWorldPoint(new Vector3(w, 0f, depth));
        // Wanted distance from the left edge minus the present one, so a negative shift moves
        // left.
        float shift = t * Vector3.Dot(r, right - left) - Vector3.Dot(r, p - left);
        Transform.Position = p + r * shift;
    }
}
