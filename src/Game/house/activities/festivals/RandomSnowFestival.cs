using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>At Christmas shows one of its snow pictures, picked at random, at the picture's own size.</summary>
public class RandomSnowFestival : Behaviour
{
    public SvgImage? _renderer;
    public SvgPicture[] _assets = [];

    protected override void Awake()
    {
        if (_renderer == null) throw new InvalidOperationException(GameObject.Name + " has no snow image.");
        if (FestivalManager.Instance.FestivalType != FestivalType.Christmas || _assets.Length == 0)
        {
            _renderer.Enabled = false;
            return;
        }
        _renderer.Enabled = true;
        _renderer.Picture = _assets[Random.Range(0, _assets.Length)];
        _renderer.SetNativeSize();
    }
}
