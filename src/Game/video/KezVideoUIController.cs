using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>The video player's controls; until the video player is built it only keeps the controls it is given to fade.</summary>
public class KezVideoUIController : Behaviour
{
    private readonly List<KezVideoFadeable> _fadeables = new();

    public IReadOnlyList<KezVideoFadeable> Fadeables => _fadeables;

    public void AddFadeable(KezVideoFadeable? fadeable)
    {
        if (fadeable != null) _fadeables.Add(fadeable);
    }
}
