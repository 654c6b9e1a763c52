/*
 * Writes one colour, alpha included, straight into the listed renderers, images and particle
 * systems, with no tween. The colour is not stored, so an item added to a list later keeps its own
 * colour until the next ReceiveColor.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Colours every listed renderer, image and particle system at once.</summary>
public class ColorUpdater : Behaviour
{
    [SerializeField] private SpriteRenderer?[] _sprite = Array.Empty<SpriteRenderer?>();
    [SerializeField] private Image?[] _imgs = Array.Empty<Image?>();
    [SerializeField] private SvgImage?[] _svgImgs = Array.Empty<SvgImage?>();
    [SerializeField] private SvgRenderer?[] _svgRenderers = Array.Empty<SvgRenderer?>();
    [SerializeField] private ParticleSystem?[] _particles = Array.Empty<ParticleSystem?>();

    /// <summary>
    /// A null list becomes an empty one, so the loops in ReceiveColor need no check on the array;
    /// single slots may still be null and are skipped there.
    /// </summary>
    public SpriteRenderer?[] SpriteRenderers { get => _sprite; set => _sprite = value ?? Array.Empty<SpriteRenderer?>(); }

    public SvgRenderer?[] SvgRenderers { get => _svgRenderers; set => _svgRenderers = value ?? Array.Empty<SvgRenderer?>(); }

    public ParticleSystem?[] Particles { get => _particles; set => _particles = value ?? Array.Empty<ParticleSystem?>(); }

    public void ReceiveColor(Color color)
    {
        foreach (var r in _sprite) if (r != null) r.Color = color;
        foreach (var r in _imgs) if (r != null) r.Color = color;
        foreach (var r in _svgImgs) if (r != null) r.Color = color;
        foreach (var r in _svgRenderers) if (r != null) r.Color = color;
        // The start colour is a gradient type, so the plain colour is wrapped in one.
        foreach (var p in _particles) if (p != null) p.StartColor = new MinMaxGradient(color);
    }
}
