/*
 * Hides its characters in Awake; StartSequence then shows them and starts a linear move to each
 * one's destination with the walk animation on. The moves share one duration, which TotalLength
 * also reports, so a caller can wait until they have arrived.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Characters that appear and walk to their places together.</summary>
public class CharactersWalkIn : SpecialAnimation
{
    [SerializeField] private float _duration = 1f;
    [SerializeField] private List<CharacterReference> _characters = new();

    public class CharacterReference
    {
        public string _walkField = "walk";
        public Transform? _transform;
        public Animator? _animator;
        public Transform? _destination;
        public Tween? _tween;

        public void PlayWalk(float duration)
        {
            // Without a transform or a destination no move starts and the walk flag stays as it
            // was, though StartSequence has already shown the character if it has a transform.
            if (_transform == null || _destination == null) return;
            // The callback clears the walk flag on arrival, so the animation stops together with
            // the movement.
            _tween = _transform.TweenMove(_destination.Position, duration).SetEase(Ease.Linear)
                .OnComplete(() => { if (_animator != null) _animator.SetBool(_walkField, false); });
            if (_animator != null) _animator.SetBool(_walkField, true);
        }

        public void SetActive(bool active)
        {
            if (_transform != null) _transform.GameObject.SetActive(active);
        }

        /// <summary>
        /// Ends a walk still under way when the sequence is destroyed, so the tween does not
        /// outlive it.
        /// </summary>
        public void Dispose() => _tween.SafeKill();
    }

    protected override void Awake()
    {
        foreach (var character in _characters) character.SetActive(false);
    }

    public override void StartSequence()
    {
        foreach (var character in _characters)
        {
            character.SetActive(true);
            character.PlayWalk(_duration);
        }
    }

    public override float TotalLength() => _duration;

    protected override void OnDestroy()
    {
        foreach (var character in _characters) character.Dispose();
    }
}
