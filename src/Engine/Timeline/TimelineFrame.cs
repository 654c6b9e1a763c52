namespace BravikWorld.Engine;

/// <summary>One evaluation of a timeline as a behaviour sees it.</summary>
public sealed class TimelineFrame
{
    public double Time { get; internal set; }
    public float DeltaTime { get; internal set; }
    /// <summary>For a clip's behaviour: its weight and progress (0..1) now.</summary>
    public float Weight { get; internal set; }
    public float Progress { get; internal set; }
    /// <summary>For a mixer: every clip of its track, active or not (weight 0).</summary>
    public IReadOnlyList<TimelineInput> Inputs { get; internal set; } = Array.Empty<TimelineInput>();
    public PlayableDirector Director { get; internal set; } = null!;
}
