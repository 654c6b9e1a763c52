using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>The way home's generator: hands its road, weather and toys to the level's game controller.</summary>
public sealed class GetHomeLevelGenerator : LevelGenerator
{
    public new const string AssetName = "GetHomeLevel";

    [SerializeField] private GetHomeLevelConfig _levelConfig = new();

    public GetHomeLevelConfig LevelConfig => _levelConfig;

    public override bool AreSingleLevelGenerators() => false;

    /// <summary>A way home draws nothing of its own: fresh, empty parameters each time.</summary>
    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played) => new GetHomeParameters();

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponentInChildren<GetHomeGameController>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(GetHomeGameController)}.");
        controller.Initialize(_levelConfig);
    }
}
