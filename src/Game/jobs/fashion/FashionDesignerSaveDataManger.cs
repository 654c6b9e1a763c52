using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// The fashion job's in-memory cache: the chosen garments and the dressed character by type, and the photos taken,
/// oldest first. Going back to the menu drops it, so the next job starts empty.
/// </summary>
public sealed class FashionDesignerSaveDataManger : Singleton<FashionDesignerSaveDataManger>
{
    public Dictionary<FashionClothesType, GameObject> ChoseClothes { get; } = new();

    public List<Texture2D> TakePhotoes { get; } = new();

    protected override void Initialize() => MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, GoBackToMenu);

    protected override void Unintialize() => MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GoBackToMenu);

    public void GoBackToMenu() => DestroySingleton();

    public void AddCacheSceneObject(FashionClothesType clothesType, GameObject clothesObject) => ChoseClothes[clothesType] = clothesObject;

    public GameObject? GetCacheSceneObject(FashionClothesType clothesType)
    {
        if (ChoseClothes.TryGetValue(clothesType, out var found) && EngineObject.IsAlive(found)) return found;
        EngineLog.Error("dont find this type object  " + clothesType);
        return null;
    }

    public void AddCachePhoto(Texture2D photo) => TakePhotoes.Add(photo);

    /// <summary>Takes the newest photo out of the cache.</summary>
    public Texture2D GetCachePhoto()
    {
        if (TakePhotoes.Count == 0) throw new InvalidOperationException("No photo is cached.");
        var photo = TakePhotoes[^1];
        TakePhotoes.RemoveAt(TakePhotoes.Count - 1);
        return photo;
    }
}
