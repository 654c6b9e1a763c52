/*
 * Runs an oven scene on timers. StartSequence bounces the knob, shows the lights, starts the Warm
 * coroutine that raises the glow, and calls Cook after _step2Time. Cook turns the knob and
 * schedules TurnOff; StartBaking follows when the first turn ends, or at once without a knob, and
 * starts the loop sound and the cakes. TurnOff ends the sound, lights and glow and plays the door.
 * The steps share the knob tweens, the loop sound's id and the glow's opacity.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>An oven that lights up and warms, turns its knob while the goods bake, then switches off and opens its door.</summary>
public class OvenSequence : SpecialAnimation
{
    public const int ITERATION = 1;
    public const float MAX_SCALE = 1.2f;
    public const float TWEEN_TIME = 0.25f;
    public const float WARM_STRENGTH_SPEED = 0.25f;
    public const float WARM_STRENGTH_MAX_TIME = 0.95f;

    [SerializeField] private float _step2Time = 0.5f;
    [SerializeField] private float _step3Time = 3.5f;
    [SerializeField] private float _step4Time = 0.5f;
    [SerializeField] private SVGSimpleAnimator? _door;
    [SerializeField] private SvgRenderer? _warmInside;
    [SerializeField] private List<SVGSimpleAnimator> _cakesAnimations = new();
    [SerializeField] private GameObject?[] _turnOnLights = Array.Empty<GameObject?>();
    [SerializeField] private Transform? _buttonToRotate;
    [SerializeField] private Transform? _buttonTarget;
    [SerializeField] private SoundInfo? _startSound;
    [SerializeField] private SoundInfo? _loopSound;
    [SerializeField] private SoundInfo? _finishSound;
    private Tween? _rotationTween;
    private Tween? _rotateBackTween;
    private Sequence? _rotationSequence;
    private Sequence? _knobBounce;
    /// <summary>
    /// Stays -1 until StartBaking has started a loop sound; TurnOff stops only ids from 0 up.
    /// </summary>
    private int _loopSoundId = -1;

    /// <summary>The glow's opacity; 1 without a glow.</summary>
    public float WarmStrength
    {
        get => _warmInside != null ? _warmInside.Color.A : 1f;
        set
        {
            if (_warmInside == null) return;
            var color = _warmInside.Color;
            _warmInside.Color = new Color(color.R, color.G, color.B, value);
        }
    }

    protected override void Awake() => ShowLights(false);

    public override void StartSequence()
    {
        BounceKnob();
        ShowLights(true);
        StartCoroutine(Warm());
        StartCoroutine(AfterRealtime(_step2Time, Cook));
    }

    /// <summary>
    /// The defaults give 0.5 + 3.5 + 0.5 = 4.5 seconds. TurnOff is due at 0.5 + 3.5 * 1.1 = 4.35,
    /// so _step4Time has to cover the last tenth of baking as well as the door.
    /// </summary>
    public override float TotalLength() => _step2Time + _step3Time + _step4Time;

    private IEnumerator Warm()
    {
        // Without a glow the strength reads 1, so the loop ends at once. From 0 the climb takes
        // about 0.95 / 0.25 = 3.8 seconds.
        while (WarmStrength < WARM_STRENGTH_MAX_TIME)
        {
            WarmStrength += Time.DeltaTime * WARM_STRENGTH_SPEED;
            yield return null;
        }
    }

    private void Cook()
    {
        if (_startSound != null) SoundManagerGame.PlaySfx(_startSound, Transform);
        if (_buttonToRotate != null)
        {
            // Taken before the knob starts turning, because the second tween brings it back to
            // these angles.
            var rest = TweenSequences.PositiveEuler(_buttonToRotate);
            KillKnobTweens();
            // Without a target the knob turns to where it already is, but the tween still runs its
            // time and calls StartBaking at its end.
            _rotationTween = _buttonToRotate.TweenRotate(_buttonTarget != null ? TweenSequences.PositiveEuler(_buttonTarget) : rest, _step3Time * 0.1f)
                .SetEase(Ease.Linear).OnComplete(StartBaking);
            _rotateBackTween = _buttonToRotate.TweenRotate(rest, _step3Time).SetEase(Ease.Linear);
            _rotationSequence = Tween.Sequence().Append(_rotationTween).Append(_rotateBackTween);
        }
        else
        {
            StartBaking();
        }
        // The factor covers both turns of the knob: a tenth of _step3Time there and the whole of
        // it back, so 0.35 + 3.5 = 3.85 seconds by default.
        StartCoroutine(AfterRealtime(_step3Time * 1.1f, TurnOff));
    }

    private void StartBaking()
    {
        if (_loopSound != null) _loopSoundId = SoundManagerGame.PlaySfx(_loopSound, Transform);
        foreach (var cake in _cakesAnimations)
        {
            if (cake == null) continue;
            // Changes the sequence's frame rate so that one pass fills the baking time: 35 frames
            // over 3.5 seconds play at 10 a second.
            FrameAnimators.SetDuration(cake, _step3Time);
            if (cake.Animator != null) cake.Animator.TimeScale = 1f;
            FrameAnimators.Play(cake);
        }
    }

    private void TurnOff()
    {
        if (_loopSoundId >= 0) SoundManagerGame.StopSfx(_loopSoundId, 0.5f);
        if (_finishSound != null) SoundManagerGame.PlaySfx(_finishSound, Transform);
        ShowLights(false);
        WarmStrength = 0f;
        BounceKnob();
        if (_door?.Animator != null)
        {
            // Reverses whichever direction is set, so the door's starting direction decides
            // whether this opens or closes it, and a second run plays it the other way.
            _door.Animator.Backwards = !_door.Animator.Backwards;
            FrameAnimators.Play(_door);
        }
    }

    private void BounceKnob()
    {
        if (_buttonToRotate == null) return;
        // Ends an earlier bounce first, so that two tweens never scale the knob together.
        _knobBounce.SafeKill();
        _knobBounce = TweenerHelper.BounceItem(_buttonToRotate, MAX_SCALE, ITERATION, TWEEN_TIME);
    }

    private void ShowLights(bool on)
    {
        foreach (var light in _turnOnLights)
            if (light != null) light.SetActive(on);
    }

    private static IEnumerator AfterRealtime(float seconds, Action step)
    {
        yield return new WaitForSecondsRealtime(seconds);
        step();
    }

    private void KillKnobTweens()
    {
        _rotationTween.SafeKill();
        _rotateBackTween.SafeKill();
        _rotationSequence.SafeKill();
    }

    protected override void OnDestroy()
    {
        KillKnobTweens();
        _knobBounce.SafeKill();
    }
}
