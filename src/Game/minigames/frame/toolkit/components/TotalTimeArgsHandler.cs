namespace BravikWorld.Playables;

/// <summary>A mini-game arguments handler that takes no arguments.</summary>
public class TotalTimeArgsHandler : MinigameArgsHandler
{
}
