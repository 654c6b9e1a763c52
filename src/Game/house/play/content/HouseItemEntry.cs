namespace BravikWorld.House;

/// <summary>One item the house offers: its picture name, kind and properties.</summary>
public sealed class HouseItemEntry
{
    public string Name = "";
    /// <summary>Food, Drink, Toy or Prop.</summary>
    public string Kind = "";
    public bool Edible;
    public bool Throwable;
    public bool Physical;
    /// <summary>The barks a mascot may answer with when it eats the item.</summary>
    public List<int> Barks = new();

    public DraggableTypes Tags
    {
        get
        {
            var tags = DraggableTypes.Small | (Kind is "Toy" ? DraggableTypes.ActivityItems : Kind is "Prop" ? DraggableTypes.Props : DraggableTypes.None);
            if (Edible) tags |= DraggableTypes.Food;
            if (Throwable) tags |= DraggableTypes.Throwable;
            return tags;
        }
    }
}
