using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>One owned piece of a furniture slot: its reward id and icon.</summary>
public class HouseFurnitureData
{
    public int ID;
    public SvgPicture? Icon;
}
