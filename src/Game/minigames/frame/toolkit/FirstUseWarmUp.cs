using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// Readies at set-up what a figure's first moves would otherwise make while a child watches: its animators' clips
/// bound, and its pictures, hidden ones and the frames its frame animators show too, rasterised at the size they are
/// drawn where they stand (and at each of the given scales, for a figure that swells or shrinks).
/// </summary>
public static class FirstUseWarmUp
{
    private static readonly float[] AsItStands = [1f];

    public static void Figure(GameObject? root, Camera? camera = null) => Figure(root, AsItStands, camera);

    /// <summary>
    /// Scales from <paramref name="top"/> down to a thousandth, close enough that every raster size a figure passes
    /// through as it shrinks away (or grows in) from there is among them.
    /// </summary>
    public static float[] ShrinkingFrom(float top) => Between(0.001f, top);

    /// <summary>Scales from <paramref name="top"/> down to <paramref name="bottom"/>, meeting every raster size between.</summary>
    public static float[] Between(float bottom, float top)
    {
        var scales = new List<float>();
        // Raster sizes are at least a third apart; a tenth a step meets each.
        for (float scale = top; scale > bottom; scale *= 0.9f) scales.Add(scale);
        scales.Add(bottom);
        return scales.ToArray();
    }

    public static void Figure(GameObject? root, float[] scales, Camera? camera = null)
    {
        if (root == null) return;
        foreach (var animator in root.GetComponentsInChildren<Animator>(true)) animator.BindClips();
        camera ??= Camera.Main;
        if (camera == null) return;
        foreach (var renderer in root.GetComponentsInChildren<SvgRenderer>(true))
        {
            var frames = renderer.GetComponent<FrameAnimator>();
            foreach (float scale in scales)
            {
                renderer.PrepareRaster(camera, null, scale);
                if (frames == null) continue;
                foreach (var sequence in frames.Sequences)
                    foreach (var frame in sequence.Frames)
                        if (frame is SvgPicture picture) renderer.PrepareRaster(camera, picture, scale);
            }
        }
    }
}
