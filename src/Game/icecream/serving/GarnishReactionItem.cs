/*
 * Plays a garnish effect and destroys its own game object once the fade-out has ended, so the
 * owner calls Fadeout and may drop its reference.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>A garnish effect over the scene: it fades in with its particles and removes itself after fading out.</summary>
public sealed class GarnishReactionItem : Behaviour
{
    public SvgRenderer? _fakeSky;
    public ParticleSystem?[] _particles = Array.Empty<ParticleSystem?>();
    public PlayableDirector? _fadeIn;
    public PlayableDirector? _fadeOut;

    public bool IsFadingOut { get; private set; }

    public void FadeIn()
    {
        _fadeIn?.Play();
        foreach (var particle in _particles) particle?.Play();
    }

    public void Fadeout()
    {
        IsFadingOut = true;
        foreach (var particle in _particles) particle?.Stop();
        // Without a timeline no Stopped event would come to remove the object, so it goes at once.
        if (_fadeOut == null)
        {
            Destroy(GameObject);
            return;
        }
        // Removed before it is added, so a second Fadeout leaves one subscription.
        _fadeOut.Stopped -= HandleFadeOutFinished;
        _fadeOut.Stopped += HandleFadeOutFinished;
        _fadeOut.Play();
    }

    private void HandleFadeOutFinished(PlayableDirector timeline)
    {
        timeline.Stopped -= HandleFadeOutFinished;
        Destroy(GameObject);
    }
}
