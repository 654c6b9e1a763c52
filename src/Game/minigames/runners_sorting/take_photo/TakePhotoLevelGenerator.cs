/*
 * Serves the photo walk level by finding the controller among the cached level components and
 * handing it the serialized animals; the parameters it gives out are a new empty object each time,
 * and ConfigureLevel ignores them.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>The photo walk's generator: hands its animals to the level's controller.</summary>
public sealed class TakePhotoLevelGenerator : LevelGenerator
{
    public new const string AssetName = "TakePhotoLevel";

    [SerializeField] private AnimalData[] _animalDatas = Array.Empty<AnimalData>();

    public AnimalData[] AnimalDatas => _animalDatas;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played) => new TakePhotoParameters();

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        // A level without the controller stops here with its name in the message, before anything
        // is initialized.
        var controller = cache.GetComponentInChildren<TakePhotoController>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(TakePhotoController)}.");
        controller.Initialize(_animalDatas);
    }
}
