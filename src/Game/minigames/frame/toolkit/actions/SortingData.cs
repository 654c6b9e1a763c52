using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>An order in layer for a vector renderer and a sprite renderer.</summary>
[Serializable]
public class SortingData
{
    public int Sorting;
    public SvgRenderer? Svg;
    public SpriteRenderer? Sprite;
}
