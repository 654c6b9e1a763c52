using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>How a bark plays.</summary>
public enum BarkMode
{
    Classic = 0,
    Timeline = 1,
}

/// <summary>A short remark of one mascot: a random one of its voiced animations, or a timeline.</summary>
public sealed class MascotBark
{
    public int ActorId;
    public BarkMode Mode;
    public List<MascotBarkEntry> Animations = new();

    /// <summary>The timeline of the current language, for timeline barks.</summary>
    public TimelineAsset? LocalizedTimeline;
}

/// <summary>One voiced animation of a bark.</summary>
public sealed class MascotBarkEntry
{
    public int AnimationIndex;

    /// <summary>The voice for the current language, or none when the voice is missing.</summary>
    public AudioClip? Clip;

    /// <summary>Whether the voice moves the mouth (a lip-synced voice) or plays as a plain sound.</summary>
    public bool MouthBlendShape = true;

    public float Length;
}
