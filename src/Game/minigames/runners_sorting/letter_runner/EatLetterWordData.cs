using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.EatLetter;

/// <summary>A word to spell: its letters, spoken word, picture and the time allowed beyond 2 s a letter.</summary>
[Serializable]
public sealed class EatLetterWordData
{
    public string Word = "";
    public SoundInfo? WordSound;
    public SvgPicture? FinialSVG;
    public float MaxTime = 15f;
}
