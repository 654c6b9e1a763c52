using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The front and back pictures of a level, which its generator may replace.</summary>
public sealed class LevelChangeBackground : Behaviour
{
    [SerializeField] private SvgRenderer? _frontRenderers = default;
    [SerializeField] private SvgRenderer? _backRenderers = default;

    public void SetForeground(SvgPicture? picture)
    {
        if (_frontRenderers != null) _frontRenderers.Picture = picture;
    }

    public void SetBackground(SvgPicture? picture)
    {
        if (_backRenderers != null) _backRenderers.Picture = picture;
    }
}
