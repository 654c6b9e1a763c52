using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>A food piece wearing its group's letter: pops in, idles, and tells a penguin that touches it while the level is open.</summary>
public sealed class Food : Behaviour, ITriggerHandler2D
{
    [SerializeField] private SvgRenderer? _letterSvg;
    [SerializeField] private SoundInfo? _appear;
    private CookieAnimation? _activeAnimation;

    public SvgRenderer? LetterSvg => _letterSvg;

    public CookieAnimation? ActiveAnimation => _activeAnimation;

    /// <summary>On its way in or thrown out: passing over a penguin then is no move of the child's.</summary>
    public bool IsFlying { get; set; }

    public void ApplyLetter(SvgPicture? picture, Color color)
    {
        if (_letterSvg == null) throw new InvalidOperationException($"Food '{Name}' has no letter renderer.");
        _letterSvg.Picture = picture;
        _letterSvg.Color = color;
    }

    public void PlayAppear(float delay)
    {
        SoundManagerGame.PlaySfx(_appear, Transform);
        if (_activeAnimation != null) _activeAnimation.StartAnim(delay);
    }

    /// <summary>A penguin pulls the piece: its idle animation ends for good.</summary>
    public void OnDrag()
    {
        if (_activeAnimation != null) _activeAnimation.StopAnim();
        _activeAnimation = null;
    }

    public void AssignAnimation(CookieAnimation animation) => _activeAnimation = animation;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (IsFlying || LevelGoalTracker.Instance is not { ScoreLeft: > 0 }) return;
        var pinguin = other.GetComponent<Pinguin>();
        if (pinguin != null) pinguin.HitFood(this);
    }
}
