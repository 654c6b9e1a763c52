namespace BravikWorld.Colouring;

/// <summary>An animal's kind as its card shows it.</summary>
public class ColorWorldAnimalCategory : ColorWorldAnimalFact
{
    public const string AssetName = "ColorWorldAnimalCategory";
}
