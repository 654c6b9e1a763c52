namespace BravikWorld.Minigames.Icebreaker;

/// <summary>A letter missing from the word: the upper-case character and its index in the word.</summary>
public sealed class LetterEntry
{
    public LetterEntry(string letter, int pos)
    {
        Letter = letter;
        Pos = pos;
    }

    public string Letter { get; }

    public int Pos { get; }
}
