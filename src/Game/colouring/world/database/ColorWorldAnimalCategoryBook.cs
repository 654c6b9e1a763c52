using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>One island tab of the animal book: its looks, the tint of animals not yet coloured, and its animals in card order.</summary>
[Serializable]
public class ColorWorldAnimalCategoryBook
{
    public const string AssetName = "ColorWorldAnimalCategoryBook";

    public string _islandName = "";
    public SvgPicture? _unselectIslandIcon;
    public SvgPicture? _selectIslandIcon;
    public Color _lockedColor = new(0.55f, 0.6f, 0.7f, 1f);
    public string[] _colorWorldAnimalModels = Array.Empty<string>();

    [NonSerialized] private ColorWorldModelConfig[]? _models;

    public string IslandName => _islandName;
    public SvgPicture? UnselectIslandIcon => _unselectIslandIcon;
    public SvgPicture? SelectIslandIcon => _selectIslandIcon;
    public Color LockedColor => _lockedColor;

    /// <summary>The island's animals in card order, found in the colouring database by model name.</summary>
    public ColorWorldModelConfig[] ColorWorldAnimalModels => _models ??= Resolve();

    public void Initialize()
    {
        _models = Resolve();
        foreach (var model in _models) model.Initialize();
    }

    private ColorWorldModelConfig[] Resolve()
    {
        var database = ColorWorldDatabase.Instance;
        if (database == null) return Array.Empty<ColorWorldModelConfig>();
        return _colorWorldAnimalModels.Select(database.FindModel).OfType<ColorWorldModelConfig>().ToArray();
    }
}
