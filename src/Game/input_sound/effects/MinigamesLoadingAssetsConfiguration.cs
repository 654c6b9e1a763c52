using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>The pictures and voice-overs of every loading theme.</summary>
public class MinigamesLoadingAssetsConfiguration : DataAsset
{
    public const string AssetName = "MinigamesLoadingAssetsConfig";

    public List<MinigameLoadingAssetsType> minigameLoadingAssets = new();

    /// <summary>The first theme of the type; none for <see cref="LoadingType.None"/> or a type without one.</summary>
    public MinigameLoadingAssetsType? Find(LoadingType type)
        => type == LoadingType.None ? null : minigameLoadingAssets.FirstOrDefault(a => a.GameLoadingType == type);
}
