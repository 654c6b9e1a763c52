namespace BravikWorld.Engine;

/// <summary>
/// Tracks of clips on one time line. Built in code or loaded by resource name ("Timelines/Intro"); the fields are
/// the file format, with custom behaviours and mixers named by type (<see cref="TimelineClip.TemplateType"/>,
/// <see cref="TrackAsset.MixerType"/>).
/// </summary>
public sealed class TimelineAsset : DataAsset
{
    public List<TrackAsset> Tracks = new();
    /// <summary>Seconds; 0 means the end of the last clip.</summary>
    public double FixedDuration;

    public double Duration => FixedDuration > 0 ? FixedDuration : Tracks.Count == 0 ? 0 : Tracks.Max(static t => t.End);

    public TrackAsset? FindTrack(string name) => Tracks.FirstOrDefault(t => t.Name == name);
}
