using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>One configured colour: its id and the colour drawn for it.</summary>
[Serializable]
public class ColorData
{
    public ColorId ColorId = ColorId.Unassigned;
    public Color RealColor = Color.White;
}
