using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Receives the content's session argument text before its first level; video and lesson players derive from it.</summary>
public abstract class MinigameArgsHandler : Behaviour
{
    public virtual void HandleArgs(string minigameArgs)
    {
    }
}
