/*
 * Starts up to three kinds of playback with one call, each only if its component is set and alive.
 * The animator and the animation share _clipName, each with its own default when the name is
 * empty, while the frame sequence uses the name it holds itself. Stop runs before each start and
 * again on disable and destroy.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Plays one animation when invoked: a state of an animator, a clip of an animation and a frame sequence, any of them set.</summary>
public class InvokableAnimation : Invokable
{
    [SerializeField] private bool _autoPlayOnCreate;
    [SerializeField] private Animation? _animation;
    [SerializeField] private string _clipName = "";
    [SerializeField] private Animator? _animator;
    [SerializeField] private SingleSequenceAnimator? _singleSequence;

    public string ClipName { get => _clipName; set => _clipName = value ?? ""; }

    protected override void Awake()
    {
        base.Awake();
        if (_autoPlayOnCreate) InvokeAction();
    }

    public override void InvokeAction()
    {
        // SingleSequenceAnimator.Play does nothing while its sequence is playing, so it must be
        // stopped first to start over.
        Stop();
        if (_animator != null && EngineObject.IsAlive(_animator))
        {
            string state = string.IsNullOrWhiteSpace(_clipName) ? DefaultState(_animator) : _clipName;
            if (state.Length > 0) _animator.Play(state, 0);
        }
        if (_animation != null && EngineObject.IsAlive(_animation))
        {
            string clip = string.IsNullOrEmpty(_clipName) ? _animation.DefaultClip : _clipName;
            if (clip.Length > 0) _animation.Play(clip);
        }
        if (_singleSequence != null && EngineObject.IsAlive(_singleSequence)) _singleSequence.Play();
    }

    /// <summary>
    /// Halts the animation and the frame sequence only; the animator is left in its current state.
    /// </summary>
    public void Stop()
    {
        if (_animation != null && EngineObject.IsAlive(_animation)) _animation.Stop();
        if (_singleSequence != null && EngineObject.IsAlive(_singleSequence)) _singleSequence.Stop();
    }

    /// <summary>
    /// Looks at the first layer alone: its default state, else its first listed state, else an
    /// empty name, which InvokeAction takes as nothing to play. With no default and the states
    /// "idle" and "run", it gives "idle".
    /// </summary>
    private static string DefaultState(Animator animator)
    {
        var layer = animator.Controller?.Layers.FirstOrDefault();
        if (layer == null) return "";
        return layer.DefaultState.Length > 0 ? layer.DefaultState : layer.States.FirstOrDefault()?.Name ?? "";
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
