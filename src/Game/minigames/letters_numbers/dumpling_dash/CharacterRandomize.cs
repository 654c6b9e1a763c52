/*
 * Draws one character, shows it alone and keeps its TriggerSelector, which the intro, eat and no
 * invokables read later. Until a draw has run, they get whatever was serialized.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>Picks the level's hungry guest at random among its characters and shows only that one.</summary>
public class CharacterRandomize : InvokableGroup
{
    [SerializeField] private Animator?[] _characterAnimators = Array.Empty<Animator?>();
    [SerializeField] private int _charIndex;
    [SerializeField] private TriggerSelector? _triggerSelector;

    public int CharIndex => _charIndex;

    public Animator?[] CharacterAnimators => _characterAnimators;

    public TriggerSelector? GetTriggerSelector() => _triggerSelector;

    public override void InvokeAction() => StartCoroutine(Pick());

    private IEnumerator Pick()
    {
        if (_characterAnimators.Length > 0)
        {
            // The upper bound is exclusive: three characters give 0, 1 or 2.
            _charIndex = Engine.Random.Range(0, _characterAnimators.Length);
            var picked = _characterAnimators[_charIndex];
            // Inactive children are searched too, as the picked character may still be hidden
            // here. An empty entry gives no selector and hides the others.
            _triggerSelector = picked?.GetComponentInChildren<TriggerSelector>(true);
            foreach (var animator in _characterAnimators)
                if (animator != null) animator.GameObject.SetActive(ReferenceEquals(animator, picked));
        }
        yield return null;
    }
}
