/*
 * Draws the outline of one missing letter and runs its bounce. IcebreakerWord sets its picture and
 * the Letter it later finds it by, then bounces the outline being asked for and stops the others.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>The outline left where a letter went missing; it bounces while its letter is the one asked for.</summary>
public sealed class IcebreakerEmptyLetter : Behaviour
{
    [SerializeField] private SvgRenderer? _coloredSvg;
    private Sequence? _sequence;

    public string Letter = "";

    public SvgRenderer? Renderer => _coloredSvg;

    public bool IsBouncing => _sequence is { IsActive: true };

    public void SetSvg(SvgPicture? picture)
    {
        if (_coloredSvg != null) _coloredSvg.Picture = picture;
    }

    public void SetLetterColor(Color color)
    {
        if (_coloredSvg != null) _coloredSvg.Color = color;
    }

    public void PlayBounce()
    {
        // The loop has no end of its own, so an earlier one is killed here; otherwise two punches
        // would drive the same scale.
        _sequence?.Kill();
        _sequence = Tween.Sequence()
            .Append(Transform.TweenPunchScale(new Vector3(0.1f, 0.1f, 0f), 0.5f, 1, 1f))
            .AppendInterval(1f)
            .SetLoops(-1);
        _sequence.Play();
    }

    public void StopBounce()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnDestroy() => StopBounce();
}
