using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The garment templates of one type, handed out at random, each once before any repeats.</summary>
[Serializable]
public sealed class ClothesData
{
    public FashionClothesType ClothesType;
    public List<Template> Assets = new();

    public RandomList<Template>? RandomList { get; private set; }

    public bool IsCreateRandomClothesData { get; private set; }

    public void CreateRandomClothesData()
    {
        RandomList = new RandomList<Template>(Assets);
        IsCreateRandomClothesData = true;
    }
}
