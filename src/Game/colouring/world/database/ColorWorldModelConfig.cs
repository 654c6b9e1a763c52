using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>One animal of an island: its identifier, its pictures and the facts its card shows.</summary>
[Serializable]
public class ColorWorldModelConfig
{
    public string _modelName = "";
    public string _animalName = "";
    public SvgPicture? _finalTexture;
    public SvgPicture? _animalSimpleIcon;
    public string _category = "";
    public string _favoriteFood = "";
    public ColorWorldAnimalWeightData _weightData = new();
    public string _animalHeightNumber = "";
    public float _humanHeight = 1f;
    public float _animalHeight = 1f;

    public string ModelName => _modelName;

    /// <summary>The animal's identifier without blanks, as analytics names it.</summary>
    public string AnimalName => (_animalName ?? "").Replace(" ", "", StringComparison.Ordinal);

    public string LocalAnimalName => LocalizeStringManager.Translate(_animalName);

    public string LocalCategoryName => LocalizeStringManager.Translate(_category);

    public string LocalFavoriteFoodName => LocalizeStringManager.Translate(_favoriteFood);
}
