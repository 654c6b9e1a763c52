using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>
/// Readies what a mascot's first moves would otherwise make while a child watches: its animator's clips bound to the
/// body, and its pictures (each mouth shape its animations and voice swap in, the closed lids, the body's own)
/// rasterised at the sizes the body's squash and stretch draws them. A picture a frame, so the scene's first frames
/// stay short.
/// </summary>
public sealed class MascotWarmUp : Behaviour
{
    // The body's scale runs from its sad squash to its surprised stretch; the sizes in between fall in these steps.
    private static readonly float[] Scales = [0.94f, 1f, 1.12f];

    public SvgRenderer? _mouth;
    public SvgRenderer?[] _lids = [];
    public Animator? _animator;
    public LipSyncVoice? _voice;
    private readonly List<(SvgRenderer Renderer, SvgPicture? Picture)> _left = new();
    private bool _listed;

    /// <summary>Whether every face picture is made.</summary>
    public bool IsReady => _listed && _left.Count == 0;

    protected override void Start()
    {
        _listed = true;
        _animator?.BindClips();
        if (_mouth != null)
            foreach (var picture in MouthPictures()) _left.Add((_mouth, picture));
        foreach (var lid in _lids)
            if (lid != null) _left.Add((lid, null));
        // The rest of the body swells and squashes with the face.
        foreach (var renderer in GetComponentsInChildren<SvgRenderer>(true))
            if (renderer != _mouth && Array.IndexOf(_lids, renderer) < 0 && renderer.Picture != null) _left.Add((renderer, null));
    }

    protected override void Update()
    {
        if (_left.Count == 0)
        {
            Enabled = false;
            return;
        }
        var camera = Camera.Main;
        if (camera == null) return;
        var (renderer, picture) = _left[^1];
        _left.RemoveAt(_left.Count - 1);
        if (renderer.IsDestroyed) return;
        foreach (float scale in Scales) renderer.PrepareRaster(camera, picture, scale);
    }

    private List<SvgPicture> MouthPictures()
    {
        var pictures = new List<SvgPicture>();
        void Add(SvgPicture? picture)
        {
            if (picture != null && !pictures.Contains(picture)) pictures.Add(picture);
        }
        Add(_mouth?.Picture);
        if (_voice != null)
            foreach (var shape in _voice._mouthShapes) Add(shape);
        if (_animator?.Controller is { } controller)
            foreach (var clip in controller.Clips)
                foreach (var curve in clip.ObjectCurves)
                    if (curve.Path == MascotAnimations.MouthPath)
                        foreach (var key in curve.Keys) Add(key.Value as SvgPicture);
        return pictures;
    }
}
