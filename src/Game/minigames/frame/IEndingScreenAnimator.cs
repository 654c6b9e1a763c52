namespace BravikWorld.Playables;

/// <summary>Plays an ending: the characters come in (intro-in), and leave again (intro-out).</summary>
public interface IEndingScreenAnimator
{
    event Action? OnCompleteIntroInAnimationAction;

    event Action? OnCompleteIntroOutAnimationAction;

    void Reset(object? para);

    void Play(int animationValue);

    void Stop();
}
