using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>A ring of dots whose shades move round by one dot every <see cref="Framerate"/> seconds while enabled.</summary>
public sealed class KezAnalyticsLoadingCircle : Behaviour
{
    public float Framerate = 0.1f;
    public Color Color = new(1f, 1f, 1f, 1f);
    public Graphic[] _images = Array.Empty<Graphic>();

    private Coroutine? _routine;

    public void Dispose() => Stop();

    protected override void OnEnable() => _routine = StartCoroutine(Spin());

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        if (_routine != null) StopCoroutine(_routine);
        _routine = null;
    }

    private IEnumerator Spin()
    {
        while (true)
        {
            Step();
            yield return new WaitForSeconds(Framerate);
        }
    }

    /// <summary>Paints every dot in <see cref="Color"/>, keeping its alpha, then moves the alphas round by one dot.</summary>
    public void Step()
    {
        if (_images.Length == 0) return;
        foreach (var image in _images) image.Color = new Color(Color.R, Color.G, Color.B, image.Color.A);
        var last = _images[^1].Color;
        for (int i = _images.Length - 1; i > 0; i--) _images[i].Color = _images[i - 1].Color;
        _images[0].Color = last;
    }
}
