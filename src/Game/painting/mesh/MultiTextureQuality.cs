namespace BravikWorld.Painting;

/// <summary>How many extra rays let one stamp reach neighbouring paintings.</summary>
public enum MultiTextureQuality
{
    Off = 0,
    Low = 1,
    High = 2,
}
