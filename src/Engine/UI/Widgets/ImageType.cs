namespace BravikWorld.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    Simple = 0,
    Sliced = 1,
    /// <summary>The picture repeats at its own size from the bottom-left corner.</summary>
    Tiled = 2,
    Filled = 3,
}
