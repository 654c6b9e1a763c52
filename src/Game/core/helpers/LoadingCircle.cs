using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// A spinning loading indicator: a ring of images tinted one colour whose alpha pattern steps one place around
/// the ring every <see cref="Framerate"/> seconds.
/// </summary>
public sealed class LoadingCircle : Behaviour
{
    public float Framerate = 0.1f;
    public Color Color = Color.White;
    [SerializeField] private Graphic[] _images = Array.Empty<Graphic>();
    [SerializeField] private bool _autoPlay = true;
    [SerializeField] private bool _playing;

    public IReadOnlyList<Graphic> Images => _images;

    public bool IsPlaying => _playing;

    public bool AutoPlay { get => _autoPlay; set => _autoPlay = value; }

    public void SetImages(params Graphic[] images) => _images = images;

    protected override void Start()
    {
        if (_autoPlay) Play();
    }

    public void Play()
    {
        if (_playing) return;
        GameObject.SetActive(true);
        StopAllCoroutines();
        StartCoroutine(Ring());
        _playing = true;
    }

    public void Stop()
    {
        if (!_playing) return;
        GameObject.SetActive(false);
        StopAllCoroutines();
        _playing = false;
    }

    protected override void OnDestroy() => StopAllCoroutines();

    /// <summary>Tints the ring and moves the colours one place along it.</summary>
    public void Step() => StepRing(_images, Color);

    /// <summary>
    /// One step of a ring of images: each takes the tint's red, green and blue (its alpha stays), then every image
    /// takes the colour of the one before it and the first the last one's, so the alphas walk one place per step.
    /// </summary>
    public static void StepRing(Graphic[] images, Color tint)
    {
        if (images.Length == 0) return;
        foreach (var image in images)
            if (image) image.Color = new Color(tint.R, tint.G, tint.B, image.Color.A);
        var last = images[^1].Color;
        for (int i = images.Length - 1; i > 0; i--) images[i].Color = images[i - 1].Color;
        images[0].Color = last;
    }

    private IEnumerator Ring()
    {
        while (true)
        {
            Step();
            yield return new WaitForSeconds(Framerate);
        }
    }
}
