/*
 * Runs one coroutine that steps the ring and pauses between steps, with a playing flag that turns
 * repeated Play or Stop calls into no-ops and ties the object's active state to the animation.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>A ring of dots whose brightness walks one place around the ring per step.</summary>
public sealed class KezAccountLoadingCircle : Behaviour
{
    /// <summary>
    /// Seconds to wait between two steps, not steps per second: 0.1 gives about ten steps a second.
    /// </summary>
    public float Framerate = 0.1f;
    public Color Color = new(1f, 1f, 1f, 1f);
    [SerializeField] private Graphic[] _images = [];
    [SerializeField] private bool _autoPlay = true;
    private bool _playing;

    public bool IsPlaying => _playing;

    public void Play()
    {
        if (_playing) return;
        GameObject.SetActive(true);
        StopAllCoroutines();
        StartCoroutine(Rotate());
        _playing = true;
    }

    public void Stop()
    {
        // Without a preceding Play this returns early and leaves the object's active state alone.
        if (!_playing) return;
        GameObject.SetActive(false);
        StopAllCoroutines();
        _playing = false;
    }

    protected override void Awake()
    {
        if (_autoPlay) Play();
    }

    protected override void OnDestroy() => StopAllCoroutines();

    private IEnumerator Rotate()
    {
        while (true)
        {
            LoadingCircle.StepRing(_images, Color);
            yield return new WaitForSeconds(Framerate);
        }
    }
}
