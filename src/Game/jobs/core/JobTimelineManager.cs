using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Finds a job timeline by name: in the list shared by every language first, then in the language's own list.</summary>
public sealed class JobTimelineManager : Behaviour
{
    public const string NotFoundMessage = "dont find this timeline, name is ";

    private static JobTimelineManager? _instance;

    public JobLocalizedTimeline? _localizedTimeline;
    public JobLocalizedTimeline? _generalLocalizedTimeline;

    public static JobTimelineManager? Instance => EngineObject.IsAlive(_instance) ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public TimelineAsset? GetTimelineAssetByName(JobTimeLineName name)
    {
        foreach (var list in new[] { _generalLocalizedTimeline, _localizedTimeline })
            if (list != null && list.HasTimeline(name)) return list.GetTimelineAssetByName(name);
        EngineLog.Error(NotFoundMessage + name);
        return null;
    }
}
