using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// Hands the car from block to block for the run of the application: first the chosen car's data, then the model
/// object being dressed and driven. The model object belongs to the scene, not to this store.
/// </summary>
public sealed class GarageSaveItemData : Singleton<GarageSaveItemData>
{
    private GarageCarData? _cacheCarPaintConfig;
    private GameObject? _cacheCar;

    public GarageCarData? CarPaintConfig => _cacheCarPaintConfig;

    public GameObject? CacheCar => _cacheCar;

    protected override void Initialize()
    {
    }

    protected override void Unintialize()
    {
    }

    public void SavePaintConfig(GarageCarData? config) => _cacheCarPaintConfig = config;

    public void SetCacheCar(GameObject? car) => _cacheCar = car;
}
