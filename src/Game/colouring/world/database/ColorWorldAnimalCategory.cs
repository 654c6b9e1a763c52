using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>An animal's kind as its card shows it: the text key of its name and its icon.</summary>
public class ColorWorldAnimalCategory : DataAsset
{
    public const string AssetName = "ColorWorldAnimalCategory";

    [SerializeField] private string _name = "";
    [SerializeField] private SvgPicture? _icon;

    public string NameKey => _name;

    public SvgPicture? Icon => _icon;

    /// <summary>The translated name, filled by <see cref="Initialize"/>.</summary>
    public string LocalizeName { get; private set; } = "";

    public void Initialize() => LocalizeName = LocalizeStringManager.Translate(_name);
}
