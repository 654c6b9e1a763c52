using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Core.Effects;

/// <summary>Plays a plain particle system at a place as a toolkit action; the copy is made once and reused.</summary>
public class ParticlePlayer : ColorReceiver
{
    public bool _runWhenNotPlaying;
    public ParticleSystem? _particleSystem;
    public Transform? _location;
    public bool _addAsChild;
    public Color _color = new(0, 0, 0, 0);
    private ParticleSystem? _cache;

    public ParticleSystem? Cache => _cache;

    public override void InvokeAction()
    {
        if (_particleSystem == null) return;
        if (_cache == null)
        {
            _cache = _addAsChild ? Instantiate(_particleSystem, _location) : Instantiate(_particleSystem);
            if (_location != null) _cache.Transform.Position = _location.Position;
            if (!EffectController.IsNoColor(_color)) _cache.StartColor = new MinMaxGradient(_color);
            if (_addAsChild && _location != null) _cache.GameObject.Layer = _location.GameObject.Layer;
            // A system that plays by itself when made has started already.
            if (_cache.PlayOnAwake) return;
        }
        else if (_cache.PlayOnAwake) return;
        _cache.Play();
    }

    public override void ReceiveColor(Color color) => _color = color;

    public void Stop()
    {
        if (_cache != null) _cache.Stop();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_cache != null) Destroy(_cache.GameObject);
    }
}
