using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>The quality selector's fadeable: an open list closes before the controls around it fade.</summary>
public class KezVideoQualitySelectorFadeable : KezVideoFadeable
{
    [SerializeField] private KezVideoQualitySelector? _qualitySelector;

    public KezVideoQualitySelector? QualitySelector { get => _qualitySelector; set => _qualitySelector = value; }

    public override void Fade(bool fadeOut, bool immediate)
    {
        _qualitySelector?.Hide();
        base.Fade(fadeOut, immediate);
    }
}
