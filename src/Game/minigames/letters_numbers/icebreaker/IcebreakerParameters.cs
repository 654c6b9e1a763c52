using BravikWorld.Playables;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>The word of one icebreaker level.</summary>
public sealed record IcebreakerParameters(string targetWord) : IMinigameParameters
{
    public IcebreakerParameters() : this("")
    {
    }
}
