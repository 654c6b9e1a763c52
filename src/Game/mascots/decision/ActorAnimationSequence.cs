namespace BravikWorld.Mascots;

/// <summary>Timed animations and emotes of a mascot.</summary>
[Serializable]
public class ActorAnimationSequence
{
    public List<TimerAnimation> Animations = new();
    public List<EmoteAnimation> Emotes = new();

    /// <summary>A new sequence with new lists holding the same records.</summary>
    public ActorAnimationSequence Copy() => new() { Animations = new List<TimerAnimation>(Animations), Emotes = new List<EmoteAnimation>(Emotes) };
}
