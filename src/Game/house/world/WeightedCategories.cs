namespace BravikWorld.House;

/// <summary>An idle-event category of the periodic-event database and how likely it is drawn.</summary>
[Serializable]
public class WeightedCategories
{
    public int CategoryId;
    public int Weight;
}
