/*
 * Supplies one configured board to the session and wires it into the level. GetRandomParameters
 * offers the board unless the session has already played it, and ConfigureLevel passes the board
 * it is given to the maze controller, then registers a drag hint that is cleared when the
 * controller reports a connection.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.PuzzlesMazes;

/// <summary>The swipe maze's level generator: each asset plays one board, never twice with the same template in a session.</summary>
public class SwipeMazeLevelBuilder : LevelGenerator
{
    public new const string AssetName = "SwipeMaze";
    public new static readonly string CLASS_NAME = nameof(SwipeMazeConfig);

    [SerializeField] private SwipeMazeConfig? _swipeMazeConfiguration;

    public SwipeMazeConfig? Configuration { get => _swipeMazeConfiguration; set => _swipeMazeConfiguration = value; }

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        if (_swipeMazeConfiguration == null) return null;
        foreach (var used in played.MinigameParameters)
        {
            // Boards are matched by Name, not by reference, so two distinct assets with the same
            // name count as one board. Parameters of other types in the played list are skipped.
            if (used is SwipeMazeConfig config && config.Name == _swipeMazeConfiguration.Name)
            {
                KezLogger.LogError(CLASS_NAME, "DUPLICATED swipe maze configuration on the same session!!");
                return null;
            }
        }
        return _swipeMazeConfiguration;
    }

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponentInChildren<SwipeMazeController>();
        if (controller == null) return;
        // A null also fails this type test, so a refused duplicate or a missing configuration ends
        // here with a log entry, and the controller is neither set up nor given a hint.
        if (parameters is not SwipeMazeConfig configuration)
        {
            KezLogger.LogError(CLASS_NAME, "The swipe maze level was given no board to play.");
            return;
        }
        controller.Setup(configuration);
        HintSystem.Instance?.AddHintDrag(controller.HintTargetTransform, controller.HintCollider, 0f);
        controller.OnConnected += ClearHints;
    }

    private static void ClearHints() => HintSystem.Instance?.ClearHints();
}
