namespace BravikWorld.Minigames.Icebreaker;

/// <summary>How a sprite frame player ends: on its last sprite, or from the first again.</summary>
public enum eMode
{
    Once = 0,
    Loop = 1,
}
