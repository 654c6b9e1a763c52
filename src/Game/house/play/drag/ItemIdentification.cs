using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The type tags of a house item; a tag may combine several flags.</summary>
public class ItemIdentification : Behaviour
{
    public List<DraggableTypes> ObjectTags = new();
}
