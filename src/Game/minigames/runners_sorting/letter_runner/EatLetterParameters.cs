using BravikWorld.Playables;

namespace BravikWorld.Minigames.EatLetter;

/// <summary>The words of the last configured letter level.</summary>
public sealed class EatLetterParameters : IMinigameParameters
{
    public List<EatLetterWordData> WordDatas { get; set; } = new();
}
