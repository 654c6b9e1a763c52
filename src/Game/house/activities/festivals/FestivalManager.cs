using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>The festival the house dresses up for, read from the remote JSON at start and again after each of its loads.</summary>
public sealed class FestivalManager : Singleton<FestivalManager>
{
    public const string FestivalTypeKey = "FestivalType";

    public FestivalType FestivalType;

    public event Action<FestivalType>? OnCompleteLoad;

    protected override void Initialize()
    {
        FestivalType = Read();
        RemoteJsonDataManager.OnCompleteLoadData += OnCompleteLoadData;
    }

    protected override void Unintialize() => RemoteJsonDataManager.OnCompleteLoadData -= OnCompleteLoadData;

    public void OnCompleteLoadData()
    {
        FestivalType = Read();
        OnCompleteLoad?.Invoke(FestivalType);
    }

    private static FestivalType Read() => RemoteJsonDataManager.GetFestivalType(FestivalTypeKey, FestivalType.None);
}
