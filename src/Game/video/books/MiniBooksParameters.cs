using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>A mini book level's parameters: the page it shows.</summary>
public sealed class MiniBooksParameters : IMinigameParameters
{
    public int PageIndex;
}
