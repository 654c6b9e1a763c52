/*
 * On enable, the main camera's orthographic size is read, stored and multiplied by a factor of at
 * least 1, so the view is never narrowed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Zooms the main camera out on screens narrower than the book's reference resolution.</summary>
public class BookCameraSizeFitter : Behaviour
{
    public Vector2 referenceResolution = new(1134f, 750f);
    public float referenceOrthographicSize = 5f;
    public float initialOrthographicSize;

    protected override void OnEnable()
    {
        if (Mathf.Approximately(referenceResolution.X, 0f) || Mathf.Approximately(referenceResolution.Y, 0f))
        {
            KezLogger.LogError(nameof(BookCameraSizeFitter), "reference resolution x or y cannot be 0");
            Enabled = false;
            return;
        }
        var camera = Camera.Main;
        if (camera == null) return;
        initialOrthographicSize = camera.OrthographicSize;
        // The reference aspect is 1134 / 750 = 1.512. A 4:3 screen gives 1.134 + 0.1 = 1.234, so
        // size 5 becomes about 6.17; 16:9 gives 0.95, raised to 1.
        float factor = Math.Max(1f, referenceResolution.X / referenceResolution.Y / camera.Aspect + 0.1f);
        camera.OrthographicSize = initialOrthographicSize * factor;
    }
}
