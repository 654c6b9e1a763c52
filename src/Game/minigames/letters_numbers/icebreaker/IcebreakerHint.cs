/*
 * Times the feedback for a tapped picture in coroutines, which IcebreakerOption starts through one
 * entry for a right tap and another for a wrong one.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>Feedback on a tapped picture: a short pause when right, the wrong-answer animation when not.</summary>
public sealed class IcebreakerHint : Behaviour
{
    public const float FeedbackSeconds = 0.5f;

    [SerializeField] private Invokable? _wrong;

    public Action? OnHintStartHandler;
    public Action? OnHintEndHandler;

    public void HintCorrect() => StartCoroutine(CorrectRoutine());

    public void HintWrong() => StartCoroutine(WrongRoutine());

    private IEnumerator CorrectRoutine()
    {
        OnHintStartHandler?.Invoke();
        yield return new WaitForSeconds(FeedbackSeconds);
    }

    /// <summary>
    /// Start is raised at once, the animation at 0.5 s and end at 1 s, whatever the animation's own
    /// length.
    /// </summary>
    private IEnumerator WrongRoutine()
    {
        OnHintStartHandler?.Invoke();
        yield return new WaitForSeconds(FeedbackSeconds);
        _wrong?.InvokeAction();
        yield return new WaitForSeconds(FeedbackSeconds);
        OnHintEndHandler?.Invoke();
    }
}
