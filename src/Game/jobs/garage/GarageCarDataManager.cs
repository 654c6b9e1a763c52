using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The list of the garage's cars.</summary>
public class GarageCarDataManager : DataAsset
{
    public const string AssetName = "GarageManager";

    public List<GarageCarData> _carPaintConfig = new();

    public IReadOnlyList<GarageCarData> CarPaintConfig => _carPaintConfig;

    /// <summary>The first car with that identifier, in list order; null when none has it.</summary>
    public GarageCarData? GetCarPaintConfigById(int instanceId) => _carPaintConfig.FirstOrDefault(c => c != null && c.InstanceId == instanceId);
}
