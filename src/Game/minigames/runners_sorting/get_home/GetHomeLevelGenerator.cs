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

    /// <summary>Empty parameters for a template not played yet this session; none for one already played, so no level repeats before the others are used.</summary>
    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
        => played.MinigameParameters.Count > 0 ? null : new GetHomeParameters();

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponentInChildren<GetHomeGameController>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(GetHomeGameController)}.");
        controller.Initialize(_levelConfig);
    }
}
