namespace BravikWorld.Engine;

/// <summary>Tracks of clips on one time line. Plain data: the fields are the format.</summary>
public sealed class TimelineAsset
{
    public string Name = "";
    public List<TrackAsset> Tracks = new();
    /// <summary>Seconds; 0 means the end of the last clip.</summary>
    public double FixedDuration;

    public double Duration => FixedDuration > 0 ? FixedDuration : Tracks.Count == 0 ? 0 : Tracks.Max(static t => t.End);

    public TrackAsset? FindTrack(string name) => Tracks.FirstOrDefault(t => t.Name == name);
}
