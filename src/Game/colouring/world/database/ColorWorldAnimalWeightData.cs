namespace BravikWorld.Colouring;

/// <summary>An animal's weight as the card shows it, and how many comparison objects weigh as much.</summary>
[Serializable]
public class ColorWorldAnimalWeightData
{
    public string Unit = "";
    public ColorWorldAnimalWeight? WeightItem;
    public string Weight = "";
    public float ItemWeightNumber;
}
