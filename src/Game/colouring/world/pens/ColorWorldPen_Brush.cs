/*
 * Marks this pen with the colour paint type and, once the base pen has set up the painter, hands
 * over the ink's colour; a null ink skips that last step.
 */
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>Paints with the ink's colour.</summary>
public class ColorWorldPen_Brush : ColorWorldPen
{
    public override void Initialize() => _paintType = (int)ChannelsPaintingType.Color;

    public override void ApplyPenToPainting(ChannelsPainting painting, ColorWorldInkData? ink)
    {
        base.ApplyPenToPainting(painting, ink);
        if (ink != null) painting.SetPaintByColor(ink.Color);
    }
}
