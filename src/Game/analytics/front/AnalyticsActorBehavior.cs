namespace BravikWorld.Analytics;

/// <summary>Reports how the child plays with the house mascots: taps, feeding and dialogue choices.</summary>
public sealed class AnalyticsActorBehavior
{
    public const string ActorBehaviorEvent = "Actor_Behavior";

    private IReadOnlyList<string>? _actorNames;

    /// <summary>The house actors' names, index = actor id; the house's actor database once it is plugged in.</summary>
    public static Func<IReadOnlyList<string>> ActorNamesSource { get; set; } = static () => Array.Empty<string>();

    public void Initialize()
    {
    }

    public void LogTap(int actorId)
    {
        if (Begin(actorId, ActorInteractiveBehavior.Tap) is { } table) Send(table);
    }

    public void LogFeed(int actorId, string foodName)
    {
        if (Begin(actorId, ActorInteractiveBehavior.Feed) is not { } table) return;
        table[AnalParam.ActorBehaviorFood] = foodName;
        Send(table);
    }

    public void LogDialogue(int actorId, string leftAnswer, string rightAnswer, string result)
    {
        if (Begin(actorId, ActorInteractiveBehavior.Dialogue) is not { } table) return;
        table[AnalParam.BubbleLeftAction] = leftAnswer;
        table[AnalParam.BubbleRightAction] = rightAnswer;
        table[AnalParam.BubbleClick] = result;
        Send(table);
    }

    // The table of one report, kept from report to report (the front copies what it sends); none for an unknown actor.
    private Dictionary<AnalParam, string>? Begin(int actorId, ActorInteractiveBehavior behavior)
    {
        // An empty list is asked again next time: the database may not have been loaded yet.
        if (_actorNames is not { Count: > 0 }) _actorNames = ActorNamesSource();
        if (actorId < 0 || actorId >= _actorNames.Count) return null;
        if (!_behaviorNames.TryGetValue(behavior, out var name)) _behaviorNames[behavior] = name = behavior.ToString();
        var table = _table;
        table.Clear();
        table[AnalParam.ActorName] = _actorNames[actorId];
        table[AnalParam.ActorBehaviorType] = name;
        return table;
    }

    private static void Send(Dictionary<AnalParam, string> table) => AnalHelper.Log(AnalEvent.Actor_Behavior, table, AnalyticsType.Sensor);

    private readonly Dictionary<AnalParam, string> _table = new();
    private readonly Dictionary<ActorInteractiveBehavior, string> _behaviorNames = new();
}
