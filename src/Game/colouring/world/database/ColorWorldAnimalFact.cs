using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>A fact an animal's card shows as a name and an icon (its kind, its favourite food).</summary>
public abstract class ColorWorldAnimalFact : DataAsset
{
    [SerializeField] private string _name = "";
    [SerializeField] private SvgPicture? _icon;

    public string NameKey => _name;

    public SvgPicture? Icon => _icon;

    /// <summary>The translated name, filled by <see cref="Initialize"/>.</summary>
    public string LocalizeName { get; private set; } = "";

    public void Initialize() => LocalizeName = LocalizeStringManager.Translate(_name);
}
