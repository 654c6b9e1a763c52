/*
 * Resets the first active IcebreakerWord under the template to one random entry of the configured
 * words, passing the break count along; with an empty list or no active word the level keeps what
 * it had.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.Icebreaker;

namespace BravikWorld.Playables;

/// <summary>Starts an icebreaker level on a random word of its list.</summary>
public class IcebreakerModifier : DifficultyModifier
{
    [SerializeField] private SpriteLibrary? _spriteLib;
    [SerializeField] private string[] _words = Array.Empty<string>();
    [SerializeField] private int _breakCount;
    [SerializeField] private int _optionCount;

    public SpriteLibrary? SpriteLib { get => _spriteLib; set => _spriteLib = value; }

    public string[] Words { get => _words; set => _words = value ?? Array.Empty<string>(); }

    public int BreakCount { get => _breakCount; set => _breakCount = value; }

    public int OptionCount { get => _optionCount; set => _optionCount = value; }

    public override void ApplyModifier(TemplateComponentsCache cache)
    {
        if (_words.Length == 0) return;
        // Inactive words are passed over, so a template may hold several and show one;
        // FirstOrDefault gives null when none is active.
        var word = cache.GetComponentsInChildren<IcebreakerWord>().FirstOrDefault(static w => w.GameObject.ActiveInHierarchy);
        if (word != null) word.Reset(_words.RandomEntry(), _breakCount);
    }
}
