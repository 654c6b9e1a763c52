namespace BravikWorld.Colouring;

/// <summary>The colouring page's sound effects, by resource name.</summary>
public static class ColorWorldPaintingSounds
{
    public const string Stroke = "ColorWorld/Sounds/PaintStroke";
    public const string RegionDone = "ColorWorld/Sounds/RegionDone";
    public const string Praise = "ColorWorld/Sounds/Praise";
    public const string PageTurn = "ColorWorld/Sounds/PageTurn";
}
