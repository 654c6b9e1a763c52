namespace BravikWorld.Analytics;

/// <summary>How a mascot was played with; the member name is the value sent.</summary>
public enum ActorInteractiveBehavior
{
    Tap = 0,
    Feed = 1,
    Dialogue = 2,
}
