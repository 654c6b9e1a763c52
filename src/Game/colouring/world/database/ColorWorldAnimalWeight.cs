using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>An everyday object an animal's weight is compared with on its card.</summary>
public class ColorWorldAnimalWeight : DataAsset
{
    public const string AssetName = "ColorWorldAnimalWeight";

    [SerializeField] private string _itemName = "";
    [SerializeField] private string _unit = "";
    [SerializeField] private float _weight;
    [SerializeField] private SvgPicture? _icon;

    public string ItemName => _itemName;

    public string Unit => _unit;

    public float Weight => _weight;

    public SvgPicture? Icon => _icon;
}
