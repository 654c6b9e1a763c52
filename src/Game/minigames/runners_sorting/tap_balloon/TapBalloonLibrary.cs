using BravikWorld.Engine;

namespace BravikWorld.RunnersSorting;

/// <summary>A set of balloons that can be asked for, each with its tip.</summary>
public sealed class TapBalloonLibrary : DataAsset
{
    public const string AssetName = "TapBalloonLibrary_";

    [SerializeField] private TargetTapBalloonData[] _balloonItemsData = Array.Empty<TargetTapBalloonData>();

    public TargetTapBalloonData[] BalloonItemsData => _balloonItemsData;
}
