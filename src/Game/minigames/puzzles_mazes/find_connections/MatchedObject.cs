using BravikWorld.Engine;

namespace BravikWorld.Minigames.FindConnections;

/// <summary>A card of the connections game: it shows a picture and takes the name it is matched by.</summary>
public sealed class MatchedObject : Behaviour
{
    [SerializeField] private SvgRenderer? _svg;

    public SvgPicture? Picture => _svg?.Picture;

    public void Setup(string matchName, SvgPicture? picture)
    {
        GameObject.Name = matchName;
        if (_svg != null) _svg.Picture = picture;
    }
}
