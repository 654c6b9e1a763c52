using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The obstacle runner's generator: hands its libraries and timing to the level's controller.</summary>
public class AvoidObstacleLevelGenerator : LevelGenerator
{
    public new const string AssetName = "AvoidObstacleLevel";

    [SerializeField] protected ControllerItemLibrary _controllerItemLibrary = new();
    [SerializeField] protected ObstaclesLibrary _obstaclesLibrary = new();
    [SerializeField] protected float _gameTime = 10f;
    [SerializeField] protected float _obstacleIntervalTime = 2f;

    public ControllerItemLibrary ControllerItemLibrary => _controllerItemLibrary;

    public ObstaclesLibrary ObstaclesLibrary => _obstaclesLibrary;

    public float GameTime => _gameTime;

    public float ObstacleIntervalTime => _obstacleIntervalTime;

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponentInChildren<AvoidObstacleLevelController>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(AvoidObstacleLevelController)}.");
        controller.Initialize(_controllerItemLibrary, _obstaclesLibrary);
        controller.SetGameBaseData(_gameTime, _obstacleIntervalTime);
        // The first level, built under the loader's cover, has the things the session's later levels keep made.
        if (LwLoader.IsCovering) LeftThings.MakeForLaterLevels();
    }
}
