using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>A named timeline a mascot can play.</summary>
public sealed class MascotTimeline
{
    public string Name = "";
    public TimelineAsset? Playable;
}
