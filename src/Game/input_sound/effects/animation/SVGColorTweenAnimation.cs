/*
 * Moves an SvgRenderer's colour towards a final colour a little each frame. Enabling clears the
 * play flag and, if asked, writes the start colour through PlayAnimation; Update then works only
 * while _playAnimation is set, reading the current colour back from the renderer, so no elapsed
 * time is kept. On arrival it raises _onComplete and clears the flag.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>Sets a vector picture's start colour; while its play flag is set, the colour approaches the final colour.</summary>
public class SVGColorTweenAnimation : Behaviour
{
    private const float ArrivedSquaredDistance = 1e-10f;

    public Color _startColor = Color.White;
    public Color _finalColor = Color.White;
    public float _tweenTime;
    public SvgRenderer? _target;
    public bool _startWhenEnable;
    public EditorEvent _onComplete = new();
    // Kept for a tween set from outside (an animation clip); this component starts none itself.
    private readonly Tween? _cacheTween = null;
    public bool _playAnimation;

    private SvgRenderer? Target => _target != null ? _target : GetComponent<SvgRenderer>();

    protected override void OnEnable()
    {
        _playAnimation = false;
        if (_startWhenEnable) PlayAnimation();
    }

    public void PlayAnimation()
    {
        var target = Target;
        if (target != null) target.Color = _startColor;
    }

    protected override void Update()
    {
        if (!_playAnimation) return;
        var target = Target;
        if (target == null) return;
        var color = target.Color;
        var d = new Color(_finalColor.R - color.R, _finalColor.G - color.G, _finalColor.B - color.B, _finalColor.A - color.A);
        // Compares squared lengths, so 1e-10 means within 0.00001 over the four channels together.
        if (d.R * d.R + d.G * d.G + d.B * d.B + d.A * d.A < ArrivedSquaredDistance)
        {
            _onComplete.SafeInvoke();
            _playAnimation = false;
            return;
        }
        // The step is a share of the remaining distance, so the colour slows as it nears the end:
        // with _tweenTime 0.5 and a 0.02 s frame, 4% of what is left is covered. A time of zero or
        // less jumps there in one frame, and completion is raised on the next.
        float step = _tweenTime <= 0f ? 1f : Math.Clamp(Time.DeltaTime / _tweenTime, 0f, 1f);
        target.Color = new Color(color.R + d.R * step, color.G + d.G * step, color.B + d.B * step, color.A + d.A * step);
    }

    protected override void OnDestroy() => _cacheTween.SafeKill();
}
