using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A frame animator that switches between the named sequences of a library, each after its own delay.</summary>
public class MultipleSequencesAnimator : SingleSequenceAnimator
{
    [SerializeField] private SequencialAnimationLibrary? _sequentialAnimationLibrary;
    private Coroutine? _executeMethod;

    public string CurrentState { get; set; } = "";

    public SequencialAnimationLibrary? GetAnimationLibrary() => _sequentialAnimationLibrary;

    public void SetAnimationLibrary(SequencialAnimationLibrary? library) => _sequentialAnimationLibrary = library;

    // Looked up at every play: the library's own walk, without a copy of its list or a closure.
    public SequentialAnimationConfiguration? GetSequentialAnimationConfiguration(string stateName)
        => _sequentialAnimationLibrary?.Find(stateName);

    public void Play(string stateName)
    {
        var config = GetSequentialAnimationConfiguration(stateName);
        if (config == null) return;
        if (config.Delay <= 0f)
        {
            SwitchTo(config);
            return;
        }
        if (_executeMethod != null) StopCoroutine(_executeMethod);
        _executeMethod = StartCoroutine(SwitchLater(config));
    }

    public new bool IsPlaying(string stateName) => _isPlaying && string.Equals(CurrentState, stateName, StringComparison.Ordinal);

    private IEnumerator SwitchLater(SequentialAnimationConfiguration config)
    {
        yield return new WaitForSeconds(config.Delay);
        _executeMethod = null;
        SwitchTo(config);
    }

    private void SwitchTo(SequentialAnimationConfiguration config)
    {
        CurrentState = config.AnimationName;
        RemoveAllOnCompleteListeners();
        _frames = config.Frames ?? Array.Empty<SvgPicture?>();
        _wrapMode = config.Mode;
        _timeScale = config.TimeScale;
        _direction = config.Direction;
        _loops = config.Loops;
        Stop();
        Play();
    }

    // Replaces the single animator's clean-up: only the pending delayed start is stopped.
    protected override void OnDestroy()
    {
        if (_executeMethod != null) StopCoroutine(_executeMethod);
    }
}
