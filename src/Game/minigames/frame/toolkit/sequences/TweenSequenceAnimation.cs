/*
 * Runs its sections in order within one coroutine that StartSequence starts. A section begins its
 * move and its flip-book together; the coroutine waits for the section's Duration, raises its
 * event and goes on, and the overall event follows the last section. TotalLength adds up the same
 * durations for a caller that has to wait.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Plays its sections one after another: each moves an object and plays a flip-book, then waits out its length.</summary>
public class TweenSequenceAnimation : SpecialAnimation
{
    [SerializeField] private List<Section> _sections = new();
    [SerializeField] private GameEvent _onComplete = new();

    public GameEvent OnComplete => _onComplete;

    public class Section
    {
        public string _sectionName = "Section";
        public float _extraDuration;
        public Transform? _objectToMove;
        public float _tweenDuration;
        public Transform? _destination;
        public SVGSimpleAnimator? _animator;
        public GameEvent _onSectionComplete = new();
        public Tween? _moveTweener;

        public void Play()
        {
            if (_destination != null && _objectToMove != null)
            {
                _objectToMove.GameObject.SetActive(true);
                _moveTweener = _objectToMove.TweenMove(_destination.Position, _tweenDuration);
            }
            if (_animator != null) FrameAnimators.Play(_animator);
        }

        /// <summary>
        /// The longer of move and flip-book counts, then the extra is added: 1 and 1.5 seconds with
        /// an extra of 0.5 give 2. The tween time counts even if the section has nothing to move.
        /// </summary>
        public float Duration() => Math.Max(_tweenDuration, _animator != null ? FrameAnimators.Duration(_animator) : 0f) + _extraDuration;

        public void OnComplete() => _onSectionComplete.Invoke();

        /// <summary>
        /// Ends only the move; the flip-book is left as it is.
        /// </summary>
        public void Dispose() => _moveTweener.SafeKill();
    }

    public override void StartSequence() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        // The first section starts one frame after the call, a wait that TotalLength does not
        // include.
        yield return null;
        foreach (var section in _sections)
        {
            section.Play();
            yield return new WaitForSeconds(section.Duration());
            section.OnComplete();
        }
        _onComplete.Invoke();
    }

    public override float TotalLength() => _sections.Sum(static s => s.Duration());

    protected override void OnDestroy()
    {
        foreach (var section in _sections) section.Dispose();
    }
}
