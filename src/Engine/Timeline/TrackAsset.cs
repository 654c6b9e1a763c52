namespace BravikWorld.Engine;

/// <summary>One track of a timeline: its kind, its clips (or markers) and, for custom tracks, the mixer template.</summary>
[Serializable]
public sealed class TrackAsset
{
    public string Name = "";
    public TrackKind Kind = TrackKind.Custom;
    public bool Muted;
    public List<TimelineClip> Clips = new();
    public List<TimelineMarker> Markers = new();
    public TrackMixer? MixerTemplate;
    /// <summary>In files: the mixer's type (simple or full name), made into <see cref="MixerTemplate"/> on first build.</summary>
    public string MixerType = "";

    public double End
    {
        get
        {
            double end = Clips.Count == 0 ? 0 : double.NegativeInfinity;
            foreach (var c in Clips) end = Math.Max(end, c.End);
            if (Markers.Count == 0) return end;
            double last = double.NegativeInfinity;
            foreach (var m in Markers) last = Math.Max(last, m.Time);
            return Math.Max(end, last);
        }
    }
}
