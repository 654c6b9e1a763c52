/*
 * Gives a group of graphics one common colour, either directly or through a tween sequence, which
 * is kept so that Dispose can stop it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Recolours a set of graphics at once, or all together over a short time.</summary>
public class MenuBackgroundAssets : Behaviour, IDispose
{
    [SerializeField] private Graphic[] _assets = Array.Empty<Graphic>();
    [SerializeField] private float _switchColorDuration = 0.5f;
    private Sequence? _colorSequence;

    public Graphic[] Assets { get => _assets; set => _assets = value; }

    public void SetColor(Color color)
    {
        foreach (var asset in _assets) asset.Color = color;
    }

    public void SwitchColor(Color color)
    {
        _colorSequence = Tween.Sequence();
        foreach (var asset in _assets)
        {
            var graphic = asset;
            // Each graphic starts from the colour it has now, so a mixed set still arrives at the
            // target together.
            _colorSequence.Join(Tween.To(() => graphic.Color, v => graphic.Color = v, color, _switchColorDuration));
        }
    }

    public void Dispose() => _colorSequence?.Kill();
}
