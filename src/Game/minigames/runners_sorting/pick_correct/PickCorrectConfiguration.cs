using BravikWorld.Engine;

namespace BravikWorld.RunnersSorting;

/// <summary>What each option of the fish-and-nets game looks like: colours, fish and net bodies per shape, scales per size.</summary>
public sealed class PickCorrectConfiguration : DataAsset
{
    public const string AssetName = "PickCorrect_Configuration";

    public ColorConfiguration[] colorConfiguration = Array.Empty<ColorConfiguration>();
    public ShapeConfiguration[] objectShapeConfiguration = Array.Empty<ShapeConfiguration>();
    public ShapeConfiguration[] slotShapeConfiguration = Array.Empty<ShapeConfiguration>();
    public SizeConfiguration[] sizeConfiguration = Array.Empty<SizeConfiguration>();
}
