using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>Places a flip-book on a track: the clip lasts the animation's own duration, or the default length when that is 0.</summary>
public static class SVGFrameAnimationClip
{
    public const double DefaultClipLength = 5.0;

    public static double DurationOf(SVGFrameAnimationBehaviour template) => template.Duration != 0f ? template.Duration : DefaultClipLength;

    public static TimelineClip Create(SVGFrameAnimationBehaviour template, double start, double? duration = null)
    {
        double length = duration ?? DurationOf(template);
        template.ClipDuration = length;
        return HouseTracks.ClipInOnly(template, template._animationName, start, length);
    }
}
