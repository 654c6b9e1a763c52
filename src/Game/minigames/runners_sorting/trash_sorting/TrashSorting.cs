/*
 * Gives access to the trash sorting configuration and the current level, and links the
 * controller's level-start and goal events to two lists of invokables. Start finds the controller
 * and subscribes, and OnDestroy takes the handlers off again. The static log methods share one
 * switch.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>The trash sorting game's root: hands out the language's configuration and runs its invokables at level start and goal.</summary>
public sealed class TrashSorting : Behaviour
{
    public const int SORTING_ORDER_TRASH_BEGIN = 2;
    private const string LogTag = nameof(TrashSorting);

    [SerializeField] private TrashSortingLocalizeConfig? _localizeConfiguration;
    [SerializeField] private MinigameController? _controller;
    [SerializeField] private Invokable?[] _onLevelStart = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onReachedGoal = Array.Empty<Invokable?>();
    private static bool _enableLog = true;
    private TrashSortingLevel? _level;

    public static bool EnableLog { get => _enableLog; set => _enableLog = value; }

    public TrashSortingConfiguration? Configuration => _localizeConfiguration?.GetLocalizeConfiguration();

    public TrashSortingLevel? Level => _level;

    public void SetCurrentLevel(TrashSortingLevel level) => _level = level;

    protected override void Start()
    {
        // A controller set in the scene wins, then the global instance, then a component on the
        // same object; if none is found, nothing is subscribed.
        if (_controller == null) _controller = MinigameController.Instance ?? GetComponent<MinigameController>();
        if (_controller == null) return;
        // Taking a handler off before adding it keeps it subscribed once, even if it was there
        // already; twice would run the invokables twice per event.
        _controller.OnStartLevelAction -= HandleLevelStart;
        _controller.OnStartLevelAction += HandleLevelStart;
        _controller.OnReachedGoalAction -= HandleReachedGoal;
        _controller.OnReachedGoalAction += HandleReachedGoal;
    }

    private void HandleLevelStart() => _onLevelStart.InvokeArray();

    private void HandleReachedGoal() => _onReachedGoal.InvokeArray();

    protected override void OnDestroy()
    {
        if (_controller == null) return;
        _controller.OnStartLevelAction -= HandleLevelStart;
        _controller.OnReachedGoalAction -= HandleReachedGoal;
    }

    public static void Log(string message)
    {
        if (_enableLog) KezLogger.Log("[FFFF00]" + message + "[-]");
    }

    /// <summary>
    /// The log switch silences errors too, not just plain messages.
    /// </summary>
    public static void LogError(string tag, string message)
    {
        if (_enableLog) KezLogger.LogError(tag, message);
    }
}
