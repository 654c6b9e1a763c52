using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>One penguin's group in a parameter set: the food-group template and the letters it may wear.</summary>
[Serializable]
public sealed class GroupConfig
{
    public FoodGroup? Group;
    [SerializeField] private bool _capitalLetters;
    public List<LetterType> Letters = new();

    /// <summary>Whether the letters are capitals; kept with the set, nothing reads it.</summary>
    public bool CapitalLetters => _capitalLetters;
}
