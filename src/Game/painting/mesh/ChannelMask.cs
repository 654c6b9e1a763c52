namespace BravikWorld.Painting;

/// <summary>The channels a draw-over brush may change.</summary>
[Flags]
public enum ChannelMask
{
    None = 0,
    R = 1,
    G = 2,
    B = 4,
    A = 8,
}
