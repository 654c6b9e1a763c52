using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>The small wall piece on one side of a cell.</summary>
public sealed class TreasureHuntSmallWall : Behaviour
{
    [SerializeField] private SvgRenderer? _renderer;

    public SvgRenderer? Renderer => _renderer;

    public void Initialize(SvgPicture? picture)
    {
        if (_renderer != null) _renderer.Picture = picture;
    }
}
