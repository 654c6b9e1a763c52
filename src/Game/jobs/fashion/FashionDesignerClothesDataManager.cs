using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The data asset of the fashion designer's garment templates, by type.</summary>
public sealed class FashionDesignerClothesDataManager : DataAsset
{
    public const string ASSET_NAME = "FashionDesignerClothesData";

    public List<ClothesData> _clothesDatas = new();

    /// <summary>The next draw among the templates of the first entry of that type; none (with an error) without one.</summary>
    public Template? GetRandomClothesDataByType(FashionClothesType clothesType)
    {
        var data = _clothesDatas.FirstOrDefault(d => d.ClothesType == clothesType);
        if (data == null || data.Assets.Count == 0)
        {
            EngineLog.Error("dont have this type data " + clothesType);
            return null;
        }
        if (!data.IsCreateRandomClothesData) data.CreateRandomClothesData();
        return data.RandomList!.GetAny();
    }
}
