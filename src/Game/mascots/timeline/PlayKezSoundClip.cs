using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A clip of the sound track; it carries its behaviour template and does not blend.</summary>
public static class PlayKezSoundClip
{
    public static TimelineClip Create(PlayKezSoundBehaviour template, double start, double duration = 1)
        => HouseTracks.ClipInOnly(template, "Sound", start, duration);
}
