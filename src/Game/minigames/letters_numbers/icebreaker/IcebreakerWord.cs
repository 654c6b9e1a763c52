using BravikWorld.Engine;

namespace BravikWorld.Minigames.LettersNumbers;

/// <summary>Stand-in for the icebreaker game's word, until that game is built: it keeps the target word and tap limit.</summary>
public class IcebreakerWord : Behaviour
{
    public string Word { get; private set; } = "";

    public int MaxBreakCount { get; private set; }

    public void Reset(string word, int maxBreakCount)
    {
        Word = word ?? "";
        MaxBreakCount = maxBreakCount;
    }
}
