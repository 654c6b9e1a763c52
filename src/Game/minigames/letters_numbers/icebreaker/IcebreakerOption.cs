/*
 * Shows one picture, sized to a common scale, and judges a tap by comparing its name with the
 * level's correct word. IcebreakerOptionController creates it, calls Initialize, moves it up and,
 * on arrival, starts the bubble burst and the bounce. OnTap reports to the controller's hint and
 * the skill points, and a right answer also reaches the goal. The bounce and the delayed effect
 * run on after the calls that start them, so both are held in fields and killed on destroy.
 */
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>A picture of a word that rises in an ice bubble, bursts out of it and bounces.</summary>
public sealed class IcebreakerOption : Behaviour
{
    public const float MeanSide = 2.5f;

    [SerializeField] private BcUpdateGoal? _goal;
    [SerializeField] private SvgRenderer? _svg;
    [SerializeField] private FrameAnimator? _iceBubble;
    [SerializeField] private EffectData? _effect;
    [SerializeField] private BoxCollider2D? _collider;
    [SerializeField] private GameObject? _checkMark;
    public IcebreakerOptionController? IcebreakerOptionController;
    private string _optionName = "";
    private string _correctWord = "";
    private bool _canBounce = true;
    private Sequence? _sequence;
    private Tween? _effectCall;

    public string OptionName => _optionName;

    public BoxCollider2D? Collider => _collider;

    /// <summary>Set in the template; the game does not show it.</summary>
    public GameObject? CheckMark => _checkMark;

    public SvgRenderer? Picture => _svg;

    public bool IsBouncing => _sequence is { IsActive: true };

    public bool CanBounce => _canBounce;

    public void Initialize(string name, SvgPicture? picture, string correctWord)
    {
        _optionName = name ?? "";
        _correctWord = correctWord ?? "";
        SetSvg(picture);
    }

    public void SetSvg(SvgPicture? picture)
    {
        // Without a picture the renderer keeps its present picture, scale and active state.
        if (_svg == null || picture == null) return;
        _svg.Picture = picture;
        _svg.GameObject.SetActive(true);
        var size = picture.WorldSize;
        float mean = (size.X + size.Y) / 2f;
        // Brings the mean side to 2.5 units: a 6 by 4 picture has a mean of 5 and is halved. The
        // factor multiplies the scale already there, so the result holds for a starting scale of
        // one.
        if (mean > 0f) _svg.Transform.LocalScale *= MeanSide / mean;
    }

    public void PlayBubbleBreak(bool withEffect)
    {
        if (_iceBubble != null)
        {
            _iceBubble.GameObject.SetActive(true);
            // The bubble can be destroyed while its animation runs, so the callback checks before
            // switching it off.
            _iceBubble.Play(_iceBubble.DefaultSequence, () => { if (!_iceBubble.IsDestroyed) _iceBubble.GameObject.SetActive(false); });
        }
        if (!withEffect) return;
        // The effect waits for the burst to finish; with no bubble or no current sequence the
        // delay is 0.
        float duration = _iceBubble?.CurrentSequence?.Duration ?? 0f;
        // A call still pending is dropped, so bursts in quick succession end in one effect.
        _effectCall?.Kill();
        _effectCall = Tween.DelayedCall(duration, PlayEffect);
    }

    public void PlayEffect()
    {
        if (_svg?.Picture is { } picture) KezLogger.Log(nameof(IcebreakerOption), "picture size " + picture.WorldSize);
        _effect?.PlayEffects();
    }

    /// <summary>
    /// Each round is 0.5 s of punch and 2 s of rest, repeated until StopBounce or destruction kills
    /// it.
    /// </summary>
    public void PlayBounce()
    {
        _sequence?.Kill();
        _sequence = Tween.Sequence()
            .Append(Transform.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 8, 1f))
            .AppendInterval(2f)
            .SetLoops(-1);
        _sequence.Play();
    }

    public void StopBounce()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    public void Bingo() => _goal?.OnReceiveTap();

    /// <summary>Bound in the template to its tap component; the game's flow keeps the collider off.</summary>
    public void OnTap()
    {
        if (string.Equals(_optionName, _correctWord, StringComparison.Ordinal))
        {
            // Turned off before the answer is counted, so that further taps on this collider do
            // not count it again.
            if (_collider != null) _collider.Enabled = false;
            IcebreakerOptionController?.Hint?.HintCorrect();
            PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
            PlayEffect();
            StopBounce();
            Bingo();
        }
        else
        {
            IcebreakerOptionController?.Hint?.HintWrong();
            PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        }
        _canBounce = false;
    }

    protected override void OnDestroy()
    {
        StopBounce();
        _effectCall?.Kill();
    }
}
