using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A clip of the particle track: no data of its own; it blends in and out over its ease spans.</summary>
public static class ParticlePlayerClip
{
    public static TimelineClip Create(double start, double duration, double easeIn = 0, double easeOut = 0) => new()
    {
        DisplayName = "Particles",
        Start = start,
        Duration = duration,
        EaseInDuration = easeIn,
        EaseOutDuration = easeOut,
        Template = new ParticlePlayerBehaviour(),
    };
}
