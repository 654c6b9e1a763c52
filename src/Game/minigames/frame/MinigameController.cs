using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// The running mini-game as the sound and effect components see it: its level events, the levels still to play
/// and its save name. The mini-game frame fills in the rest.
/// </summary>
public class MinigameController : Behaviour
{
    public static MinigameController? Instance { get; private set; }

    /// <summary>Raised once per level after its goal was reached and its transition has played in.</summary>
    public Action? OnEndLevelAction;

    /// <summary>Raised each time a level starts.</summary>
    public Action? OnStartLevelAction;

    /// <summary>The save id of the game: the name of its content type.</summary>
    public string SaveName = "";

    public int LevelsRemaining;

    public int LevelsToPlay() => LevelsRemaining;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void StartLevel() => OnStartLevelAction?.Invoke();

    public void EndLevel()
    {
        if (LevelsRemaining > 0) LevelsRemaining--;
        OnEndLevelAction?.Invoke();
    }
}
