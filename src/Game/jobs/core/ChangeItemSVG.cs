using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Swaps and tints an item's vector picture; starts with a random one of its pictures when it has some.</summary>
public sealed class ChangeItemSVG : Behaviour
{
    public SvgRenderer? _svg;
    public SvgPicture?[] _cacheAessts = Array.Empty<SvgPicture?>();
    public float _alpha = 1f;
    public Color _deepColor = Color.White;

    protected override void Awake()
    {
        if (_cacheAessts.Length > 0) SetRender(_cacheAessts[Random.Range(0, _cacheAessts.Length)]);
    }

    public void SetRender(SvgPicture? asset)
    {
        if (_svg != null) _svg.Picture = asset;
    }

    /// <summary>The colour's red, green and blue with this item's own alpha.</summary>
    public void SetColor(Color color)
    {
        if (_svg != null) _svg.Color = new Color(color.R, color.G, color.B, _alpha);
    }

    public void MakeDeepColor()
    {
        if (_svg != null) _svg.Color = _deepColor;
    }
}
