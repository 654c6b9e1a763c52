using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>Scratches the ink's texture free; an ink without one leaves the painter as it was.</summary>
public class ColorWorldPen_Scrape : ColorWorldPen
{
    public override void Initialize() => _paintType = (int)ChannelsPaintingType.Scrape;

    public override void ApplyPenToPainting(ChannelsPainting painting, ColorWorldInkData? ink)
    {
        base.ApplyPenToPainting(painting, ink);
        painting.SetPaintByScrape(ink?.Texture);
    }
}
