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

    public double Duration => FixedDuration > 0 ? FixedDuration : Tracks.Count == 0 ? 0 : LatestTrackEnd();

    // Read every frame of a play: a plain walk (NaN counts below any number, as Max has it).
    private double LatestTrackEnd()
    {
        double latest = Tracks[0].End;
        for (int i = 1; i < Tracks.Count; i++)
        {
            double end = Tracks[i].End;
            if (end > latest || double.IsNaN(latest)) latest = end;
        }
        return latest;
    }

    public TrackAsset? FindTrack(string name) => Tracks.FirstOrDefault(t => t.Name == name);
}
