using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Core.Animation;

/// <summary>The loading theme of every mini-game.</summary>
public class MinigamesLoadingScreensConfiguration : DataAsset
{
    public const string AssetName = "MinigamesLoadingScreenConfig";

    public List<MinigameLoadingAnimation> minigameLoadingAnimations = new();

    /// <summary>The first entry of the mini-game; none without one.</summary>
    public MinigameLoadingAnimation? Find(MinigameType minigame) => minigameLoadingAnimations.FirstOrDefault(a => a.Minigame == minigame);
}
