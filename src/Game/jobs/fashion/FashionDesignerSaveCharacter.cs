using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Stores a scene object in the fashion job's cache under a type, for a later block to take.</summary>
public sealed class FashionDesignerSaveCharacter : Behaviour
{
    public GameObject? _characterSceneObject;
    public FashionClothesType _saveType = FashionClothesType.Character;

    public void SaveCacheData()
    {
        if (_characterSceneObject == null) return;
        FashionDesignerSaveDataManger.Instance.AddCacheSceneObject(_saveType, _characterSceneObject);
    }
}
