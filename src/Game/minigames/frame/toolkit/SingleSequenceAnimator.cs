using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The toolkit's frame animator: plays one frame sequence and reports its completion.</summary>
public class SingleSequenceAnimator : Behaviour
{
    public FrameAnimator? _animator;
    public string _sequence = "";

    public Action? OnComplete;

    public bool IsPlaying => _animator is { IsDestroyed: false, IsPlaying: true };

    /// <summary>Starts the sequence from its start when it is not already playing.</summary>
    public void Play()
    {
        if (_animator is null || _animator.IsDestroyed || _animator.IsPlaying) return;
        _animator.Play(_sequence, () => OnComplete?.Invoke());
    }

    public void Stop()
    {
        if (_animator is null || _animator.IsDestroyed) return;
        _animator.Stop();
    }
}
