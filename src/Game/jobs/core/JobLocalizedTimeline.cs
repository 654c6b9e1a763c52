using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>A list of job timelines by name, read as a data asset.</summary>
public sealed class JobLocalizedTimeline : DataAsset
{
    public const string ASSET_NAME = "JobLocalizedTimeline";

    public List<JobTimeline> LocalizedTimeline = new();

    /// <summary>The asset of the first record with that name; null when none has it.</summary>
    public TimelineAsset? GetTimelineAssetByName(JobTimeLineName name)
    {
        foreach (var record in LocalizedTimeline)
            if (record.TimeLineName == name) return record.TimelineAsset;
        return null;
    }

    public bool HasTimeline(JobTimeLineName name) => LocalizedTimeline.Exists(r => r.TimeLineName == name);
}
