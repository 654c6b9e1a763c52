using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The pizzeria's ingredients with the templates of an ingredient, its juice splash and a cut piece.</summary>
public sealed class IngredientsLibrary : DataAsset
{
    public const string ASSET_NAME = "PizzeriaIngredientsLibary";

    public List<IngredientData> IngredientDatas = new();
    public Template? Item;
    public Template? SauceItem;
    public Template? PieceItem;

    private RandomList<IngredientData>? _randomDatas;

    /// <summary>A bag over the ingredients, made on first use and kept with the asset.</summary>
    public RandomList<IngredientData> RandomDatas => _randomDatas ??= new RandomList<IngredientData>(IngredientDatas);

    /// <summary>The next draw: no ingredient repeats before every one has been drawn.</summary>
    public IngredientData GetRandomData() => RandomDatas.GetAny();

    public IngredientData? GetDataByName(IngredientType type) => IngredientDatas.FirstOrDefault(d => d.IngredientType == type);
}
