using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.EatLetter;

/// <summary>The letter templates, found by letter type or by a word's character.</summary>
public sealed class EatLetterLibrary : DataAsset
{
    public const string AssetName = "EatLetters";

    [SerializeField] private Template?[] _eatLetterItems = Array.Empty<Template?>();
    private Dictionary<EatLetterType, Template>? _byType;

    public IReadOnlyList<Template?> EatLetterItems => _eatLetterItems;

    public Template? GetDataByEatLetterType(EatLetterType type)
    {
        if (_byType == null)
        {
            _byType = new Dictionary<EatLetterType, Template>();
            foreach (var template in _eatLetterItems)
                if (template?.Root.GetComponent<EatLetterItemByPath>() is { } letter) _byType.TryAdd(letter.LetterType, template);
        }
        return _byType.GetValueOrDefault(type);
    }

    /// <summary>"a" and "A" give the A; a single blank gives the blank; anything else the unassigned entry, normally none.</summary>
    public Template? GetDataByEatLetterName(string text) => GetDataByEatLetterType(TypeOf(text));

    /// <summary>The same as <see cref="GetDataByEatLetterName"/> for one character, without making its string.</summary>
    public Template? GetDataByEatLetter(char c) => GetDataByEatLetterType(TypeOf(c));

    public static EatLetterType TypeOf(char c)
    {
        if (c == ' ') return EatLetterType.Letter_;
        char upper = char.ToUpperInvariant(c);
        return upper is >= 'A' and <= 'Z' ? EatLetterType.Letter_A + (upper - 'A') : EatLetterType.Unassigned;
    }

    public static EatLetterType TypeOf(string text)
    {
        if (text == " ") return EatLetterType.Letter_;
        string upper = text.ToUpperInvariant();
        return upper.Length == 1 && upper[0] is >= 'A' and <= 'Z' ? EatLetterType.Letter_A + (upper[0] - 'A') : EatLetterType.Unassigned;
    }
}
