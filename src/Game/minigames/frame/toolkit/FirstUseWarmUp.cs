using System.Collections;
using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Playables;

/// <summary>
/// Readies at set-up what a figure's first moves would otherwise make while a child watches: its animators' clips
/// bound, and its pictures, hidden ones and the frames its frame and sequence animators show too, rasterised at the
/// size they are drawn where they stand (and at each of the given scales, for a figure that swells or shrinks).
/// </summary>
public static class FirstUseWarmUp
{
    private static readonly float[] AsItStands = [1f];

    // A fifth smaller each: the raster size steps are a third or a half apart, so every step between holds one.
    private const float LadderStep = 0.8f;

    /// <summary>
    /// Scales from the figure as it stands down to <paramref name="smallest"/> (or up to it, above one), close enough
    /// that a figure shrinking or swelling between them is drawn only at sizes readied at these.
    /// </summary>
    public static float[] Between(float smallest, float largest = 1f)
    {
        if (smallest > largest) (smallest, largest) = (largest, smallest);
        smallest = MathF.Max(smallest, 0.001f);
        int count = 1 + (int)MathF.Ceiling(MathF.Log(smallest / largest) / MathF.Log(LadderStep) - 0.0001f);
        var scales = new float[Math.Max(1, count)];
        for (int i = 0; i < scales.Length; i++) scales[i] = MathF.Max(smallest, largest * MathF.Pow(LadderStep, i));
        return scales;
    }

    public static void Figure(GameObject? root, Camera? camera = null) => Figure(root, AsItStands, camera);

    /// <summary>
    /// Scales from <paramref name="top"/> down to a thousandth, close enough that every raster size a figure passes
    /// through as it shrinks away (or grows in) from there is among them.
    /// </summary>
    public static float[] ShrinkingFrom(float top) => Between(0.001f, top);

    public static void Figure(GameObject? root, float[] scales, Camera? camera = null)
    {
        var steps = FigureInTurn(root, scales, camera, double.PositiveInfinity);
        while (steps.MoveNext()) { }
    }

    /// <summary>
    /// As <see cref="Figure(GameObject?, float[], Camera?)"/>, but under a loader's cover the pictures are rasterised on
    /// workers and the cover stays until they are made, so readying many sizes makes no long frame; without a cover
    /// they are made now.
    /// </summary>
    public static void FigureAhead(GameObject? root, float[] scales, Camera? camera = null)
    {
        var steps = FigureInTurn(root, scales, camera, double.PositiveInfinity, ahead: true);
        while (steps.MoveNext()) { }
    }

    /// <summary>
    /// As <see cref="Figure(GameObject?, float[], Camera?)"/>, over as many frames as it takes at a few milliseconds
    /// each: a routine for the set-up frames under the cover, where many sizes of many pictures would make one long
    /// frame. Each step readies the figure as it stands then; one destroyed on the way is left.
    /// </summary>
    public static IEnumerator FigureInTurn(GameObject? root, float[] scales, Camera? camera = null)
        => FigureInTurn(root, scales, camera, FrameMilliseconds);

    /// <summary>
    /// Readies <paramref name="root"/> in turn on <paramref name="host"/>'s routines; at once where the host cannot run
    /// one (inactive).
    /// </summary>
    public static void FigureInTurn(Behaviour host, GameObject? root, float[] scales, Camera? camera = null)
        => FigureInTurn(host, root, scales, null, camera);

    /// <summary>
    /// As <see cref="FigureInTurn(Behaviour, GameObject?, float[], Camera?)"/>, with pictures the figure's own code
    /// swaps into its renderers (a lit look, say) readied there too.
    /// </summary>
    public static void FigureInTurn(Behaviour host, GameObject? root, float[] scales, (SvgRenderer Renderer, SvgPicture? Picture)[]? swaps, Camera? camera = null)
    {
        if (host.GameObject.ActiveInHierarchy) host.StartCoroutine(FigureInTurn(root, scales, camera, FrameMilliseconds, swaps));
        else
        {
            var steps = FigureInTurn(root, scales, camera, double.PositiveInfinity, swaps);
            while (steps.MoveNext()) { }
        }
    }

    // Shared by every figure readied in turn: all together take at most this much of a frame.
    private const double FrameMilliseconds = 3;

    private static readonly PerEngineState<FrameShare> _share = new();

    private static IEnumerator FigureInTurn(GameObject? root, float[] scales, Camera? camera, double frameMilliseconds, (SvgRenderer, SvgPicture?)[]? swaps = null, bool ahead = false)
    {
        if (root == null) yield break;
        foreach (var animator in root.GetComponentsInChildren<Animator>(true)) animator.BindClips();
        camera ??= Camera.Main;
        if (camera == null) yield break;
        var share = _share.Value;
        foreach (var renderer in root.GetComponentsInChildren<SvgRenderer>(true))
        {
            var frames = renderer.GetComponent<FrameAnimator>();
            var sequences = renderer.GetComponent<MultipleSequencesAnimator>();
            foreach (float scale in scales)
            {
                while (share.Spent() > frameMilliseconds) yield return null;
                if (!EngineObject.IsAlive(renderer) || !EngineObject.IsAlive(camera)) yield break;
                long started = Stopwatch.GetTimestamp();
                Prepare(renderer, camera, null, scale, ahead);
                if (frames != null)
                {
                    foreach (var sequence in frames.Sequences)
                        foreach (var frame in sequence.Frames)
                            if (frame is SvgPicture picture) Prepare(renderer, camera, picture, scale, ahead);
                }
                if (sequences?.GetAnimationLibrary() is { } library)
                {
                    foreach (var sequence in library.SequentialConfiguration)
                        foreach (var frame in sequence.Frames ?? [])
                            if (frame != null) Prepare(renderer, camera, frame, scale, ahead);
                }
                foreach (var (shown, picture) in swaps ?? [])
                    if (ReferenceEquals(shown, renderer) && picture != null) Prepare(renderer, camera, picture, scale, ahead);
                share.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
    }

    private static void Prepare(SvgRenderer renderer, Camera camera, SvgPicture? picture, float scale, bool ahead)
    {
        if (ahead) renderer.PrepareRasterAhead(camera, picture, scale);
        else renderer.PrepareRaster(camera, picture, scale);
    }

    private sealed class FrameShare
    {
        private int _frame = -1;
        private double _spent;

        /// <summary>Milliseconds spent readying in the current frame.</summary>
        public double Spent()
        {
            if (_frame != Time.FrameCount)
            {
                _frame = Time.FrameCount;
                _spent = 0;
            }
            return _spent;
        }

        public void Add(double milliseconds)
        {
            Spent();
            _spent += milliseconds;
        }
    }
}
