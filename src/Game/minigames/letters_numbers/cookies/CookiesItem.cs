using BravikWorld.Core.Effects;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Cookies;

/// <summary>One picture on a plate: a cookie, a digit or a sign; eaten, it disappears in a puff.</summary>
public sealed class CookiesItem : Behaviour
{
    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private EffectData? _smoke;

    public Vector2 ItemSize { get; private set; }

    public SvgRenderer? Renderer => _renderer;

    public bool IsEaten => _renderer != null && !_renderer.Enabled;

    public void Initialize(SvgPicture? picture, Vector2 size)
    {
        ItemSize = size;
        if (_renderer == null) return;
        _renderer.Picture = picture;
        _renderer.Enabled = true;
    }

    public void Eating()
    {
        if (_renderer != null) _renderer.Enabled = false;
        if (_smoke != null) _smoke.PlayEffects();
    }

    public void Dispose()
    {
    }
}
