namespace BravikWorld.Colouring;

/// <summary>An animal's favourite food as its card shows it.</summary>
public class ColorWorldAnimalFood : ColorWorldAnimalFact
{
    public const string AssetName = "ColorWorldAnimalFood";
}
