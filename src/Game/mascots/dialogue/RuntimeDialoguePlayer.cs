using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>The house scene's dialogue player.</summary>
public class RuntimeDialoguePlayer : Behaviour
{
    public static RuntimeDialoguePlayer? Instance { get; private set; }

    /// <summary>The mascot talking now, or none.</summary>
    public static ActorDecision? CurrentActor { get; private set; }

    public static bool IsTalking => CurrentActor != null;

    /// <summary>Ends the running dialogue when the given mascot is the one talking, or whoever talks with none.</summary>
    public static void ExitDialogue(ActorDecision? actor)
    {
        if (CurrentActor != null && (actor == null || CurrentActor == actor)) CurrentActor = null;
    }

    public DialogueGraph? Graph { get; private set; }

    /// <summary>Switches the running conversation to another graph on the same mascot.</summary>
    public void LoadSubGraph(DialogueGraph graph) => Graph = graph;

    /// <summary>Starts playing the graph with the given mascot as the speaker.</summary>
    public void LoadDialogueGraph(DialogueGraph? graph, ActorDecision actor)
    {
        if (graph == null) return;
        Graph = graph;
        CurrentActor = actor;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
