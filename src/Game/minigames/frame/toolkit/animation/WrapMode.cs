namespace BravikWorld.Playables;

/// <summary>How a flip-book repeats.</summary>
public enum WrapMode
{
    ONCE = 0,
    LOOP = 1,
    PING_PONG = 2,
}
