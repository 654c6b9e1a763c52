using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>Paints with the ink's texture; an ink without one leaves the painter as it was.</summary>
public class ColorWorldPen_Texture : ColorWorldPen
{
    public override void Initialize() => _paintType = (int)ChannelsPaintingType.Texture;

    public override void ApplyPenToPainting(ChannelsPainting painting, ColorWorldInkData? ink)
    {
        base.ApplyPenToPainting(painting, ink);
        painting.SetPaintByTexture(ink?.Texture);
    }
}
