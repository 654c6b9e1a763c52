namespace BravikWorld.Engine;

/// <summary>A span of a track: when it starts, how long it lasts, how its weight fades in and out, and what it plays.</summary>
[Serializable]
public sealed class TimelineClip
{
    public string DisplayName = "";
    public double Start;
    public double Duration = 1;
    public double EaseInDuration;
    public double EaseOutDuration;
    /// <summary>Seconds into the source the clip begins at.</summary>
    public double ClipIn;

    /// <summary>Animation tracks: the clip sampled onto the bound object.</summary>
    public AnimationClip? AnimationClip;
    /// <summary>Animation tracks: an animator state played when the clip begins.</summary>
    public string StateName = "";
    /// <summary>Audio tracks: the sound's name for the bound output.</summary>
    public string AudioClip = "";
    /// <summary>Custom tracks: the behaviour copied for each build of the timeline.</summary>
    public PlayableBehaviour? Template;
    /// <summary>Custom tracks in files: the behaviour's type (simple or full name), made into <see cref="Template"/> on first build.</summary>
    public string TemplateType = "";

    public double End => Start + Duration;

    /// <summary>Weight at a time: 0 outside, ramping linearly over the ease-in and ease-out spans.</summary>
    public float WeightAt(double time)
    {
        if (time < Start || time > End) return 0f;
        double local = time - Start;
        double weight = 1;
        if (EaseInDuration > 0 && local < EaseInDuration) weight = local / EaseInDuration;
        if (EaseOutDuration > 0 && End - time < EaseOutDuration) weight = Math.Min(weight, (End - time) / EaseOutDuration);
        return (float)Math.Clamp(weight, 0, 1);
    }

    public float ProgressAt(double time) => Duration <= 0 ? 1f : (float)Math.Clamp((time - Start) / Duration, 0, 1);
}
