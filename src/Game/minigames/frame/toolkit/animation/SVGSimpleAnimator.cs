using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Points the engine's frame animator on the same object at a vector renderer.</summary>
public class SVGSimpleAnimator : Behaviour
{
    [SerializeField] private SvgRenderer? _renderer;

    public SvgRenderer? SVGRenderer => _renderer;

    public FrameAnimator? Animator { get; private set; }

    protected override void Awake()
    {
        if (_renderer == null) _renderer = GetComponent<SvgRenderer>();
        Animator = GetComponent<FrameAnimator>() ?? GameObject.AddComponent<FrameAnimator>();
        var target = _renderer;
        Animator.FrameSetter = frame => { if (target != null) target.SetFrame(frame); };
    }
}
