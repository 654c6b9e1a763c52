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

    public void LogTap(int actorId) => Send(actorId, ActorInteractiveBehavior.Tap);

    public void LogFeed(int actorId, string foodName) => Send(actorId, ActorInteractiveBehavior.Feed, (AnalParam.ActorBehaviorFood, foodName));

    public void LogDialogue(int actorId, string leftAnswer, string rightAnswer, string result)
        => Send(actorId, ActorInteractiveBehavior.Dialogue,
            (AnalParam.BubbleLeftAction, leftAnswer), (AnalParam.BubbleRightAction, rightAnswer), (AnalParam.BubbleClick, result));

    private void Send(int actorId, ActorInteractiveBehavior behavior, params (AnalParam Param, string Value)[] extra)
    {
        // An empty list is asked again next time: the database may not have been loaded yet.
        if (_actorNames is not { Count: > 0 }) _actorNames = ActorNamesSource();
        if (actorId < 0 || actorId >= _actorNames.Count) return;
        var table = new Dictionary<AnalParam, string>
        {
            [AnalParam.ActorName] = _actorNames[actorId],
            [AnalParam.ActorBehaviorType] = behavior.ToString(),
        };
        foreach (var (param, value) in extra) table[param] = value;
        AnalHelper.Log(AnalEvent.Actor_Behavior, table, AnalyticsType.Sensor);
    }
}
